/*
 * Follows the skill columns of the bar: how seeds open slots, how enhancement cards change one
 * column, which cards exclude each other, and how seals and hints end. A card goes through two
 * helpers: Card puts it in the tables, then Pick records its level for a column and has the bar
 * apply it. Slot 0 is the farm's own skill, and later slots open as seeds are planted.
 */
using static Pellwick.Game.Tests.Battle.FarmArena;

namespace Pellwick.Game.Tests.Battle;

public sealed class SkillBarTests : IDisposable
{
    private readonly FarmArena mArena = new();

    private static List<BattleSkillSlot> MiddleSlots => Bar.Columns[MIDDLE_COLUMN].Slots;

    public void Dispose() => mArena.Dispose();

    [Scenario]
    public void Seeds_unlock_a_farms_skills_one_by_one_and_the_fourth_changes_the_layout()
    {
        var unlockedAt = new List<int>();
        for (var seed = 1; seed <= 14; seed++)
        {
            var before = Bar.GetOpenCount(MIDDLE_COLUMN);
            // Clicking the farm's own slot plants a seed, just as a tap on the plot does.
            mArena.Game.Click(MiddleSlots[0]).Play(0.5f);
            if (Bar.GetOpenCount(MIDDLE_COLUMN) > before)
            {
                unlockedAt.Add(seed);
                mArena.Game.Play(2);
            }

            // The layout changes with the eighth seed, when the third skill opens, and is thus
            // ready before the fourth arrives at twelve.
            Assert.Equal(seed >= 8, Bar.Columns[MIDDLE_COLUMN].IsFour);
        }

        Assert.Equal([3, 8, 12], unlockedAt);
        Assert.Equal(4, MiddleSlots.DistinctBy(slot => slot.ProtoData!.DraftApplyType).Count());
        Assert.Equal((1, 3), (Bar.GetOpenCount(LEFT_COLUMN), Bar.FarmGrowthUnlockTotal));

        Plant(Left, 5);
        var card = Card(DraftType.AllSkillDamageIncrease, DraftApplyType.SkillAll, 1, [.. Enumerable.Repeat(0.1f, 7)]);
        Pick(card, LEFT_COLUMN);
        // Runs once per entry, so the middle column takes all seven levels while the left has one.
        Array.ForEach(card.IncreaseStat, _ => Pick(card, MIDDLE_COLUMN));

        Dummy(0, 14);
        // The press is held while the picture is taken and let go only afterwards.
        mArena.Game.Play(2.5f).PressAt(mArena.Game.PointOf(MiddleSlots[1].Node)).Shot("farms-skill-bar").Release();
    }

    [Fact]
    public void A_farms_cards_stay_with_its_column_and_reach_the_skills_that_come_later()
    {
        var everySkill = Card(DraftType.AllSkillDamageIncrease, DraftApplyType.SkillAll, 1, 0.25f, 0.25f);
        // Each pick uses two entries, a number of extra shots and a damage cut, hence the level
        // step of 2. The picks add 1 and then 2 shots to the first one, making 4.
        var moreShots = Card(DraftType.SkillCount_DamageDecrease, DraftApplyType.Skill_01, 2, 1, 0.25f, 2, 0.5f);
        var baseDamage = Left.GetLaneSkillData()!.Damage;
        foreach (var card in new[] { everySkill, everySkill, moreShots, moreShots })
        {
            Assert.True(Bar.CanFarmEnhance(MIDDLE_COLUMN, card));
            Pick(card, MIDDLE_COLUMN);
        }

        // Two picks brought the level to 4, the length of the stats, so nothing is left to take.
        Assert.False(Bar.CanFarmEnhance(MIDDLE_COLUMN, moreShots));
        Assert.Equal((4, baseDamage * 3 / 4), (Middle.GetLaneSkillData()!.SkillCount, Middle.GetLaneSkillData()!.Damage));
        Assert.Equal((1, baseDamage), (Left.GetLaneSkillData()!.SkillCount, Left.GetLaneSkillData()!.Damage));

        Plant(Middle, 3);
        Plant(Left, 3);
        // These slots opened after the cards were picked. The middle one still gets 0.25 + 0.25
        // from the card for all skills, but nothing from the one meant for Skill_01; the left
        // column has no cards.
        Assert.Equal((0.5f, 0f), (MiddleSlots[1].SkillData!.DamagePercent, Bar.Columns[LEFT_COLUMN].Slots[1].SkillData!.DamagePercent));
    }

