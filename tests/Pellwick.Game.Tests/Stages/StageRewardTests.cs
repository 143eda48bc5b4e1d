/*
 * Checks what a stage clear and time away pay, and that a clear can be undone, on the user data of
 * a PlayerWorld that each test creates first. Most clears go through the Clear helper, which
 * applies one and returns its breakdown into FirstClear, Repeat and Special rewards, keyed by item
 * id. Every clear changes the counters and levels that the next one reads, so the order of the
 * calls is part of each test.
 */
using Pellwick.Game.Tests.Player;

namespace Pellwick.Game.Tests.Stages;

public sealed class StageRewardTests
{
    private const int GEM = 10001;
    private const int GOLD = 10002;
    private const int FIRST_CARROT = 10004;
    private const int DICE = 10051;
    private const int WOOD = 10054;

    [Fact]
    public void Each_tier_is_paid_once_and_a_worse_clear_lowers_nothing()
    {
        using var world = new PlayerWorld();
        var stage = DataManager.Stages[1];

        var first = Clear(1, level: 0, out var opened);
        Assert.Equal(stage.FirstClearRewardIds, first.FirstClear.Keys);
        Assert.Equal(StageRewardHelper.GetStageRewardPerPlay(stage, ItemType.Gold), first.Repeat[GOLD]);
        Assert.Equal(2, opened.AddedNextStageId);
        Assert.True(StageRewardHelper.HasIncompleteClearedStage());

        // This better clear pays at once what the first left open. Its level 5 is recorded as 3,
        // as the last check shows, and it opens no stage because the first clear already did.
        Assert.Equal([WOOD, GEM], Clear(1, level: 5, out var again).FirstClear.Keys);
        Assert.Equal(0, again.AddedNextStageId);

        Assert.Empty(Clear(1, level: 1, out _).FirstClear);
        Assert.Equal(3, StageRewardHelper.GetClearLevel(1));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    [InlineData(9999)]
    public void Reverting_a_run_of_clears_restores_every_touched_key(int stageId)
    {
        using var world = new PlayerWorld();
        (world.User.StageCropRewardCount, world.User.MarbleDiceRollCount) = (10, 2);
        var before = PlayerWorld.Texts(StageRewardRoller.ClearSaveKeys);

        var items = StageRewardRoller.ApplyStageClear(stageId, 3, out var revert, out _);
        // The second clear's own revert data is discarded and only its items are merged in. The
        // revert of the first, taken before either clear, must therefore undo both.
        StageRewardRoller.MergeInto(items, StageRewardRoller.ApplyStageClear(stageId, 1, out _, out _));
        StageRewardRoller.RevertStageClear(revert, items);

        Assert.Equal(before, PlayerWorld.Texts(StageRewardRoller.ClearSaveKeys));
    }

    [Fact]
    public void The_clear_that_opens_the_carrot_farm_pays_an_instant_carrot_and_the_day_has_a_limit()
    {
        // The limit is 2 from stage 1 and 3 from stage 50, with no chance of a crop beyond it. Two
        // clears of stage 2 thus use up the day's carrots, the third pays nothing, and stage 50
        // pays again.
        using var world = new PlayerWorld(() => TableEdits.ChangeSettings(
            settings =>
                settings with { StageCropDailyLimitStages = [1, 50], StageCropDailyLimits = [2, 3], StageCropPostLimitPercent = 0 }));

        Assert.Empty(Clear(1, 1, out _).Special);
        Assert.Equal([FIRST_CARROT], Clear(2, 1, out _).Special.Keys);
        Assert.Single(Clear(2, 1, out _).Special);
        Assert.Empty(Clear(2, 1, out _).Special);
        Assert.Equal(3, Clear(50, 1, out _).Special.Count);
    }

    [Theory]
    [InlineData(10, 3, 0, "4/3/3", "1/1/1")]
    [InlineData(103, 2, 0, "35/34/34", "0/1/1")]
    [InlineData(0, 9, 6, "6/0/0", "6/0/0")]
    public void An_old_shared_crop_cycle_is_split_by_kind(int total, int today, int carrots, string granted, string daily)
    {
        using var world = new PlayerWorld();
        var user = world.User;
        (user.StageCropRewardCount, user.StageCropDailyCount, user.StageCarrotRewardCount) = (total, today, carrots);

        // The clear itself triggers the split, and stage 1 adds no crop of its own. A total of 10
        // gives 3 to each kind and the odd one to carrots, so 4/3/3. In the last case today's 9
        // shrink to the 6 carrots granted.
        Clear(1, 1, out _);

        Assert.Equal(granted, $"{user.StageCarrotRewardCount}/{user.StageLettuceRewardCount}/{user.StageTomatoRewardCount}");
        Assert.Equal(daily, $"{user.StageCarrotDailyCount}/{user.StageLettuceDailyCount}/{user.StageTomatoDailyCount}");
    }

    [Fact]
    public void Dice_drop_only_in_their_week_and_less_after_the_full_plays()
    {
        using var world = new PlayerWorld(() =>
        {
            // A chance of 100 percent in each wave takes the luck out of the test; two full plays
            // and then 0 percent give 1, 1, 0. The clear before the event week does not use up one
            // of those plays.
            TableEdits.Change<StageProto>(40, stage => stage with { WaveRewardPercent = [100, 100, 100, 100] });
            TableEdits.ChangeSettings(settings => settings with { MarbleDiceDailyFullPlays = 2, MarbleDiceReducedPercent = 0 });
        });
        Assert.DoesNotContain(DICE, Clear(40, 1, out _).Repeat.Keys);

        (world.User.WeeklyEventType, world.User.WeeklyEventRemainTime) = (WeeklyEventType.Marble, UserManager.NextWeekBoundary());
        Assert.Equal([1, 1, 0], Enumerable.Range(0, 3).Select(play => Clear(40, 1, out _).Repeat.GetValueOrDefault(DICE)));
    }

    [Fact]
    public void Time_away_pays_the_top_stage_and_a_video_doubles_it()
    {
        using var world = new PlayerWorld();
        // Without a cleared stage there is nothing to pay for time away.
        Assert.Empty(StageRewardRoller.ApplyAutoPlayReward(5));
        Clear(1, 1, out _);
        Clear(2, 1, out _);
        var gold = EventRewardHelper.Count(ItemType.Gold);

        var doubled = StageRewardRoller.ApplyAutoPlayRewardDouble(StageRewardRoller.ApplyAutoPlayReward(5));

        // Five plays' worth, doubled, makes ten times the gold of stage 2, the highest cleared.
        // The doubled result includes the first payment, so the player's gold rises by that amount
        // and no more.
        Assert.Equal(10 * StageRewardHelper.GetStageRewardPerPlay(DataManager.Stages[2], ItemType.Gold), doubled[GOLD]);
        Assert.Equal(gold + doubled[GOLD], EventRewardHelper.Count(ItemType.Gold));
    }

    /// <summary>
    /// Drops the merged items that ApplyStageClear returns, since these tests ask which kind of
    /// reward an item came from.
    /// </summary>
    private static StageRewardRoller.StageRewardBreakdown Clear(int stageId, int level, out StageRewardRoller.StageClearRevert revert)
    {
        StageRewardRoller.ApplyStageClear(stageId, level, out revert, out var breakdown);
        return breakdown;
    }
}
