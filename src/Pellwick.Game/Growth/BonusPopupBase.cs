namespace Pellwick.Game.Growth;

/// <summary>The window of a village building that grants lasting bonuses: artifacts, DNA research and the soup.</summary>
public abstract class BonusPopupBase : PopupBase
{
    protected static UserData Player => UserManager.UserData;

    /// <summary>A fraction as a percentage with two decimals.</summary>
    public static string PercentText(float fraction) => $"{fraction * 100:F2}%";

    public override void Close()
    {
        base.Close();
        SavePending();
        MainRootPanel.InstanceOrNull?.RefreshVillageBadges();
    }

    /// <summary>Ends a held action and saves what the window has kept back. Also runs when the game is left with the window open.</summary>
    protected virtual void SavePending()
    {
    }

    protected override void OnAppQuit() => SavePending();

    protected override void OnAppPause(bool paused)
    {
        if (paused)
        {
            SavePending();
        }
    }

    protected static void EndTutorialAt(TutorialType lastStep)
    {
        if (ContentLock_Hand.CurrentStep == lastStep)
        {
            Player.Tutorial = (int)TutorialType.None;
            ContentLock_Hand.InstanceOrNull?.Off();
            SaveHelper.Save([SaveKeys.TUTORIAL], block: false);
        }
    }

    protected static void ShowSources(ItemType item, bool allowMove) =>
        MainWindowLinker.Instance.PopupItemWay.OpenPopup(item, ItemCategoryHelper.FindItem(item)?.ID ?? 0, allowMove);

    protected static RectNode Counter(Layout ui, ItemType item, out Label amount, Action onClick) =>
        ui.Pill(ui.Price(item, out amount)).AtLeast(150, 56).OnClick(onClick);
}
