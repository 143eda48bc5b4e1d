/*
 * Checks that an item's list of sources leads into the matching event window, and that the menu's
 * red dot follows what is left to do there. Jump opens the sources and clicks the row for a place,
 * while Dot reads the mark on a menu entry. The test walks one long path, so each Back has to
 * return to a screen from which the next jump can start.
 */
using Pellwick.Game.Quests;

namespace Pellwick.Game.Tests.LiveEvents;

public sealed class ItemSourceTests
{
    [Scenario]
    public void The_sources_of_event_goods_lead_into_their_events_and_the_red_dots_follow()
    {
        using var game = GameHarness.Start(Players.Veteran + Players.With(ItemType.EventTreasureHuntKey, 21));
        Jump(game, ItemType.EventTreasureHuntKey, ItemContentsType.Event).Window<PopupEventTreasureHunt>();
        Assert.True(Dot(game.Back().Settle().Click("TopInfos/MainMenu").Settle(), MainMenuType.WeeklyEvent));

        Jump(game, ItemType.EventTreasureHuntKey, ItemContentsType.Event).Click("OpenAll").TakeRewards();
        // Opening everything uses up the keys, but the quests have rewards of their own; both are
        // dealt with before the dot is expected to vanish.
        game.Click("PopupEventTreasureHunt/Quest").Click("AllGetQuest").TakeRewards().Back().Settle().Back().Settle();
        Assert.False(Dot(game.Click("TopInfos/MainMenu").Settle(), MainMenuType.WeeklyEvent));

        Jump(game, ItemType.Clover, ItemContentsType.LuckyGift).Window<PopupLuckyGift>();
        Jump(game.Back().Settle(), ItemType.Wood, ItemContentsType.VampireStore).Window<PopupVampireStore>();
        Jump(game.Back().Settle(), ItemType.MoonlightKey, ItemContentsType.SeasonEvent).Window<PopupMoonLightEvent>();
        Jump(game.Back().Settle(), ItemType.FightClubCoin, ItemContentsType.FightClub).Window<PopupFightClub>();
    }

    /// <summary>
    /// Needs exactly one main menu in the scene, since Single throws otherwise.
    /// </summary>
    private static bool Dot(GameHarness game, MainMenuType entry) => game.Read(() =>
        Scenes.FindAll<PopupMainMenu>().Single().Node.FindDeep($"Menu{entry}")!.FindDeep("Exclamation")!.ActiveSelf);

    /// <summary>Opens the sources of a currency, as its counter does, and follows the one that leads to the place.</summary>
    private static GameHarness Jump(GameHarness game, ItemType currency, ItemContentsType place)
    {
        var window = game.Read(() =>
        {
            MainWindowLinker.Instance.PopupItemWay.OpenPopup(currency, allowMove: true);
            return MainWindowLinker.Instance.PopupItemWay;
        });
        var item = game.Read(() => ItemCategoryHelper.FindItem(currency)!);
        var index = game.Read(() => ItemSources.Of(currency, item.ID, item).IndexOf(place));
        // Matches the row by its data index, because the order of the nodes need not be the order
        // of the sources.
        var cell = game.Settle().Read(() => window.Node.GetAllInChildren<ItemWayListCell>().Single(cell => cell.DataIndex == index));
        return game.Click(cell.Node.FindDeep("Move")!).Settle();
    }
}
