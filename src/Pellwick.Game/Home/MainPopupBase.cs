namespace Pellwick.Game.Home;

/// <summary>A full-screen window of the main screen. One is active at a time; a tab's window carries its own copy of the bottom bar.</summary>
public abstract class MainPopupBase : WindowBase
{
    private static readonly PerRun<MainPopupBase?> sActivePopup = new(() => null);

    private WindowResult? mResult;
    private BottomBar? mOwnBottomBar;

    public static MainPopupBase? ActivePopup => sActivePopup.Value;

    /// <summary>The tab that opens this window, if one does.</summary>
    public virtual MainBottomType? BottomType => null;

    public virtual bool HidesRootBottomBar => true;

    /// <summary>Opened, and not yet closed. A window that asks the player to finish something first stays open when told to close.</summary>
    public bool IsOpen => mResult is not null;

    public override void Open()
    {
        sActivePopup.Value = this;
        if (HidesRootBottomBar)
        {
            MainRootPanel.InstanceOrNull?.SetRootBottomBarVisible(false);
        }

        base.Open();
        MainRootPanel.InstanceOrNull?.RefreshBottomBarState();
    }

    public override void Close()
    {
        var result = mResult;
        mResult = null;
        base.Close();
        result?.Done();
    }

    public override void OnBeforeRemove()
    {
        base.OnBeforeRemove();
        if (Resign() && MainRootPanel.InstanceOrNull is { } panel)
        {
            panel.SetRootBottomBarVisible(true);
            panel.RefreshVillageBuildBadges();
            panel.RefreshBottomBarState();
        }
    }

    public override void OnBackButton() => CloseBottomPopup();

    public virtual void CloseBottomPopup()
    {
        if (IsOpen)
        {
            Close();
        }
    }

    public void RefreshOwnBottomBar()
    {
        if (MainRootPanel.InstanceOrNull is { } panel)
        {
            mOwnBottomBar?.Mirror(panel);
        }
    }

    /// <summary>A tab of this window's own bar, for a hand to point at.</summary>
    public RectNode? OwnBottomTab(MainBottomType tab) => mOwnBottomBar?.ButtonOf(tab).RectNode;

    protected WindowResult OpenForResult()
    {
        Open();
        return mResult = new WindowResult();
    }

    /// <summary>The tree of a tab's window: a column on wallpaper, above the bar.</summary>
    protected RectNode TabWindow(Layout ui, Tone tone, params ReadOnlySpan<RectNode?> content) =>
        ui.FullPanel(tone, new Insets(0, 0, 0, BottomBar.HEIGHT), content).With(OwnBottomBar(ui));

    /// <summary>The bar alone, pinned to the bottom edge, for a window that lays out the rest itself.</summary>
    protected RectNode OwnBottomBar(Layout ui) =>
        ui.View(mOwnBottomBar = new BottomBar(BottomType ?? MainBottomType.Battle, OnClickBottom)).Named(BottomBar.NODE_NAME);

    protected override void OnDestroy()
    {
        if (Resign() && GameInstanceManager.InstanceOrNull is { IsInSceneTransition: false })
        {
            MainRootPanel.InstanceOrNull?.SetRootBottomBarVisible(true);
        }

        base.OnDestroy();
    }

    private bool Resign()
    {
        if (ActivePopup != this)
        {
            return false;
        }

        sActivePopup.Value = null;
        return true;
    }

    private void OnClickBottom(MainBottomType tab)
    {
        var panel = MainRootPanel.InstanceOrNull;
        if (tab == BottomType || (panel is null && tab == MainBottomType.Battle))
        {
            CloseBottomPopup();
        }
        else
        {
            panel?.OpenBottomPopup(tab);
        }
    }
}
