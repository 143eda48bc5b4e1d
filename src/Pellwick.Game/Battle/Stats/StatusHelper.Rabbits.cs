/*
 * Turns a rabbit's table values and the player's bonuses into its damage, health, ranges, speeds
 * and hit counts. Damage and health depend on the level, which picks the entry of the table; the
 * other stats start from one base value. Bonus fractions from different sources are added first
 * and applied once, so they do not compound. RabbitLevel and OwnedSpecial look the rabbit up in
 * the user data by its ID, so the user data must be loaded before these methods are called.
 */
namespace Pellwick.Game.Battle;

// A rabbit that the player does not own counts as level 0, without specials. `addLevel` previews a later level.
public static partial class StatusHelper
{
    public const float MIN_ATK_SPEED_MULTIPLIER = 0.1f;

    /// <summary>
    /// A table value of 100 with bonuses of 0.25 and 0.25 gives 150, rounded down if need be. The
    /// preview is added to level 0 for a rabbit that is not owned, so the sum must stay within the
    /// table.
    /// </summary>
    public static int GetRabbitDamage(RabbitProto proto, int addLevel = 0)
    {
        var shared = GetPartsDefaultValue(PartsDefaultType.RabbitAtk) + GetArtifactValue(ArtifactType.RabbitAtk)
            + GetDNAValue(DNAType.RabbitAtk) + GetPartsSpecialValue(PartsSpecialType.RabbitDamage)
            + GetRabbitCollectionValue(RabbitCollectionType.RabbitAtk) + GetCostumeValue(CostumeStatType.RabbitAtk)
            + GetSoupValue(SoupStatType.RabbitAtk) + GetGuildBuffValue(GuildBuffType.RabbitAtk);
        // The Normal special is the starting point from which GradeBonus counts up to the one of
        // the rabbit's own grade.
        var bonus = GradeBonus(proto, PartsSpecialType.NormalRabbitDamage) + shared + OwnedSpecial(proto, RabbitSpecialType.Damage);
        return Raise(proto.Damage[RabbitLevel(proto) + addLevel], bonus);
    }

    public static int GetRabbitHp(RabbitProto proto, int addLevel = 0)
    {
        var shared = GetPartsDefaultValue(PartsDefaultType.RabbitHp) + GetArtifactValue(ArtifactType.RabbitHp)
            + GetDNAValue(DNAType.RabbitHp) + GetRabbitCollectionValue(RabbitCollectionType.RabbitHp)
            + GetPartsSpecialValue(PartsSpecialType.RabbitHp) + GetCostumeValue(CostumeStatType.RabbitHp)
            + GetSoupValue(SoupStatType.RabbitHp) + GetGuildBuffValue(GuildBuffType.RabbitHp);
        var bonus = GradeBonus(proto, PartsSpecialType.NormalRabbitHp) + shared + OwnedSpecial(proto, RabbitSpecialType.Hp);
        return Raise(proto.Hp[RabbitLevel(proto) + addLevel], bonus);
    }

    public static float GetRabbitAttackRange(RabbitProto proto) => GetRabbitAttackRange(proto, proto.AttackRange);

    /// <summary>
    /// Lets a caller apply the same bonuses to a base other than the table's attack range.
    /// </summary>
    public static float GetRabbitAttackRange(RabbitProto proto, float baseAttackRange) => Raise(
        baseAttackRange,
        GetPartsSpecialValue(PartsSpecialType.RabbitAttackRange) + GetDNAValue(DNAType.RabbitAtkRange)
        + GetRabbitCollectionValue(RabbitCollectionType.RabbitAtkRange) + OwnedSpecial(proto, RabbitSpecialType.AtkRange));

    public static float GetRabbitMoveSpeed(RabbitProto proto) => Raise(
        proto.MoveSpeed,
        GetPartsSpecialValue(PartsSpecialType.RabbitMoveSpeed) + GetDNAValue(DNAType.RabbitMoveSpeed)
        + OwnedSpecial(proto, RabbitSpecialType.MoveSpeed));

    /// <summary>
    /// The bare sum of fractions, which can be negative. RabbitAtkSpeedMultiplier makes a factor of
    /// it.
    /// </summary>
    public static float GetRabbitAtkSpeedPercent(RabbitProto proto) => GetDNAValue(DNAType.RabbitAtkSpeed)
        + GetRabbitCollectionValue(RabbitCollectionType.RabbitAtkSpeed) + OwnedSpecial(proto, RabbitSpecialType.AtkSpeed);

    /// <summary>
    /// A percent of 0.25 gives 1.25, and -0.95 gives 0.1 instead of 0.05. The floor keeps the
    /// divisor in GetRabbitAtkSpeed above zero, so the delay grows tenfold at worst.
    /// </summary>
    public static float RabbitAtkSpeedMultiplier(float percent) => MathF.Max(percent + 1, MIN_ATK_SPEED_MULTIPLIER);

    /// <summary>The seconds between two attacks.</summary>
    public static float GetRabbitAtkSpeed(RabbitProto proto) =>
        proto.AttackDelay / RabbitAtkSpeedMultiplier(GetRabbitAtkSpeedPercent(proto));

    /// <summary>
    /// This special is a flat count and its fraction is dropped: 1.9 adds one target.
    /// </summary>
    public static int GetRabbitTargetCount(RabbitProto proto) =>
        proto.TargetCount + (int)OwnedSpecial(proto, RabbitSpecialType.TargetCount);

    public static int GetRabbitPeneCount(RabbitProto proto) =>
        proto.PenetrationCount + (int)OwnedSpecial(proto, RabbitSpecialType.PeneCount);

    /// <summary>
    /// The level doubles as the index into the Damage and Hp tables.
    /// </summary>
    private static int RabbitLevel(RabbitProto proto) => User.RabbitData.TryGetValue(proto.ID, out var rabbit) ? rabbit.Upgrade : 0;

    private static float OwnedSpecial(RabbitProto proto, RabbitSpecialType type) =>
        User.RabbitData.TryGetValue(proto.ID, out var rabbit) ? GetRabbitSpecialValue(rabbit, type) : 0;

    // The specials of one stat are numbered in the order of the grades, from Normal to Legend.
    private static float GradeBonus(RabbitProto proto, PartsSpecialType ofNormalGrade) =>
        proto.Grade.ChangeGrade() is var grade and <= GradeType.Legend ? GetPartsSpecialValue(ofNormalGrade + (int)grade) : 0;
}
