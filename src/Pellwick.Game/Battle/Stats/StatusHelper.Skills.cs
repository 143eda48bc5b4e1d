/*
 * Computes a skill's damage, count, cool time and range from its tables and the player's bonuses.
 * The public methods first pick the bonuses that belong to the skill's type, where types other
 * than Element and Weapon get zero. Damage, cool time and range then add the special of the owned
 * skill, and damage and cool time add shared bonuses too. The sum is applied once to the base.
 * Damage has a base of its own: the smart farm's attack, of which the skill's table states a
 * multiple.
 */
namespace Pellwick.Game.Battle;

// `addLevel` previews a later level of an owned skill. One that the player does not own always shows level 0.
public static partial class StatusHelper
{
    /// <summary>
    /// A cool time of 10 with reductions of 0.7 in total therefore ends at 5, not 3.
    /// </summary>
    public const float MAX_SKILL_COOL_TIME_REDUCTION = 0.5f;

    public static int GetSkillDamage(SkillProto proto, int addLevel = 0)
    {
        var bonus = proto.SkillType switch
        {
            SkillType.Element => KindBonus(PartsSpecialType.ElementSkillDamage, ArtifactType.ElementSkillDamage,
                RabbitCollectionType.ElementSkillDamage, CostumeStatType.ElementSkillDamage, SoupStatType.ElementSkillDamage),
            SkillType.Weapon => KindBonus(PartsSpecialType.WeaponSkillDamage, ArtifactType.WeaponSkillDamage,
                RabbitCollectionType.WeaponSkillDamage, CostumeStatType.WeaponSkillDamage, SoupStatType.WeaponSkillDamage),
            _ => 0,
        };
        // Null stands for a skill without a damage collection of its own, which adds nothing.
        bonus += DamageCollectionOf(proto.DraftApplyType) is { } collection ? GetRabbitCollectionValue(collection) : 0;
        // From here on the bonuses apply whatever the skill's type is.
        bonus += GetPartsDefaultValue(PartsDefaultType.SkillAtk) + GetDNAValue(DNAType.SkillAtk)
            + GetPartsSpecialValue(PartsSpecialType.SkillDamage) + GetGuildBuffValue(GuildBuffType.SkillDamage);
        bonus += GetBuildStatValue(BuildType.MagicLibrary);
        bonus += OwnedSpecial(proto, SkillSpecialType.Damage);
        // The bonus raises the farm's damage first, and the table then takes its multiple: 100
        // with a bonus of 0.5 is 150, and a Stat of 2.5 makes it 375. The overload without
        // isSubtract answers the share itself, so 2.5 means 250 %, not +250 %. Both steps round
        // down.
        return CalculatePercent(Raise(GetSmartFarmDamage(), bonus), proto.Stat[SkillLevel(proto, addLevel)]);
    }

    /// <summary>
    /// The parts add whole skills to the table's count, not a fraction of it, and the cast drops
    /// what is left over.
    /// </summary>
    public static int GetSkillCount(SkillProto proto, int addLevel = 0)
    {
        var extra = proto.SkillType switch
        {
            SkillType.Element => (int)GetPartsSpecialValue(PartsSpecialType.ElementSkillCount),
            SkillType.Weapon => (int)GetPartsSpecialValue(PartsSpecialType.WeaponSkillCount),
            _ => 0,
        };
        return proto.SkillCount[SkillLevel(proto, addLevel)] + extra;
    }

    public static float GetSkillCoolTime(SkillProto proto, int addLevel = 0)
    {
        var reduction = proto.SkillType switch
        {
            SkillType.Element =>
                KindBonus(
                    PartsSpecialType.ElementSkillCoolTime, RabbitCollectionType.ElementSkillCoolTime, SoupStatType.ElementSkillCoolTime),
            SkillType.Weapon =>
                KindBonus(PartsSpecialType.WeaponSkillCoolTime, RabbitCollectionType.WeaponSkillCoolTime, SoupStatType.WeaponSkillCoolTime),
            _ => 0,
        };
        reduction += GetDNAValue(DNAType.SkillCoolTime);
        reduction += OwnedSpecial(proto, SkillSpecialType.CoolTime);
        // The cap works from above alone: a negative sum passes through and lengthens the cool
        // time.
        return CalculatePercent(
            proto.CoolTime[SkillLevel(proto, addLevel)], MathF.Min(reduction, MAX_SKILL_COOL_TIME_REDUCTION), isSubtract: true);
    }

    public static float GetSkillRange(SkillProto proto, int addLevel = 0)
    {
        var bonus = proto.SkillType switch
        {
            SkillType.Element =>
                KindBonus(PartsSpecialType.ElementSkillRange, RabbitCollectionType.ElementSkillRange, SoupStatType.ElementSkillRange),
            SkillType.Weapon =>
                KindBonus(PartsSpecialType.WeaponSkillRange, RabbitCollectionType.WeaponSkillRange, SoupStatType.WeaponSkillRange),
            _ => 0,
        };
        // The level picks the base range, and the special is added to the type's bonus before the
        // raise, so the two do not compound.
        return Raise(proto.Range[SkillLevel(proto, addLevel)], bonus + OwnedSpecial(proto, SkillSpecialType.Range));
    }

    /// <summary>
    /// The answer is an index into Stat, SkillCount, CoolTime and Range, so a preview beyond the
    /// last level must be avoided by the caller.
    /// </summary>
    private static int SkillLevel(SkillProto proto, int addLevel) =>
        User.SkillData.TryGetValue(proto.ID, out var skill) ? skill.Upgrade + addLevel : 0;

    private static float OwnedSpecial(SkillProto proto, SkillSpecialType type) =>
        User.SkillData.TryGetValue(proto.ID, out var skill) ? GetSkillSpecialValue(skill, type) : 0;

    /// <summary>
    /// For cool time and range, which artifacts and costumes do not affect.
    /// </summary>
    private static float KindBonus(PartsSpecialType part, RabbitCollectionType collection, SoupStatType soup) =>
        GetPartsSpecialValue(part) + GetRabbitCollectionValue(collection) + GetSoupValue(soup);

    /// <summary>
    /// For damage, which also counts an artifact and a costume.
    /// </summary>
    private static float KindBonus(
        PartsSpecialType part, ArtifactType artifact, RabbitCollectionType collection, CostumeStatType costume, SoupStatType soup) =>
        GetPartsSpecialValue(part) + GetArtifactValue(artifact) + GetRabbitCollectionValue(collection) + GetCostumeValue(costume)
            + GetSoupValue(soup);

    /// <summary>
    /// Pairs a skill with its collection by name, so the two enums need not be numbered alike. A
    /// further skill with a damage collection needs an arm here, or GetSkillDamage leaves its bonus
    /// out.
    /// </summary>
    private static RabbitCollectionType? DamageCollectionOf(DraftApplyType skill) => skill switch
    {
        DraftApplyType.Skill_01 => RabbitCollectionType.Skill_01_Damage,
        DraftApplyType.Skill_02 => RabbitCollectionType.Skill_02_Damage,
        DraftApplyType.Skill_03 => RabbitCollectionType.Skill_03_Damage,
        DraftApplyType.Skill_04 => RabbitCollectionType.Skill_04_Damage,
        DraftApplyType.Skill_05 => RabbitCollectionType.Skill_05_Damage,
        DraftApplyType.Skill_06 => RabbitCollectionType.Skill_06_Damage,
        DraftApplyType.Skill_07 => RabbitCollectionType.Skill_07_Damage,
        _ => null,
    };
}
