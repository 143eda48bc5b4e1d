namespace Pellwick.Game.Battle;

/// <summary>
/// The formulas that turn the tables and the player's progress into final values, for battles and windows alike. Nothing is cached.
/// A bonus is a fraction: 0.1 is +10 %.
/// </summary>
public static partial class StatusHelper
{
    private static UserData User => UserManager.UserData;

    /// <summary>The value raised or lowered by a fraction of itself, rounded down. It saturates at the ends of the int range.</summary>
    public static int CalculatePercent(int currentValue, float percent, bool isSubtract) =>
        FloorSaturated(CalculatePercent((float)currentValue, percent, isSubtract));

    public static float CalculatePercent(float currentValue, float percent, bool isSubtract) =>
        isSubtract ? currentValue - currentValue * percent : currentValue + currentValue * percent;

    /// <summary>A fraction of the value, rounded down. It saturates at the ends of the int range.</summary>
    public static int CalculatePercent(int currentValue, float percent) => FloorSaturated(currentValue * percent);

    public static float CalculatePercent(float currentValue, float percent) => currentValue * percent;

    public static int GetSmartFarmDamage(int addLevel = 0) => SmartFarmRow(addLevel).Atk;

    public static int GetSmartFarmHp(int addLevel = 0)
    {
        var bonus = GetPartsDefaultValue(PartsDefaultType.SmartFarmHp) + GetPartsSpecialValue(PartsSpecialType.SmartFarmHp)
            + GetArtifactValue(ArtifactType.SmartFarmHp) + GetDNAValue(DNAType.SmartFarmHp)
            + GetRabbitCollectionValue(RabbitCollectionType.SmartFarmHp) + GetCostumeValue(CostumeStatType.SmartFarmHp)
            + GetSoupValue(SoupStatType.SmartFarmHp) + GetGuildBuffValue(GuildBuffType.SmartFarmHp);
        return Raise(SmartFarmRow(addLevel).Hp, bonus);
    }

    private static SmartFarmProto SmartFarmRow(int addLevel) => DataManager.SmartFarms[User.SmartFarmData.Level + addLevel];

    private static int Raise(int value, float bonus) => CalculatePercent(value, bonus, isSubtract: false);

    private static float Raise(float value, float bonus) => CalculatePercent(value, bonus, isSubtract: false);

    private static int FloorSaturated(float value) => int.CreateSaturating(MathF.Floor(value));
}
