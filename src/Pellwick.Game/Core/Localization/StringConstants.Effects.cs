/*
 * Ties battle values to the names of the effects that show them, in tables filled once when the
 * class's static fields are set up. The tables are independent, but some names occur in more than
 * one, so renaming an effect object means searching all of them. Several values may also share a
 * name, so a name cannot be traced back to one value. The indexer throws for a value without an
 * entry; TryGetValue suits a value that may have none.
 */
namespace Pellwick.Game.Core;

// The names of effect objects. A map holds only the values that show one.
partial class StringConstants
{
    /// <summary>
    /// The effect of the skill itself, as opposed to its splash. The names do not strictly follow
    /// the element: FireLaser has S_5_03, in line with Laser and Satlight, while the other fire
    /// skills from Fireball on use S_4 names. This map, SKILL_SPLASH_EFFECT_NAME and SKILL_NAME
    /// have the same keys, so a new skill needs an entry in all three.
    /// </summary>
    public static readonly IReadOnlyDictionary<SkillBattleDetailType, string> SKILL_EFFECT_NAME =
        new Dictionary<SkillBattleDetailType, string>
        {
            [SkillBattleDetailType.CarrotMissile] = "S_1_01",
            [SkillBattleDetailType.CarrotMachineGun] = "S_1_02",
            [SkillBattleDetailType.CarrotRoket] = "S_1_03",
            [SkillBattleDetailType.CarrotShotGun] = "S_1_04",
            [SkillBattleDetailType.Cabbage] = "S_2_01",
            [SkillBattleDetailType.FireCabbage] = "S_2_02",
            [SkillBattleDetailType.CabbageCone] = "S_2_03",
            [SkillBattleDetailType.Laser] = "S_5_01",
            [SkillBattleDetailType.Satlight] = "S_5_02",
            [SkillBattleDetailType.CurveLaser] = "",
            [SkillBattleDetailType.Lighting] = "S_3_01",
            [SkillBattleDetailType.ElectronicBall] = "S_3_02",
            [SkillBattleDetailType.ElectronicWave] = "S_3_03",
            [SkillBattleDetailType.Fireball] = "S_4_01",
            [SkillBattleDetailType.FireLaser] = "S_5_03",
            [SkillBattleDetailType.Meteor] = "S_4_02",
            [SkillBattleDetailType.FireShotGun] = "S_4_03",
            [SkillBattleDetailType.IceCarrot] = "S_6_01",
            [SkillBattleDetailType.IceFlower] = "S_6_02",
            [SkillBattleDetailType.IceCarrotShower] = "S_6_03",
            [SkillBattleDetailType.PoisonMushroom] = "S_7_01",
            [SkillBattleDetailType.PoisonCloud] = "S_7_02",
            [SkillBattleDetailType.ParalysisMushroom] = "S_7_03",
        };

    /// <summary>
    /// Splashes are shared by family, not made per skill. The carrot skills burst with the fire
    /// effect, but FireCabbage goes with the cabbages and uses Hit_Attack_01, which is also the hit
    /// of the Normal grade. Laser types and lightning types have separate electric effects, 01 and
    /// 02.
    /// </summary>
    public static readonly IReadOnlyDictionary<SkillBattleDetailType, string> SKILL_SPLASH_EFFECT_NAME =
        new Dictionary<SkillBattleDetailType, string>
        {
            [SkillBattleDetailType.CarrotMissile] = "FireEffect01",
            [SkillBattleDetailType.CarrotMachineGun] = "FireEffect01",
            [SkillBattleDetailType.CarrotRoket] = "FireEffect01",
            [SkillBattleDetailType.CarrotShotGun] = "FireEffect01",
            [SkillBattleDetailType.Cabbage] = "Hit_Attack_01",
            [SkillBattleDetailType.FireCabbage] = "Hit_Attack_01",
            [SkillBattleDetailType.CabbageCone] = "Hit_Attack_01",
            [SkillBattleDetailType.Laser] = "ElectricEffect01",
            [SkillBattleDetailType.Satlight] = "ElectricEffect01",
            [SkillBattleDetailType.CurveLaser] = "ElectricEffect01",
            [SkillBattleDetailType.Lighting] = "ElectricEffect02",
            [SkillBattleDetailType.ElectronicBall] = "ElectricEffect02",
            [SkillBattleDetailType.ElectronicWave] = "ElectricEffect02",
            [SkillBattleDetailType.Fireball] = "FireEffect01",
            [SkillBattleDetailType.FireLaser] = "FireEffect01",
            [SkillBattleDetailType.FireShotGun] = "FireEffect01",
            [SkillBattleDetailType.IceCarrot] = "IceEffect01",
            [SkillBattleDetailType.IceFlower] = "IceEffect01",
            [SkillBattleDetailType.IceCarrotShower] = "IceEffect01",
            [SkillBattleDetailType.PoisonMushroom] = "PoisonEffect01",
            [SkillBattleDetailType.PoisonCloud] = "PoisonEffect01",
            [SkillBattleDetailType.ParalysisMushroom] = "PoisonEffect01",
            [SkillBattleDetailType.Meteor] = "FireEffect01",
        };

