/*
 * Plays the dungeon battles through the harness and checks what is left in the save afterwards.
 * The cases cover a finished run, a loss, a win whose save is refused, keys earned before a defeat
 * and a weekly score that could not be sent. Tests that care about persistence restart the game
 * before reading, so values held only in memory do not count. Failures are produced by setting
 * faults on the harness's backend before the call that should fail.
 */
namespace Pellwick.Game.Tests.Battle;

/// <summary>The six kinds of battle that have a scene of their own, from start to end.</summary>
public sealed class DungeonBattleTests
{
    [Theory]
    [InlineData(BattleType.Artifact, ItemType.ArtifactTicket, ItemType.ArtifactGem)]
    [InlineData(BattleType.DNA, ItemType.DNATicket, ItemType.DNA)]
    [InlineData(BattleType.DailyWave, ItemType.WeeklyWaveTicket, ItemType.DailyWavePoint)]
    [InlineData(BattleType.Poison, ItemType.PoisonTicket, ItemType.Antidote)]
    [InlineData(BattleType.GuildRaid, ItemType.GuildRaidTicket, ItemType.GuildCoin)]
    [InlineData(BattleType.Moonlight, null, ItemType.MoonlightKey)]
    public void A_played_dungeon_takes_its_entry_and_saves_its_reward(BattleType kind, ItemType? ticket, ItemType reward)
    {
        // Moonlight has no ticket, so it gets three gold, which its assertions do not look at.
        using var game = GameHarness.Start(Players.Veteran + Players.With(ticket ?? ItemType.Gold, 3));
        var start = game.StartBattle(kind).Read(() => Time.Now);
        // The first fight stops 14 game seconds in for a picture; the second call then plays the
        // same battle to its end.
        game.Fight(until: () => Time.Now > start + 14).Shot($"battle-{kind.ToSnakeCase()}", 0);

        game.Fight().LeaveBattle().Restart();

        // Both branches expect 2: three tickets less the one spent, or three less the one free
        // Moonlight entry used.
        Assert.Equal(2, ticket is { } item ? EventRewardHelper.Count(item) : 3 - game.Player.MoonlightFreeUsed);
        Assert.True(EventRewardHelper.Count(reward) > 0);
        // The team must still be the player's own six after the restart, including after the
        // weekly run, which lends rabbits of its own.
        Assert.Equal(6, game.Player.RabbitData.Count);
    }

    [Theory]
    [InlineData(BattleType.Artifact, false)]
    [InlineData(BattleType.DNA, false)]
    [InlineData(BattleType.Poison, false)]
    [InlineData(BattleType.Moonlight, false)]
    [InlineData(BattleType.Artifact, true)]
    [InlineData(BattleType.DNA, true)]
    [InlineData(BattleType.Poison, true)]
    [InlineData(BattleType.Moonlight, true)]
    public void A_loss_or_an_unsaved_win_costs_and_gives_nothing(BattleType kind, bool isWon)
    {
        using var game = GameHarness.Start(Players.Veteran).ExpectError("[Firebase]").ExpectError("[NetworkManager]");
        string[] keys =
        [
            SaveKeys.ITEM_DATA, SaveKeys.WEEKLY_QUEST_DATA, SaveKeys.DUNGEON_ARTIFACT, SaveKeys.DUNGEON_DNA, SaveKeys.DUNGEON_POISON,
            SaveKeys.MOONLIGHT_CLEARED_LEVEL, SaveKeys.MOONLIGHT_FREE_USED,
        ];
        // The saved texts are compared rather than live objects, so any change to these keys
        // shows, including one the player would not notice.
        var before = Player.PlayerWorld.Texts(keys);
        game.StartBattle(kind);

        if (isWon)
        {
            // The refusal is set before the win, since the save is attempted when the battle ends.
            // The failure message must be confirmed before the battle can be left.
            game.Backend.Faults.FailAlways(Backend.Calls.SAVE, Backend.Fault.Refused);
            game.Win().Until(() => game.Shows(Strings.NETWORK_FAIL_DUNGEON_SAVE_DESC)).Click(Strings.CONFIRM);
        }
        else
        {
            game.Lose();
        }

        game.LeaveBattle();
        Assert.Equal(before, Player.PlayerWorld.Texts(keys));
    }

    [Fact]
    public void Killed_carriers_give_their_keys_even_on_a_loss()
    {
        using var game = GameHarness.Start(Players.Veteran);

        // The fight is won only up to the second carrier and then lost. The restart makes sure the
        // two keys were saved and not just shown.
        game.StartBattle(BattleType.Moonlight).Win(until: () => game.Battle.MoonlightCarrierKilled == 2).Lose().LeaveBattle().Restart();

        // Two keys are kept, but the loss neither uses up a free entry nor raises the cleared
        // level.
        Assert.Equal(
            (2, 0, 0), (EventRewardHelper.Count(ItemType.MoonlightKey), game.Player.MoonlightFreeUsed, game.Player.MoonlightClearedLevel));
    }

    [Fact]
    public void A_weekly_score_that_the_server_missed_outlives_the_program()
    {
        using var game = GameHarness.Start(Players.Veteran).ExpectError("submitDailyWaveAttempt");
        game.Backend.Faults.FailAlways("submitDailyWaveAttempt");

        game.StartBattle(BattleType.DailyWave).Win(until: () => game.Battle.DailyWaveClearedWave == 3).Lose();
        // The program is killed rather than closed, so the pending score must already be stored
        // when the failure message appears.
        game.Until(() => game.Shows(Strings.NETWORK_FAIL_DAILYWAVE_SUBMIT_DESC), 60).Restart(killed: true);

        Assert.True(DailyWaveSeasonContext.TryGetPendingSubmission(out _, out var score, out _));
        Assert.Equal(3, score);
    }
}