    [Fact]
    public void Piercing_and_bursting_rule_each_other_out_in_one_column()
    {
        var pierce = Card(DraftType.Missile_Penetration, DraftApplyType.Skill_01, 1, 1);
        var burst = Card(DraftType.SkillSplashRange_DamageDecrease, DraftApplyType.Skill_01, 2, 1, 0.1f);
        Pick(pierce, MIDDLE_COLUMN);
        Pick(burst, LEFT_COLUMN);

        Assert.False(Bar.CanFarmEnhance(MIDDLE_COLUMN, burst) || Bar.CanFarmEnhance(LEFT_COLUMN, pierce));
        // Only column 2 is left for either card: in columns 0 and 1 it is either already at its
        // top level or shut out by the other.
        Assert.Equal((2, 2), (Bar.RollFarmEnhance(pierce), Bar.RollFarmEnhance(burst)));
    }

    [Fact]
    public void A_seal_spares_the_farms_own_skill_and_silences_another_for_its_time()
    {
        // With no seeds planted the farm's own skill is the only one open, so there is nothing to
        // seal.
        Assert.False(Bar.TrySealRandomSkillSlot(5));
        Plant(Middle, 3);
        // Without range the farm's own skill cannot fire, so any change in ammo comes from the
        // second slot.
        Middle.GetLaneSkillData()!.Range = 0;
        Dummy(0, 9);
        // Makes the slot ready at once; the wait that follows is then due to the seal and not to a
        // cooldown.
        MiddleSlots[1].ClearCoolTime();

        Assert.True(Bar.TrySealRandomSkillSlot(5));
        Assert.False(Bar.TrySealRandomSkillSlot(5));
        mArena.Game.Play(4.9f);
        Assert.Equal(30, Middle.Ammo);
        // Now 5.4 seconds in, past the seal of 5: one of the 30 rounds is gone and the slot is
        // cooling down.
        mArena.Game.Play(0.5f);
        Assert.Equal((29, true), (Middle.Ammo, MiddleSlots[1].IsCoolTime));
    }

    [Scenario]
    public void A_hint_stands_until_its_own_lane_clears_it()
    {
        var words = StringTable.GetString(Strings.RANGE_UP_INFO);
        Bar.SetFarmHint(0, showFinger: true, words);
        // Lane 1 does not own the hint, so this must leave it standing.
        Bar.ClearFarmHintIfLane(1);
        Assert.True(mArena.Game.Shot("farms-hint").Shows(words));

        Bar.ClearFarmHintIfLane(0);
        Assert.False(mArena.Game.Step().Shows(words));

        Bar.ShowRangeInfo(Middle.Node, increased: true);
        Assert.True(mArena.Game.Play(0.5f).Shows(words));
        Assert.False(mArena.Game.Play(0.5f).Shows(words));
    }

    private static CardDraftProto Card(DraftType type, DraftApplyType skill, int levelUpCount, params float[] stats)
    {
        // The ID comes from the type, so two cards of one type in the same test would collide.
        var card = new CardDraftProto
        {
            ID = 90000 + (int)type,
            DraftType = type,
            DraftApplyType = skill,
            LevelUpCount = levelUpCount,
            IncreaseStat = stats,
        };
        TableEdits.Add(card);
        return card;
    }

    private static void Pick(CardDraftProto card, int column)
    {
        var level = BattleMainSkillController.GetFarmEnhanceLevel(card.ID, column) + card.LevelUpCount;
        // Levels are kept per card and column. The new one is stored before UpdateSkill runs, so
        // the bar and the record agree when the card is applied.
        BattleManager.Instance.FarmDraftLevel[BattleManager.FarmDraftKey(card.ID, column)] = level;
        Bar.UpdateSkill(card, column);
    }
}
