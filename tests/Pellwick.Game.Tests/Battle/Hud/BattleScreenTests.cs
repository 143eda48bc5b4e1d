/*
 * Plays battles through the screen as a player would, and checks the battle display and the result
 * windows of each battle kind. A test starts its own game, clicks buttons by name, lets Win, Lose
 * or Fight carry the battle on, and then looks at windows, texts, counts and time scale. Nothing
 * is shared between tests: the game is a local that is disposed when the method ends. Restart is
 * used where a change has to outlive the session.
 */
using Pellwick.Backend;
using static Pellwick.Game.Tests.Battle.HudPlay;

namespace Pellwick.Game.Tests.Battle;

public sealed class BattleScreenTests
{
    [Scenario]
    public void A_stage_shows_its_wave_its_boss_and_a_held_rabbit()
    {
        using var game = InBattle().FightFor(8).Shot("hud-stage", 0);
        Assert.True(game.Shows(BattleTitles.Stage(5)));

        Hud.ShowRabbitInfoCard(RabbitManager.Instance.Rabbits[0]);
        game.Shot("hud-rabbit-card", 0.3f);
        Hud.HideRabbitInfoCard();

        // Win is given a condition here, so it plays on just until the warning appears and the
        // battle continues afterwards.
        game.Win(() => game.Shows(Strings.HUD_BOSS_WARNING)).Shot("hud-boss-warning", 0.8f);
        game.Fight(() => MonsterManager.Instance.IsBossAlive);
        // A third of the boss's health is taken at once, which leaves about 0.67 of the bar. The
        // range below allows for rounding and further hits, while its lower end requires a boss
        // that is still alive.
        MonsterManager.Instance.CurrentBoss!.HitDamage(null, MonsterManager.Instance.CurrentBoss.MaxHp / 3, CriticalType.Normal);
        game.FightFor(2).Shot("hud-boss", 0);
        Assert.InRange(Hud.References.mBattleProgressBar_BossHp[BattleType.Stage].FillAmount, 0.01f, 0.7f);
    }

    [Scenario]
    public void The_battle_button_swaps_the_main_screen_for_skills_and_hp_bars_and_giving_up_swaps_it_back()
    {
        using var game = GameHarness.Start(Players.Veteran).Settle();
        Assert.Empty(ShownBars());

        game.Click("BattleStart").Until(() => game.IsInBattle).FightFor(14);
        // The index also demands that at least one bar is shown after 14 seconds of fighting.
        ShownBars()[0].HudHitAnim();
        game.Shot("hud-from-home", 0.2f);
        // The chat button belongs to the main screen and must be out of reach during a battle.
        Assert.False(game.CanClick("TopInfos/Chat"));
        Assert.All(BattleMainSkillController.Instance.Columns, column => Assert.NotEqual(0, column.SkillCount));

        game.Click("GiveUp").Click("Giveup").LeaveBattle().Settle();
        Assert.Empty(ShownBars());

        // Collects the bars afresh on each call, so the same check serves before, during and after
        // the battle.
        static List<BattleHud> ShownBars() => BattleHudCanvas.Instance.Node.GetAllInChildren<BattleHud>();
    }

    [Fact]
    public void A_weekly_retry_whose_video_was_skipped_can_be_asked_for_again()
    {
        // The one ticket pays for the first run, so trying again has to go through a video.
        using var game = InBattle(BattleType.DailyWave, player: Players.With(ItemType.WeeklyWaveTicket, 1)).Lose();
        game.Window<PopupDailyWaveResult>();
        // Skipping the video must leave the button working: the second click offers a video again,
        // and watching it starts the battle.
        game.Click("TryAgain").SkipVideo().Click("TryAgain").WatchVideo().Until(() => game.IsInBattle);
    }

