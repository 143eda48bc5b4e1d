/*
 * Plays the game through GameHarness to windows and a card that need a particular way in: a click
 * on a counter, a help button, a held press or a store button. Each scenario starts its own game
 * with a prepared player, moves step by step and takes a screenshot at the goal. The order of the
 * steps matters, since each click needs the window opened before it.
 */
using Pellwick.Game.LiveEvents;
using Pellwick.Game.Tests.LiveEvents;

namespace Pellwick.Game.Tests.Tour;

/// <summary>The windows that the other scenarios pass by, each reached as a player reaches it.</summary>
public sealed class WindowCoverageScenarios
{
    /// <summary>
    /// The click finds the gold counter by the amount it shows, so the player's gold and the
    /// clicked text have to be the same number.
    /// </summary>
    private const int GOLD = 777;

    [Scenario]
    public void The_gold_counter_and_a_farm_help_lead_to_their_windows()
    {
        using var game = GameHarness.Start(Players.AtStage(20) + Players.With(ItemType.Gold, GOLD));
        game.Settle().Click($"{GOLD}").Window<PopupItemWay>();
        game.Shot("coverage-item-way").Back().Settle();

        game.OpenBuilding(BuildType.CarrotFarm).Window<PopupCarrotFarm>();
        game.Click("PopupCarrotFarm/Help").Window<PopupFarmHelp>();
        game.Shot("coverage-farm-help");
    }

    [Scenario]
    public void Holding_a_rabbit_shows_its_card()
    {
        using var game = GameHarness.Start(Players.Veteran);
        // The rabbit is looked up only once the battle reports that it is ready.
        game.Click("BattleStart").Until(() => game.IsInBattle && BattleUIController.Instance.IsBattleReady).Play(1);
        // A press needs a screen point, so the camera projects a point 0.4 above the rabbit's own
        // position, on its body and not at its origin.
        var rabbit = game.Read(() => Camera.Main!.WorldToScreen(RabbitManager.Instance.GetRabbitAt(0)!.Node.Position + Vector3.UnitY * 0.4f));
        game.PressAt(rabbit).Play(0.3f);
        Assert.True(game.Read(() => BattleUIController.Instance.RabbitInfoCard.Node.Find("Card") is { ActiveSelf: true }));
        // The card is checked and photographed while the press is still held; the release comes
        // last for that reason.
        game.Shot("coverage-rabbit-card", afterSeconds: 0.1f).Release();
    }

    [Scenario]
    public void The_dice_board_opens_its_store()
    {
        using var game = GameHarness.Start(Players.AtStage(20));
        game.Later(14).OpenMenu(MainMenuType.WeeklyEvent).Settle().Window<PopupEventMarble>();
        game.Click("PopupEventMarble/Store").Window<PopupEventMarbleStore>();
        game.Shot("coverage-dice-store");
    }
}
