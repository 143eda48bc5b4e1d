/*
 * Drives the artifact window through draws and upgrades, and checks what the player still has
 * after a restart, a kill, a refused draw or a save that crosses a draw. Each scenario opens the
 * building through Open with its own stones and pieces. What was stored is then read back through
 * the restarted game.
 */
using Pellwick.Backend;

namespace Pellwick.Game.Tests.Growth;

public sealed class ArtifactTests
{
    private static long Stones => EventRewardHelper.Count(ItemType.ArtifactGem);

    /// <summary>
    /// The count is stones divided by price, rounded down and kept between 1 and 50: 750 at 100
    /// gives 7, and 120 at 1 gives 50. No stones or a price of zero still gives 1.
    /// </summary>
    [Theory]
    [InlineData(120, 1, 50)]
    [InlineData(19, 10, 1)]
    [InlineData(0, 10, 1)]
    [InlineData(750, 100, 7)]
    [InlineData(750, 0, 1)]
    public void The_third_button_draws_what_the_stones_pay_for(int stones, int price, int draws) =>
        Assert.Equal(draws, PopupArtifact.DrawCountOf(2, stones, price));

    [Scenario]
    public void A_draw_is_paid_for_and_kept_even_when_the_game_is_killed()
    {
        using var game = Open(Players.With(ItemType.ArtifactGem, 2050)).Shot("artifact-empty");
        game.Click("PopupArtifact/Help").Shot("artifact-help");
        Assert.True(game.Shows($"{game.Text(Strings.GRADE_NORMAL)} - 40%\n{game.Text(Strings.GRADE_MAGIC)} - 30%"));
        Assert.False(game.Shows(Strings.GRADE_MYTH));

        game.Back().Click("Summon2").Shot("artifact-draw", afterSeconds: 2.6f).Window<PopupArtifactDrawResult>();
        game.Shot("artifact-result", afterSeconds: 1).Click(Strings.CONFIRM).Shot("artifact-list").Click("Summon0");
        Assert.Equal(game.Text(Strings.ERR_NOT_ENOUGH_ARTIFACT_GEM), game.Toast);

        game.Restart(killed: true);
        // The first copy of an artifact makes an entry with no pieces and each further copy adds
        // one, so Piece + 1 counts copies. At 100 stones a draw, 2050 stones pay for 20 and leave
        // 50.
        Assert.Equal((50L, 20), (Stones, game.Player.ArtifactData.Values.Sum(data => data.Piece + 1)));
        Assert.True(UserManager.Instance.CheckDailyQuestDone(DailyQuestType.ArtifactDraw));
    }

    [Fact]
    public void A_failed_draw_costs_nothing_and_keeps_the_unsaved_upgrades()
    {
        // One piece pays for one level, so the hold runs out at its second try and brings up the
        // message.
        using var game = Open(Players.With(ItemType.ArtifactGem, 100) + WithPieces(1)).Hold("ArtifactListCell/Upgrade", 0.5f);
        Assert.Equal(game.Text(Strings.ERR_NOT_ENOUGH_ARTIFACT), game.Toast);

        game.ExpectError("").Backend.Faults.FailNext("DrawArtifact", Fault.Refused);
        game.Click("Summon0").Play(4);
        Assert.False(UserManager.Instance.CheckDailyQuestDone(DailyQuestType.ArtifactDraw));
        // The tuple is evaluated from left to right, so the restart happens before Stones is read.
        Assert.Equal((1, 100L), (game.Restart().Player.ArtifactData[1].Upgrade, Stones));
    }

    [Fact]
    public void Holding_speeds_up_and_quitting_with_the_window_open_keeps_the_levels()
    {
        using var game = Open(WithPieces(8)).Hold("ArtifactListCell/Upgrade", 0.4f);
        Assert.Equal(2, game.Player.ArtifactData[1].Upgrade);

        // The first hold took two pieces in 0.4 seconds. The remaining six must go in 0.9 seconds,
        // which that pace would not manage.
        var data = game.Hold("ArtifactListCell/Upgrade", 0.9f).Restart().Player.ArtifactData[1];
        Assert.Equal((8, 0), (data.Upgrade, data.Piece));
        Assert.Equal(0.078f, StatusHelper.GetArtifactValue(ArtifactType.SmartFarmHp), 4);
    }

    [Fact]
    public void Every_try_survives_a_kill_with_the_window_open()
    {
        using var game = Open(WithPieces(8)).Hold("ArtifactListCell/Upgrade", 0.4f).Settle();
        var data = game.Restart(killed: true).Player.ArtifactData[1];
        Assert.Equal((2, 6), (data.Upgrade, data.Piece));
    }

    [Fact]
    public void Cards_of_a_result_that_was_closed_early_do_not_turn_up_in_the_next()
    {
        using var game = Open(WithPieces(0));
        var result = MainWindowLinker.Instance.PopupArtifactDrawResult;
        result.OpenPopup([.. DataManager.Artifacts.Keys]);
        result.Close();
        game.Play(1);
        // Three copies of one artifact share a single card marked x3, so any second card would be
        // left over from the closed result.
        result.OpenPopup([3, 3, 3]);
        Assert.True(game.Play(1).Shows("x3"));
        Assert.Single(result.Node.GetAllInChildren<ArtifactDrawListCell>());
    }

    private static PlayerSetup WithPieces(int pieces) => player => player.ArtifactData[1] = new ArtifactData { ID = 1, Piece = pieces };

    [Fact]
    public void A_save_made_while_a_draw_is_on_its_way_does_not_write_the_stones_back()
    {
        using var game = Open(Players.With(ItemType.ArtifactGem, 100));
        // The harness must keep stepping while the draw is held, or the save could not be made in
        // the middle of it.
        game.WaitsForBackend = false;
        using (game.Backend.Faults.Hold("DrawArtifact"))
        {
            game.Click("Summon0").Step(30);
            RewardGrant.Give(ItemType.Gold, 0, 1);
            // The item data is saved while the draw is still unanswered. The hold ends with the
            // using block, and the stones must still be spent after the kill.
            NetworkManager.Instance.SaveEssential(SaveKeys.ITEM_DATA);
            game.Step(30);
        }

        game.WaitsForBackend = true;
        game.Play(4).Settle().Restart(killed: true);
        Assert.Equal((0L, 1), (Stones, game.Player.ArtifactData.Values.Sum(data => data.Piece + 1)));
    }

    private static GameHarness Open(PlayerSetup setup) => GameHarness.Start(Players.Veteran + setup).OpenBuilding(BuildType.Artifact);
}
