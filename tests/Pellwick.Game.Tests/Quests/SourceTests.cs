/*
 * Checks the window that tells where an item comes from, first by clicking through the sources of
 * gold, then by opening every source that ItemSources reports as open.
 */
namespace Pellwick.Game.Tests.Quests;

public sealed class SourceTests
{
    [Scenario]
    public void Gold_in_the_top_bar_shows_the_count_and_every_source_with_its_picture_and_moves_to_one()
    {
        using var game = GameHarness.Start(Players.Veteran).Click("TopInfos/Gold").Settle().Shot("sources-gold");
        var window = game.Window<PopupItemWay>();
        Assert.True(game.Shows($"x{EventRewardHelper.Count(ItemType.Gold):N0}"));
        // Rows that are not active belong to sources that gold does not have, so they are left out
        // before the names and their order are compared.
        var rows = window.Node.GetAllInChildren<ItemWayListCell>().Where(row => row.Node.ActiveInHierarchy).ToList();
        Assert.Equal(["WayStage", "WayAutoPlay", "WayQuest", "WayAttendance", "WayStore"], rows.Select(row => row.Node.Name));
        Assert.All(rows, row => Assert.NotNull(row.Node.GetInChildren<Image>()!.Sprite));

        game.Click("WayQuest/Move").Settle();
        Assert.False(window.IsCanvasActive);
        game.Window<PopupQuest>();
        // The move now leads to the quest window that is already open underneath, and that window
        // must end up on top.
        game.Click("DailyQuestListCell/Item").Settle().Shot("sources-quest-reward").Click("WayQuest/Move").Settle();
        Assert.Same(game.Window<PopupQuest>(), game.TopWindow);
    }

    [Fact]
    public void Every_open_source_leads_to_a_window()
    {
        using var game = GameHarness.Start(Players.Veteran);
        List<ItemContentsType> sources = [.. Enum.GetValues<ItemContentsType>().Where(ItemSources.IsOpen)];
        // Keeps the loop from passing with next to nothing to check; the message lists the sources
        // that are closed.
        Assert.True(sources.Count > 15, string.Join(", ", Enum.GetValues<ItemContentsType>().Except(sources)));
        foreach (var source in sources)
        {
            ItemSources.Open(source, ItemType.Gold);
            Assert.True(game.Settle().TopWindow is not MainRootPanel, $"{source}");
            // Without closing everything, the window of one source would satisfy the check for the
            // next.
            game.Read(() => WindowManager.Instance.AllClosePopups());
            Assert.IsType<MainRootPanel>(game.Settle().TopWindow);
        }
    }
}
