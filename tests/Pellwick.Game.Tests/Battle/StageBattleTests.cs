/*
 * Plays whole stages through GameHarness and then checks the result window, the managers and the
 * player's data. Fight with a condition stops part-way so that a test can look around; without one
 * it plays on to the end of the battle, and LeaveBattle follows where the test needs what the
 * player keeps. The tests differ mainly in the player handed to Start, from a new one to a
 * veteran. What is reached through Instance belongs to the running game, so it is read while the
 * harness is open.
 */
namespace Pellwick.Game.Tests.Battle;

/// <summary>Stage battles from start to end.</summary>
public sealed class StageBattleTests
{
    /// <summary>
    /// The same rabbit that the second stage lends to a player who does not field it.
    /// </summary>
    private const int KNIGHT = BattleManager.STAGE_TWO_RABBIT_ID;
    private const string RECORD_RANK = "updateLeaderboardScore";

    [Scenario]
    public void A_new_player_is_led_through_two_stages_and_keeps_them()
    {
        using var game = GameHarness.Start();
        game.StartStage(1).Until(() => !MonsterManager.Instance.IsEmpty).Shot("battle-first-hint", 3);
        var field = TowerManager.Instance;
        field.OnFarmClicked(field.MainTower!);
        Assert.Equal(3, field.SeedPouch);

        game.Fight(until: () => game.TopWindow is PopupTutorialHelp).Shot("battle-first-help");
        game.Fight(until: () => game.TopWindow is PopupCardDraft).Shot("battle-first-draft", 1.5f);
        Assert.True(game.Battle.CurrentWave >= 3);
        game.Fight().Window<PopupStageResult>();
        game.Shot("battle-first-win", 2).LeaveBattle();

        game.StartStage(2).Until(() => IsHinting(Strings.STAGE_TWO_RABBIT_BUBBLE)).Shot("battle-lent-rabbit", 2);
        game.Fight(until: () => IsHinting(Strings.STAGE_TWO_RABBIT_MOVE_GUIDE)).Shot("battle-drag-hint");
        Assert.Equal(2, game.Battle.CurrentWave);
        game.Fight().LeaveBattle();
        // The lent rabbit has to leave the field with the battle, and the check after the restart
        // shows that it was not saved either.
        Assert.Empty(RabbitManager.Instance.Rabbits);

        // The restart makes the checks below read what was stored, not what the running game still
        // held in memory.
        var player = game.Restart(killed: true).Player;
        // Exactly three stages are expected: two cleared, and a third that is present but not yet
        // cleared.
        Assert.Equal([true, true, false], player.StageData.Values.Select(stage => stage.IsClear));
        Assert.Empty(player.RabbitData);
        Assert.Equal(1, EventRewardHelper.Count(ItemType.Carrot_01));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_first_stages_are_won_without_upgrades_in_one_to_three_minutes(int stage)
    {
        // From the third stage on the player has one rabbit at level 0; in the first two the team
        // is empty.
        using var game = GameHarness.Start(Players.AtStage(stage) + Players.WithTeam(0, stage >= 3 ? [10001] : []));
        var start = game.StartStage(stage).Read(() => Time.Real);

        game.Fight();

        Assert.True(game.Battle.IsClear);
        Assert.InRange(Time.Real - start, 60, 180);
    }

    [Fact]
    public void The_third_stage_points_at_a_ranged_rabbit_until_it_stands_behind_and_then_at_idle_seeds()
    {
        using var game = GameHarness.Start(Players.AtStage(3) + Players.WithTeam(0, 10001));
        game.StartStage(3).Until(() => IsHinting(Strings.GUIDE_BACK_ROW)).Play(1);
        var archer = RabbitManager.Instance.Rabbits[0];

        // Slots 0 to 5 are the front row, so a drop on slot 6 puts the archer behind and should
        // take the hint away within the second that follows.
        game.Drag(ScreenPoint(archer.HitEffectPosition), ScreenPoint(TowerManager.Instance.GetRabbitSlotPos(6)), holdSeconds: 0.3f).Play(1);
        Assert.Null(BattleMainSkillController.Instance.Hint);

        game.Until(() => BattleMainSkillController.Instance.Hint is { Lane: 0, ShowFinger: true }, 3);

        static Vector2 ScreenPoint(Vector3 position) => Camera.Main!.WorldToScreen(position);
    }

    [Fact]
    public void Auto_battle_plants_picks_and_closes_the_result_by_itself()
    {
        using var game = GameHarness.Start(Players.Veteran);
        game.StartStage(14).Click("AutoBattle").Click(Strings.CONFIRM).Until(() => AutoBattleController.IsOn);

        // The first pick may take 120 seconds and the win another 240. No input is given after
        // auto battle is switched on, so the battle can stop running only if the result closes by
        // itself.
        game.Until(() => game.Battle.PickedDrafts.Count > 0, 120).Until(() => game.Battle.IsClear, 240)
            .Until(() => !BattleController.IsRunning);
    }

    [Fact]
    public void A_player_who_never_plants_loses_and_gains_nothing()
    {
        using var game = GameHarness.Start();
        var before = EventRewardHelper.Count(ItemType.Gold);

        game.StartStage(1).Fight(plantsSeeds: false).Window<PopupStageResult>();

        // Read before LeaveBattle, while the result of this battle is still on show.
        Assert.True(GameInstanceManager.Instance.IsStageFail);
        Assert.False(game.LeaveBattle().Player.StageData[1].IsClear);
        Assert.Equal(before, EventRewardHelper.Count(ItemType.Gold));
    }

    [Fact]
    public void A_player_who_fields_the_knight_gets_no_second_and_keeps_him()
    {
        using var game = GameHarness.Start(Players.AtStage(2) + Players.WithTeam(3, KNIGHT));

        game.StartStage(2).Until(() => !MonsterManager.Instance.IsEmpty);

        // One rabbit on the field means that the lent knight was not added beside the player's
        // own.
        Assert.Single(RabbitManager.Instance.Rabbits);
        // The upgrade level is still the 3 given at the start, so the win neither replaced the
        // knight's data nor took it away.
        Assert.Equal(3, game.Win().LeaveBattle().Player.RabbitData[KNIGHT].Upgrade);
    }

    [Fact]
    public void A_clear_that_cannot_be_saved_is_taken_back_whole_and_not_ranked()
    {
        using var game = GameHarness.Start(Players.Veteran).ExpectError("[Firebase]").ExpectError("[NetworkManager]");
        string[] keys =
            [.. StageRewardRoller.ClearSaveKeys, SaveKeys.DAILY_QUEST, SaveKeys.WEEKLY_QUEST_DATA, SaveKeys.CURRENT_PACKAGE_DATA];
        // Taken as texts before the stage begins, so one comparison at the end covers all the
        // listed keys.
        var before = Player.PlayerWorld.Texts(keys);
        // Settling first puts ranking calls left over from the start into this baseline, so that
        // they are not blamed on the battle.
        var ranked = game.Settle().Backend.Faults.CountOf(RECORD_RANK);
        // Saving is refused from here on, after the stage has been entered, so it is the clear
        // that meets the failure.
        game.StartStage(31).Backend.Faults.FailAlways(Backend.Calls.SAVE, Backend.Fault.Refused);

        game.Win().Window<PopupStageResult>();

        Assert.Equal(StringTable.GetString(Strings.ERR_FAIL_REGISTER_CURRENCY), game.Toast);
        Assert.Equal(before, Player.PlayerWorld.Texts(keys));
        Assert.Equal(ranked, game.Backend.Faults.CountOf(RECORD_RANK));
    }

    [Fact]
    public void The_same_seed_gives_the_same_battle_whether_or_not_it_is_drawn()
    {
        // The lists are compared entry by entry, so the first differing entry shows where the two
        // runs part.
        Assert.Equal(Trace(isDrawn: false), Trace(isDrawn: true));

        static List<string> Trace(bool isDrawn)
        {
            using var game = GameHarness.Start(Players.Veteran);
            var trace = new List<string>();
            game.StartStage(30).Fight(until: () =>
            {
                if (isDrawn)
                {
                    // Drawing happens inside the condition, between steps of the battle. Any
                    // change it made to the game state or the random numbers would show in the
                    // trace.
                    RenderSystem.Current.Draw();
                }

                // One entry per check of the condition: kills, the main tower's hit points and the
                // seeds in stock. Without a main tower the middle part is empty, and no exception
                // is thrown.
                trace.Add(
                    $"{game.Battle.KillCount} {TowerManager.Instance.MainTower?.CurrentHp} {TowerManager.Instance.GetSeedStockAmmo()}");
                return game.Battle.KillCount >= 50;
            });
            // The final random value catches a run that drew one number more or less than the
            // other, even if no entry above shows it.
            return [.. trace, .. game.Battle.PickedDrafts.Select(pick => pick.ToString()), $"{Rng.Value}"];
        }
    }

    /// <summary>
    /// Without a hint the left side is null, so this is false for any text that exists.
    /// </summary>
    private static bool IsHinting(int stringId) => BattleMainSkillController.Instance.Hint?.Message == StringTable.GetString(stringId);
}
