namespace Pellwick.Harness;

public sealed partial class GameHarness
{
    /// <summary>Clicks a tab of whichever bottom bar is in front.</summary>
    public GameHarness OpenTab(MainBottomType tab) =>
        ClickAt(Reach(() => ScreenSearch.Shown<BottomBar>().Select(bar => bar.ButtonOf(tab).Node), $"the tab {tab}"));

    /// <summary>Clicks an entry of the main menu, which it opens first if need be. The menu stays open under the entry's window.</summary>
    public GameHarness OpenMenu(MainMenuType entry)
    {
        if (!Read(static () => WindowManager.Instance.Windows.Any(window => window is PopupMainMenu)))
        {
            Click("TopInfos/MainMenu");
        }

        return Click($"Menu{entry}");
    }
}
