namespace Pellwick.Harness.Campaigns;

/// <summary>The moves that every chore is made of.</summary>
internal sealed class Hands(GameHarness game)
{
    private const int MOST_WINDOWS = 60;

    public GameHarness Game => game;

    public static bool IsOpen(ContentType feature) => BuildController.IsContentOpen(feature);

    /// <summary>Clicks a button of the top window, if it shows one of that name, and closes whatever that opens.</summary>
    public bool Use(string button, bool playsVideo = false)
    {
        var window = game.Settle().TopWindow!;
        if (PointOf(window, button) is not { } point)
        {
            return false;
        }

        game.ClickAt(point);
        if (playsVideo)
        {
            SitThroughVideo();
        }

        ReturnTo(window);
        return true;
    }

    public void SitThroughVideo()
    {
        if (game.TryUntil(static () => VideoStandIn.Instance.IsShown, seconds: 2))
        {
            game.WatchVideo();
        }
    }

    /// <summary>Closes what lies over the window, unless the window has closed itself.</summary>
    public void ReturnTo(WindowBase window) =>
        DismissUntil(() => game.TopWindow == window || !WindowManager.Instance.Windows.Contains(window));

    public void GoHome()
    {
        DismissUntil(() => game.TopWindow is MainRootPanel && game.Play(0.5f).TopWindow is MainRootPanel);
        if (MainRootPanel.Instance.IsInVillage)
        {
            game.Click("BackToMain").Until(static () => !MainRootPanel.Instance.IsInVillage);
            GoHome();
        }
    }

    /// <summary>From anywhere outside a battle, to the window of a building.</summary>
    public T Visit<T>(BuildType building) where T : WindowBase
    {
        GoHome();
        game.OpenBuilding(building);
        DismissUntil(() => game.TopWindow is T);
        return (T)game.TopWindow!;
    }

    public T Open<T>(MainBottomType tab) where T : WindowBase
    {
        game.OpenTab(tab);
        DismissUntil(() => game.TopWindow is T);
        return (T)game.TopWindow!;
    }

    public void Dismiss()
    {
        // The day's attendance has to be taken. Any other window has a close button or heeds the back key.
        var window = game.TopWindow!;
        var wayOut = window is AttendancePopupBase ? "GetReward" : "Close";
        if (PointOf(window, wayOut) is { } point)
        {
            game.ClickAt(point);
        }
        else
        {
            game.Press(Key.Escape);
        }
    }

    private static Vector2? PointOf(WindowBase window, string button) =>
        ScreenSearch.Find($"{window.Node.Name}/{button}").Select(ScreenSearch.PointThatClicks).FirstOrDefault(point => point is not null);

    private void DismissUntil(Func<bool> hasArrived)
    {
        for (var closed = 0; !game.Settle().Read(hasArrived); closed++)
        {
            if (closed == MOST_WINDOWS)
            {
                throw new HarnessException($"There is no way on.\n{game.Describe()}");
            }

            if (game.TopWindow is { IsLocked: false } and not RootPanelBase)
            {
                Dismiss();
            }
        }
    }
}
