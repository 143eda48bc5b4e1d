namespace Pellwick.Game.UI;

/// <summary>The stack of open windows: which has the focus, which are hidden behind a panel, and who gets the back key.</summary>
public sealed partial class WindowManager : Service<WindowManager>
{
    private readonly List<WindowBase> mWindows = [];
    private readonly List<SceneObject> mBlockRequestedObjects = [];
    private readonly List<SceneObject> mDarkOverlays = [];

    /// <summary>Bottom first.</summary>
    public IReadOnlyList<WindowBase> Windows => mWindows;

    public int WindowCount => mWindows.Count;
    public bool IsBlocked => mBlockRequestedObjects.Count > 0;
    public bool IsAnyPopupOpen => mWindows.Exists(static window => window is { IsDestroyed: false, IsCanvasActive: true, WindowType: WindowBase.Type.Popup });

    private WindowBase? Top => mWindows.Count > 0 ? mWindows[^1] : null;

    public bool IsLastWindow(WindowBase window) => Top == window;

    /// <summary>True while anything but root panels is on the stack. Battles pause on it.</summary>
    public bool CheckPopups() => mWindows.Exists(static window => window is not RootPanelBase { IsDestroyed: false });

    public void TrackWindow(WindowBase window)
    {
        if (mWindows.Contains(window))
        {
            Log.Warning($"window is already tracked by manager  : {window.Node.Name}");
            return;
        }

        Top?.OnFocusOut(toBackground: true);
        for (var i = mWindows.Count - 1; i >= 0 && (i == 0 || mWindows[i] is not RootPanelBase); i--)
        {
            if (!mWindows[i].IsCanvasActive)
            {
                mWindows.RemoveAt(i);
            }
        }

        mWindows.Add(window);
        window.OnAfterAdd();
        window.OnFocusIn(fromBackground: false);
        Top?.RefreshLockState();
        RefreshVisiblity();
    }

    public void UntrackWindow(WindowBase window)
    {
        if (!mWindows.Contains(window))
        {
            Log.Warning($"Untracked window requested removal : {window.Node.Name}");
        }
        else if (IsLastWindow(window))
        {
            window.OnFocusOut(toBackground: false);
            window.OnBeforeRemove();
            mWindows.Remove(window);
            FocusTop();
        }
        else
        {
            window.OnBeforeRemove();
            mWindows.Remove(window);
            Log.Warning($"Untracked non-top window removed from middle of stack : {window.Node.Name}");
            RefreshVisiblity();
        }
    }

    /// <summary>The windows vanish without animation, and none of them answers its result.</summary>
    public void UntrackWindowsAbove(WindowBase? window)
    {
        var index = mWindows.IndexOf(window!);
        if (index < 0)
        {
            Log.Warning($"[WindowManager] 추적 중이 아닌 기준 윈도우: {window?.Node.Name}");
        }
        else if (index < mWindows.Count - 1)
        {
            RemoveDownTo(index + 1, staysShown: null);
        }
    }

    public void UntrackWindowAndAbove(WindowBase? window)
    {
        var index = mWindows.IndexOf(window!);
        if (index < 0)
        {
            Log.Warning($"[WindowManager] 추적 중이 아닌 윈도우 제거 요청: {window?.Node.Name}");
        }
        else
        {
            RemoveDownTo(index, staysShown: window);
        }
    }

    /// <summary>Shows the windows down to the topmost panel, and hides those below it.</summary>
    public void RefreshVisiblity()
    {
        var shown = true;
        for (var i = mWindows.Count - 1; i >= 0; i--)
        {
            var window = mWindows[i];
            if (window.IsCanvasActive != shown)
            {
                window.OnHiddenByPanel(!shown);
            }

            shown &= window.WindowType == WindowBase.Type.Popup;
        }

        RefreshBackdrops(leaving: null);
    }

    /// <summary>
    /// Only the topmost shown window darkens the screen, or the windows under it would add their backdrops up to black.
    /// A window that is leaving hands its backdrop down at once, so that the one below fades back in under it.
    /// </summary>
    public void RefreshBackdrops(WindowBase? leaving)
    {
        var darkened = mDarkOverlays.Count > 0;
        for (var i = mWindows.Count - 1; i >= 0; i--)
        {
            var window = mWindows[i];
            if (window.IsCanvasActive && window != leaving && window.Backdrop is { } backdrop)
            {
                backdrop.Enabled = !darkened;
                darkened = true;
            }
        }
    }

    /// <summary>
    /// The bounds of the topmost shown window's body and its title ribbon, in the space of the node given, so that notes can
    /// keep off them. Null when that window has no body, as the main screens have none.
    /// </summary>
    public Rect? TopWindowArea(RectNode space)
    {
        for (var i = mWindows.Count - 1; i >= 0; i--)
        {
            if (mWindows[i] is { IsCanvasActive: true } window)
            {
                if (window.Node.Find(ResourceManager.POPUP_BODY) is not RectNode { ActiveSelf: true } body)
                {
                    return null;
                }

                var area = BoundsIn(space, body);
                return body.FindDeep("Ribbon") is RectNode { ActiveInHierarchy: true } ribbon ? area.Union(BoundsIn(space, ribbon)) : area;
            }
        }

        return null;
    }

    private static Rect BoundsIn(RectNode space, RectNode node)
    {
        var onScreen = node.ScreenRect;
        var (a, b) = (space.ScreenToLocal(onScreen.Min), space.ScreenToLocal(onScreen.Max));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>A screen above all windows that brings a backdrop of its own, while it is up.</summary>
    public void SetDarkOverlay(SceneObject owner, bool isShown)
    {
        if (isShown == mDarkOverlays.Contains(owner))
        {
            return;
        }

        if (isShown)
        {
            mDarkOverlays.Add(owner);
        }
        else
        {
            mDarkOverlays.Remove(owner);
        }

        RefreshBackdrops(leaving: null);
    }

    /// <summary>While any owner is registered no window takes input and the back key is ignored.</summary>
    public void RegisterBlockControl(SceneObject owner)
    {
        if (!mBlockRequestedObjects.Contains(owner))
        {
            mBlockRequestedObjects.Add(owner);
            RefreshShownLocks();
        }
    }

    public void ReleaseBlockControl(SceneObject owner)
    {
        if (mBlockRequestedObjects.Remove(owner))
        {
            RefreshShownLocks();
        }
    }

    public void SetWindowsLowPowerMode(bool lowPower) => mWindows.ForEach(window => window.OrNull()?.SetLowPowerMode(lowPower));

    protected override void OnFrame()
    {
        if (!IsBlocked && Input.KeyPressed(Key.Escape))
        {
            RemoveUpmost();
        }
    }

    private void RemoveUpmost()
    {
        if (Top is { IsLocked: false } top)
        {
            top.OnBackButton();
        }
    }

    private void RemoveDownTo(int lowest, WindowBase? staysShown)
    {
        for (var i = mWindows.Count - 1; i >= lowest; i--)
        {
            var window = mWindows[i];
            if (window.Exists())
            {
                if (!window.IsLocked)
                {
                    window.OnFocusOut(toBackground: false);
                }

                window.OnBeforeRemove();
                if (window != staysShown)
                {
                    window.SetCanvasVisible(false);
                }
            }

            mWindows.Remove(window);
        }

        FocusTop();
    }

    private void FocusTop()
    {
        Top?.OnFocusIn(fromBackground: true);
        Top?.RefreshLockState();
        RefreshVisiblity();
    }

    private void RefreshShownLocks() => mWindows.FindAll(static window => window.IsCanvasActive).ForEach(static window => window.RefreshLockState());
}
