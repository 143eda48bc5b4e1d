/*
 * Opens the main menu, keeps its tiles up to date and starts the window behind a clicked tile.
 * OpenPopup refreshes the tiles and returns a result that the caller can wait on. A click runs
 * CoOpenMenu, which waits for the entry's window and then refreshes again, since claims may have
 * changed meanwhile. Closing raises an event by which the top bar updates its menu badge.
 */
namespace Pellwick.Game.Home;

/// <summary>The menu behind the top bar's button. It stays open under the window of an entry.</summary>
public sealed partial class PopupMainMenu : PopupBase
{
    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        Refresh();
        return result;
    }

    /// <summary>
    /// TopInfos handles this event in RefreshMenuBadge, so the badge on the menu button is
    /// recomputed whenever the menu closes.
    /// </summary>
    public override void Close()
    {
        base.Close();
        EventManager.performNewCommonEvent(GAME_EVENT.ON_OFF_MAIN_MENU);
    }

    /// <summary>
    /// Sets each tile from scratch and can be called at any time. The condition text is written for
    /// open entries too, where the inactive lock hides it.
    /// </summary>
    public void Refresh()
    {
        foreach (var slot in mList_Slot)
        {
            slot.Root.SetActive(MainMenuHelper.IsVisible(slot.Type));
            slot.Lock.SetActive(!MainMenuHelper.IsOpen(slot.Type));
            slot.Exclamation.SetActive(MainMenuHelper.ShowBadge(slot.Type));
            slot.Condition.Text = MainMenuHelper.TryGetGate(slot.Type, out var openType, out var openLevel)
                ? ExtensionComponents.ContentDesc(openType, openLevel)
                : "";
        }
    }

    /// <summary>
    /// An open entry starts its window and a locked one shows its condition. TryGetGate fails for a
    /// gate without a table row, and then the click does nothing.
    /// </summary>
    private void OnClickMenu(MainMenuType type)
    {
        if (MainMenuHelper.IsOpen(type))
        {
            StartTask(CoOpenMenu(type));
        }
        else if (MainMenuHelper.TryGetGate(type, out var openType, out var openLevel))
        {
            ExtensionComponents.ContentLockMessage(openType, openLevel);
        }
    }

    /// <summary>
    /// Each arm yields something to wait on. The weekly event has a routine of its own, so it is
    /// started as a task, and an unlisted type merely waits a frame.
    /// </summary>
    private Routine CoOpenMenu(MainMenuType type)
    {
        var windows = MainWindowLinker.Instance;
        yield return type switch
        {
            MainMenuType.DailyReward => windows.CurrentAttendance.OpenPopup(false),
            MainMenuType.Quest => windows.PopupQuest.OpenPopup(),
            MainMenuType.GuideQuest => windows.PopupGuideQuest.OpenPopup(),
            MainMenuType.MailBox => windows.PopupMailBox.OpenPopup(),
            MainMenuType.DailyBonus => windows.PopupDailyBonus.OpenPopup(),
            MainMenuType.Ranking => windows.PopupRanking.OpenPopup(),
            MainMenuType.LuckyGift => windows.PopupLuckyGift.OpenPopup(),
            MainMenuType.WeeklyEvent => StartTask(WeeklyEventHelper.CoOpenActiveEvent()),
            MainMenuType.Setting => windows.PopupSetting.OpenPopup(),
            MainMenuType.StageGift => windows.PopupStageGift.OpenPopup(),
            MainMenuType.Guild => windows.PopupGuild.OpenPopup(),
            _ => Wait.Frame,
        };
        // Runs once the wait is over, so a reward claimed in the window takes its badge off the
        // tile.
        Refresh();
    }
}