    /// <summary>
    /// Fourteen states share eleven effects: Airborne and Freeze look like Stun, and HpBurn looks
    /// like Burn. Code that tracks running effects by name alone therefore cannot tell, when Stun
    /// ends, whether the same effect is still needed for Freeze.
    /// </summary>
    public static readonly IReadOnlyDictionary<SkillCCType, string> CC_EFFECT_NAME =
        new Dictionary<SkillCCType, string>
        {
            [SkillCCType.Stun] = "CC_Stun",
            [SkillCCType.Poison] = "CC_Poison",
            [SkillCCType.SlowDown] = "CC_SlowDown",
            [SkillCCType.Airborne] = "CC_Stun",
            [SkillCCType.Bleeding] = "CC_Bleeding",
            [SkillCCType.LossSight] = "CC_LossSight",
            [SkillCCType.Panic] = "CC_Panic",
            [SkillCCType.Confusion] = "CC_Confusion",
            [SkillCCType.Push] = "CC_Push",
            [SkillCCType.Burn] = "CC_Burn",
            [SkillCCType.Electric] = "CC_Electric",
            [SkillCCType.HpBurn] = "CC_Burn",
            [SkillCCType.Freeze] = "CC_Stun",
            [SkillCCType.Cold] = "CC_Cold",
        };

    /// <summary>
    /// Two of these are skill effects used again on the ground. Lightning takes S_3_03, the name of
    /// ElectronicWave and not that of Lighting, and PoisonCloud takes that of the skill with the
    /// same name. A change to either object shows in both places.
    /// </summary>
    public static readonly IReadOnlyDictionary<GroundEffectSkillType, string> GROUND_EFFECT_NAME =
        new Dictionary<GroundEffectSkillType, string>
        {
            [GroundEffectSkillType.Burn] = "Fire_Ground_01",
            [GroundEffectSkillType.Lightning] = "S_3_03",
            [GroundEffectSkillType.PoisonCloud] = "S_7_02",
        };

    /// <summary>
    /// Eight buffs share six effects: AtkRange shows the attack speed effect, and Debuff_Hp shows
    /// the one for lowered attack.
    /// </summary>
    public static readonly IReadOnlyDictionary<SkillBuffType, string> BUFF_EFFECT_NAME =
        new Dictionary<SkillBuffType, string>
        {
            [SkillBuffType.Atk] = "FX_Attack_Up",
            [SkillBuffType.Hp] = "FX_Hp_Up",
            [SkillBuffType.AtkSpeed] = "FX_Attack_SpeedUp",
            [SkillBuffType.MoveSpeed] = "FX_Move_SpeedUp",
            [SkillBuffType.AtkRange] = "FX_Attack_SpeedUp",
            [SkillBuffType.Debuff_Atk] = "FX_Attack_Down",
            [SkillBuffType.Debuff_Hp] = "FX_Attack_Down",
            [SkillBuffType.Debuff_MoveSpeed] = "FX_Move_Down",
        };

    /// <summary>
    /// The number rises with the grade, from 01 for Normal to 06 for Myth. The keys match those of
    /// GRADE_NAMES, so a new grade belongs in both maps.
    /// </summary>
    public static readonly IReadOnlyDictionary<GradeType, string> GRADE_HIT_EFFECT_NAMES =
        new Dictionary<GradeType, string>
        {
            [GradeType.Normal] = "Hit_Attack_01",
            [GradeType.Magic] = "Hit_Attack_02",
            [GradeType.Rare] = "Hit_Attack_03",
            [GradeType.Epic] = "Hit_Attack_04",
            [GradeType.Legend] = "Hit_Attack_05",
            [GradeType.Myth] = "Hit_Attack_06",
        };
}
