/*
 * Checks battle rules directly on the tables, helpers and battle info objects, without playing a
 * battle. Each test that needs game state opens its own PlayerWorld, changes the user or the
 * tables in it and then asks the rule for its answer. The rules covered are stage waves, draft
 * costs, weekly boss spacing, starting floors, the weekly roster and the order in which auto
 * battle revisits stages.
 */
using Pellwick.Game.Tests.Player;

namespace Pellwick.Game.Tests.Battle;

public sealed class BattleRuleTests
{
    [Fact]
    public void Every_stage_has_all_its_waves_and_a_boss_only_in_the_last()
    {
        using var world = new PlayerWorld();
        Assert.All(DataManager.Stages.Values, stage =>
        {
            Assert.Equal(stage.Wave, DataManager.Balances[stage.Stage].Count);
            // The sequences are compared in order, so the spawn keys must run 1, 2, 3 and so on
            // without a gap and be stored that way.
            Assert.Equal(Enumerable.Range(1, stage.Wave), DataManager.StageWaveSpawns[stage.Stage].Keys);
            // The final wave is skipped, so this forbids earlier bosses but does not itself demand
            // one at the end.
            Assert.All(DataManager.Balances[stage.Stage].SkipLast(1), wave => Assert.Equal(0, wave.BossID));
        });
    }

    [Theory]
    [InlineData(1, new[] { 4, 4, 6, 6, 9, 9 })]
    [InlineData(5, new[] { 8, 12, 9, 0, 0, 0 })]
    public void The_first_stages_draft_every_wave_and_later_ones_every_second(int stageId, int[] costs)
    {
        // Stage 1 pays them one by one and repeats the last: 4, 4, 6, 6, 9, 9. Stage 5 pays them
        // in pairs, 4+4=8 and 6+6=12, then the unpaired 9, and 0 once none are left.
        int[] conditions = [4, 4, 6, 6, 9];
        using var world = new PlayerWorld(() => TableEdits.Replace<BalanceProto>(
            rows => conditions.Select(condition => rows.First() with { Stage = stageId, DraftCondition = condition }), "balance"));

        // The index of each expected cost serves as the number of drafts already opened.
        Assert.Equal(costs, costs.Select((_, opened) => BattleManager.GetDraftCondition(DataManager.Stages[stageId], opened)));
    }

    /// <summary>
    /// A tenth wave loses its boss when the last wave, itself a boss wave, is fewer than ten away.
    /// With 25 waves, wave 10 keeps its boss and wave 20 does not, being only 5 from the end. Wave
    /// 0 is no boss wave even when it is also the last.
    /// </summary>
    [Theory]
    [InlineData(10, 25, true)]
    [InlineData(20, 25, false)]
    [InlineData(25, 25, true)]
    [InlineData(10, 19, false)]
    [InlineData(0, 0, false)]
    public void Weekly_bosses_keep_ten_waves_apart(int wave, int last, bool isBoss) =>
        Assert.Equal(isBoss, BattleManager.IsDailyWaveBossWave(wave, last));

    /// <summary>
    /// A best of 12 starts at 9. The other two cases are the limits: the start does not fall below
    /// floor 1, and a record beyond the table is held to 57.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(12, 9)]
    [InlineData(999, 57)]
    public void A_DNA_run_starts_three_floors_below_the_best(int best, int start)
    {
        using var world = new PlayerWorld();
        world.User.Dungeon_DNA = best;

        var run = new DNABattleInfo();

        // The floor below the start counts as already cleared, while the tally of this run begins
        // at 0.
        Assert.Equal((start, start - 1, 0), (run.CurrentID, run.LastClearedID, run.ClearedCount));
    }

    [Fact]
    public void A_weekly_run_survives_an_unknown_start_and_keeps_its_last_row()
    {
        using var world = new PlayerWorld();
        var run = new DailyWaveBattleInfo(DataManager.DailyDungeons.Count, WeeklyWaveEntryHelper.Kind.Ticket, 0);

        // The run already stands on the last row, so the update has no further row to move to and
        // must keep this one.
        run.UpdateInfo();
        Assert.Equal(DataManager.DailyDungeons.Count, run.ProtoData.ID);

        run.SetupCurrentID(999);
        Assert.Equal(1, run.CurrentID);
    }

    [Fact]
    public void A_rerolled_roster_is_valid_and_all_new_and_its_rentals_are_never_saved()
    {
        using var world = new PlayerWorld();
        for (var reroll = 0; reroll < 50; reroll++)
        {
            // Holding the old list also proves that a reroll installs a new one: a list changed in
            // place would intersect with itself.
            var previous = world.User.WeeklyWaveDeckList;
            Assert.True(DailyWaveSeasonContext.RerollWeeklyRoster(1));
            Assert.True(DailyWaveSeasonContext.IsValidRoster(world.User.WeeklyWaveDeckList));
            Assert.Empty(previous.Intersect(world.User.WeeklyWaveDeckList));
        }

        // A valid roster for the same argument is already in place, so there is nothing to create
        // and the call reports false.
        Assert.False(DailyWaveSeasonContext.EnsureWeeklyRoster(1));
        Assert.True(DailyWaveSeasonContext.InstallRentalRabbits());
        Assert.Equal(DailyWaveSeasonContext.ROSTER_SIZE, world.User.RabbitData.Count);
        // The rentals fill RabbitData during the run, yet the data meant for saving must leave
        // them out.
        Assert.Empty(DailyWaveSeasonContext.GetPersistentRabbitData()!);
    }

    [Fact]
    public void Auto_battle_cleans_up_missing_carrots_in_order_and_stops_when_it_gains_none()
    {
        using var world = new PlayerWorld();
        // Stage 5 is entered before stage 4, so picking by insertion order would give the wrong
        // next stage.
        foreach (var (id, level) in (ReadOnlySpan<(int, int)>)[(1, 1), (2, 2), (3, 3), (5, 1), (4, 2)])
        {
            world.User.StageData[id] = new StageData(id, level, true);
        }

        GameInstanceManager.Instance.SetBattleInfo(new StageBattleInfo(2));
        AutoBattleController.TurnOn();
        // Stage 2 has improved from 2 to 3 by the time its clear is reported, so auto battle goes
        // on. Stage 3 is already at 3, which makes 4 the next stage with something missing; stage
        // 1 lies behind and is not chosen.
        world.User.StageData[2].ClearLevel = 3;
        AutoBattleController.NotifyStageClear(2);

        Assert.True(AutoBattleController.TryConsumeCleanupStage(out var next));
        Assert.Equal(4, next);

        // Stage 4 is reported cleared while its level is still 2. A clear without gain turns auto
        // battle off, which prevents endless repeats of a stage the team cannot improve.
        AutoBattleController.NotifyStageClear(4);
        Assert.False(AutoBattleController.IsOn);
    }
}