    [Scenario]
    public void Pausing_stops_the_battle_and_giving_up_leaves_it_ready_for_the_next()
    {
        using var game = InBattle().Click("GiveUp").Shot("hud-pause");
        Assert.Equal(0, Time.Scale);

        // The damage text option is switched while time stands still, and must be stored although
        // the battle is then resumed.
        game.Click("OnValueChangedDamageText").Click("Next").Click("Resume").Play(0.5f);
        Assert.False(GameInstanceManager.Instance.OptionSave.DamageText);
        Assert.Equal(1, Time.Scale);

        game.Click("GiveUp").Click("Giveup").Shot("hud-fail-banner", 2).LeaveBattle();
        game.StartStage(5).FightFor(1);
        // The banner of the lost battle must be gone once the next one runs, or it would cover the
        // new fight.
        Assert.False(game.Shows(Strings.RESULT_FAIL_BANNER));
        game.Click("GiveUp").Click("Giveup").LeaveBattle();
    }

    [Fact]
    public void Giving_up_a_dungeon_entered_by_video_gives_a_ticket()
    {
        // Setups joined with + run in order, so the ticket count of 0 is set after the veteran's
        // own values and wins.
        using var game = GameHarness.Start(Players.Veteran + Players.With(ItemType.PoisonTicket, 0));
        // The battle is marked as entered by video, so giving up returns a ticket although none
        // was spent. The restart shows that the ticket was saved.
        game.StartBattle(() => new PoisonBattleInfo(1, isAds: true)).FightFor(5).Click("GiveUp").Click("Giveup").LeaveBattle().Settle()
            .Restart();
        Assert.Equal(1, EventRewardHelper.Count(ItemType.PoisonTicket));
    }

    [Scenario]
    public void Double_speed_is_free_once_then_costs_a_video_until_the_day_has_none_left()
    {
        using var game = InBattle();
        var ads = AdsData.Find(AdsType.BattleSpeed)!;
        // Two uses are left for the day: the first click takes one without a video, the second
        // needs one.
        ads.Count = 2;
        game.Click("PlaySpeed").Step(2);
        Assert.Equal((2, 1), (Time.Scale, ads.Count));

        // Clearing EndTime ends the boost, and a short moment of battle brings the speed back to
        // 1.
        ads.EndTime = null;
        game.FightFor(0.1f);
        Assert.Equal(1, Time.Scale);

        game.Click("PlaySpeed").Shot("hud-speed").Click("Ads").WatchVideo().FightFor(0.1f).Shot("hud-fast", 0.1f);
        Assert.Equal((2, 0), (Time.Scale, ads.Count));

        ads.EndTime = null;
        game.FightFor(0.1f).Click("PlaySpeed").Step(2);
        // With a count of 0 the click must not open the window that offers a video.
        Assert.IsNotType<PopupBattleSpeed>(game.TopWindow);
    }

    [Scenario]
    public void A_first_clear_gives_carrots_and_a_video_doubles_its_rewards()
    {
        using var game = InBattle(level: 31).Win();
        game.Until(() => game.TopWindow is PopupStageClearAnimation).Shot("result-clear-banner", 1.7f);
        var slots = game.Window<PopupStageResult>().Node.GetInChildren<RewardSlots>()!;
        game.Shot("result-stage-clear", 1.5f);
        var item = slots.Shown.First().Type;
        // Counted while the result window is already open, so any later difference comes from the
        // doubling.
        var before = EventRewardHelper.Count(item);

        game.Click("DoubleReward").SkipVideo().Settle();
        // A skipped video adds nothing, and the button must still work for the next click.
        Assert.Equal(before, EventRewardHelper.Count(item));
        game.Click("DoubleReward").WatchVideo().Settle();
        var doubled = EventRewardHelper.Count(item);
        Assert.True(doubled > before);
        Assert.False(game.CanClick("DoubleReward"));

        game.Click("PopupStageResult/Close").LeaveBattle().Restart();
        // After the restart the count is the same, so the doubled reward was saved and was not
        // paid out again.
        Assert.Equal(doubled, EventRewardHelper.Count(item));
    }

    [Scenario]
    public void A_lost_stage_gives_a_tip()
    {
        using var game = InBattle().Lose();
        game.Window<PopupStageResult>();
        Assert.True(game.Shot("result-stage-fail", 1.2f).Shows(Strings.RESULT_TIP));
    }

