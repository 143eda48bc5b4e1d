namespace Pellwick.Game.Battle;

/// <summary>The formulas that turn the tables and the player's progress into final values.</summary>
public static partial class StatusHelper
{
    public static int MaxStamina() => DataManager.GameSettings.MaxStamina + (int)GetDNAValue(DNAType.StaminaLimit);

    public static float GetDNAValue(DNAType type)
    {
        var sum = 0f;
        foreach (var (_, node) in UserManager.UserData.DNAData)
        {
            if (DataManager.DNA.TryGetValue(node.ID, out var row) && row.BuffType == type)
            {
                sum += row.StatValues[Math.Clamp(node.Level, 0, row.StatValues.Length - 1)];
            }
        }

        return sum;
    }
}
