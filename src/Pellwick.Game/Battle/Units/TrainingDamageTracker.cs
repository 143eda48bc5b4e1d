namespace Pellwick.Game.Battle;

/// <summary>The damage dealt to the guild raid's boss in the running battle.</summary>
public static class TrainingDamageTracker
{
    private static readonly PerRun<BigInteger> sTotalDamage = new();
    private static readonly PerRun<float> sWindowSeconds = new();

    public static BigInteger TotalDamage
    {
        get => sTotalDamage.Value;
        set => sTotalDamage.Value = value;
    }

    /// <summary>How long the battle may last.</summary>
    public static float WindowSeconds
    {
        get => sWindowSeconds.Value;
        set => sWindowSeconds.Value = value;
    }

    public static void Reset(float windowSeconds)
    {
        TotalDamage = 0;
        WindowSeconds = windowSeconds > 0 ? windowSeconds : 1;
    }

    public static void Add(long damage)
    {
        if (damage >= 1)
        {
            TotalDamage += damage;
        }
    }
}