    [Scenario]
    public void A_won_artifact_level_leads_to_the_next_and_a_lost_one_does_not()
    {
        // Two tickets cover the won level and the one after it.
        using var game = InBattle(BattleType.Artifact, 1, Players.With(ItemType.ArtifactTicket, 2)).Shot("hud-artifact", 0).Win();
        game.Window<PopupArtifactResult>();
        game.Shot("result-artifact", 1.2f).Click("TryNext").Until(() => game.IsInBattle && game.Shows(BattleTitles.Dungeon(BattleType.Artifact, 2))).Lose();
        game.Window<PopupArtifactResult>();
        game.Shot("result-artifact-fail", 1.2f);
        // A lost level must not open the way to the following one.
        Assert.False(game.CanClick("TryNext"));
    }

    [Scenario]
    public void The_last_poison_ticket_makes_way_for_a_video()
    {
        using var game = InBattle(BattleType.Poison, 1, Players.With(ItemType.PoisonTicket, 1)).Shot("hud-poison", 0).Win();
        game.Window<PopupPoisonResult>();
        // The single ticket is used up by the win, so the button for the next level is the one
        // that asks for a video.
        game.Shot("result-poison", 1.2f).Click("TryNextWithAds").WatchVideo();
        // The pattern checks three things together: a poison battle, marked as entered by video,
        // at level 2.
        Assert.True(GameInstanceManager.Instance.NextBattleInfo is PoisonBattleInfo { Ads: true, ProtoData.ID: 2 });
    }

    [Scenario]
    public void A_dna_run_that_cleared_a_floor_ends_as_a_win()
    {
        // Win stops as soon as one floor is cleared, and the run is then lost on a later one; the
        // result must still read as a victory.
        using var game = InBattle(BattleType.DNA).Shot("hud-dna", 0)
            .Win(() => GameInstanceManager.Instance.NextBattleInfo is DNABattleInfo { ClearedCount: > 0 }).Lose();
        game.Window<PopupDNAResult>();
        Assert.True(game.Shot("result-dna", 1.2f).Shows(Strings.RESULT_VICTORY));
    }

    [Scenario]
    public void The_moon_follows_the_lit_lane()
    {
        using var game = InBattle(BattleType.Moonlight, 1);
        // Waits until the moon has fully appeared and no popup lies over it, as the picture is
        // taken without delay.
        game.Fight(() => Hud.References.mMoon.State == BattleMoon.MoonState.Shown && game.TopWindow is RootPanelBase)
            .Shot("hud-moonlight", 0).Win();
        game.Window<PopupMoonlightResult>();
        game.Shot("result-moonlight", 1.2f);
    }

    [Scenario]
    public void A_weekly_run_is_ranked_and_a_failed_retry_can_be_tried_again()
    {
        using var game = InBattle(BattleType.DailyWave).Shot("hud-weekly", 0);
        // The run goes on to two cleared waves and is then lost, so the ranked score has to be the
        // formatted 2.
        var result = game.Win(() => game.Battle.DailyWaveClearedWave >= 2).Lose().Window<PopupDailyWaveResult>();
        Assert.True(game.Shot("result-weekly", 1.2f).Shows(result.FormatRankScore(2)));

        // The next call to the backend is refused, whichever it is. The first click therefore ends
        // in a toast, and the second must start the battle, which fails if the button stays
        // locked.
        game.ExpectError("startDailyWaveAttempt").Backend.Faults.FailNext(Calls.ANY, Fault.Refused);
        game.Click("TryAgain").Until(() => game.Toast is not null);
        game.Click("TryAgain").Until(() => game.IsInBattle);
    }

    [Scenario]
    public void A_raid_types_out_the_core_and_pays_coins()
    {
        using var game = InBattle(BattleType.GuildRaid);
        game.Fight(() => game.Shows(Strings.CORE_INFO_CHARGING_TEXT)).Shot("hud-raid", 0).Fight().Window<PopupGuildRaidResult>();
        Assert.True(game.Shot("result-raid", 1.2f).Shows("50"));

        // Opening the window without a result stands for a raid that was not reported, and the
        // player is told so by a toast.
        game.Window<PopupGuildRaidResult>().OpenPopup(null);
        Assert.Equal(StringTable.GetString(Strings.RESULT_RAID_NOT_REPORTED), game.Toast);
    }
}
