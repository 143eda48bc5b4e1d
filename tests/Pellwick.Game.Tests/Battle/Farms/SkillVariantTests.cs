/*
 * Takes each skill variant from the data tables to a monster that has been hurt. For every row of
 * Variants the test finds the skill and, if needed, its upgrade card, gets that skill into the
 * middle column by planting, and applies the card. It then waits for the named object to appear
 * and for a monster to show the damage and crowd control expected.
 */
using static Pellwick.Game.Core.SkillBattleDetailType;
using static Pellwick.Game.Tests.Battle.FarmArena;

namespace Pellwick.Game.Tests.Battle;

public class SkillVariantTests
{
    /// <summary>Each variant with what it puts on the field, and the crowd control that it is known for.</summary>
    public static TheoryData<SkillBattleDetailType, string, SkillCCType> Variants => new()
    {
        { CarrotMissile, "S_1_01", SkillCCType.None },
        { CarrotMachineGun, "S_1_02", SkillCCType.None },
        { CarrotRoket, "S_1_03", SkillCCType.None },
        { CarrotShotGun, "S_1_04", SkillCCType.None },
        { Cabbage, "S_2_01", SkillCCType.None },
        { FireCabbage, "S_2_02", SkillCCType.Burn },
        { CabbageCone, "S_2_03", SkillCCType.None },
        { Laser, "S_5_01", SkillCCType.None },
        { Satlight, "S_5_02", SkillCCType.None },
        { CurveLaser, MissileManager.HOP_MISSILE_NAME, SkillCCType.None },
        { Lighting, "S_3_01", SkillCCType.None },
        { ElectronicBall, "S_3_02", SkillCCType.None },
        { ElectronicWave, "S_3_03", SkillCCType.None },
        { Fireball, "S_4_01", SkillCCType.None },
        { FireLaser, "S_5_03", SkillCCType.Burn },
        { FireShotGun, "S_4_03", SkillCCType.None },
        { IceCarrot, "S_6_01", SkillCCType.Cold },
        { IceFlower, "S_6_02", SkillCCType.Cold },
        { IceCarrotShower, "S_6_03", SkillCCType.Cold },
        { PoisonMushroom, "S_7_01", SkillCCType.Poison },
        { PoisonCloud, "S_7_02", SkillCCType.Poison },
        { ParalysisMushroom, "S_7_03", SkillCCType.Stun },
        { Meteor, "S_4_02", SkillCCType.None },
    };

    [Theory]
    [MemberData(nameof(Variants))]
    public void Every_variant_can_be_had_from_the_tables_and_hurts_monsters(
        SkillBattleDetailType variant, string shown, SkillCCType crowdControl)
    {
        using var arena = new FarmArena();
        // An upgrade card carries the number of its variant in the first stat. No match means that
        // the variant is a skill's basic form.
        var card = DataManager.CardDrafts.Values.FirstOrDefault(card => card.DraftType == DraftType.SkillUpgrade
            && card.IncreaseStat[0] == (int)variant);
        // A basic form is found by its own type, an upgraded one through the skill that its card
        // applies to. Single makes the test fail if the tables hold no such row or more than one.
        var row =
            DataManager.Skills.Values.Single(row => card is null ? row.DetailType == variant : row.DraftApplyType == card.DraftApplyType);
        // The carrot is already the middle farm's own skill. For any other, that skill is silenced
        // with zero range and the bag is cut down to the wanted row, so the next unlock cannot
        // draw anything else.
        if (row.ID != CARROT)
        {
            Middle.GetLaneSkillData()!.Range = 0;
            Bar.Columns[MIDDLE_COLUMN].Growth.SkillBag.RemoveAll(other => other != row);
        }

        // Three seeds reach the first threshold set by FarmArena, which opens the second slot. The
        // search below must come after this, or it would find only the farm's own skill.
        Plant(Middle, 3);
        var slot = Bar.Columns[MIDDLE_COLUMN].Find(row.DraftApplyType)!;
        if (card is not null)
        {
            slot.UpdateSkill(card, card.LevelUpCount, playAnimation: true);
        }

        MonsterController[] crowd = [Dummy(0, 9), Dummy(-2, 10), Dummy(2, 11), Dummy(0, 12)];
        // Waits first for an active pooled object with the expected name, then for the effect. One
        // and the same monster must have lost points and carry the status.
        arena.Game.Until(() => Scenes.Find(EffectManager.POOL_NAME)!.Children.Any(node => node.ActiveSelf && node.Name == shown))
            .Until(() =>
                crowd.Any(monster => Lost(monster) > 0 && (crowdControl == SkillCCType.None || monster.CC.CheckOnCC(crowdControl))));

        Assert.Equal(variant, slot.SkillData!.DetailType);
        // At least one round was spent, so the skill drew on the plot's ammo, and at least one is
        // left, so the plot had not run dry.
        Assert.InRange(Middle.Ammo, 1, 3 * TowerManager.ShotsPerSeed - 1);
    }
}
