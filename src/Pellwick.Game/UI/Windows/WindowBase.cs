namespace Pellwick.Game.UI;

/// <summary>
/// A popup or panel on the window stack. It is made once, hidden, and reused: by convention <c>OpenPopup</c> calls <see cref="Open"/>,
/// fills the window and returns a result, which its <see cref="Close"/> override completes.
/// </summary>
public abstract partial class WindowBase : CanvasBehaviour, IView
{
    public enum Type
    {
        Popup,
        Panel,
    }

    private protected InputGroup mCanvasGroup = null!;
    private protected Canvas mCanvas = null!;
    private Animator? mAnimator;
    private int mLockCount;
    private int mOpenCount;
    private bool mSuppressCloseAnimation;
    private List<ILowPowerAware>? mLowPowerParticles;

    public virtual Type WindowType => Type.Popup;

    /// <summary>A window counts as shown exactly while this is true.</summary>
    public bool IsCanvasActive => mCanvas is { Enabled: true };

    public bool IsLocked => mLockCount > 0;

    /// <summary>The dark backdrop behind the window's body, if it has one.</summary>
    internal Image? Backdrop => field ??= Node.Find("Dim")?.Get<Image>();

    RectNode IView.Build(Layout ui) => Build(ui);

    public virtual void Open()
    {
        mOpenCount++;
        mSuppressCloseAnimation = false;
        TrackWindow();
        SetCanvasVisible(true);
        WindowManager.Instance.RefreshBackdrops(leaving: null);
        StopChildScrollMovement();
        if (PlayShared(ResourceManager.InstanceOrNull?.PopupOpen, isLock: false) is { } opening)
        {
            StartTask(CoResumeScrollsAfter(opening));
        }
        else
        {
            ResumeChildScrollMovement();
        }
    }

    /// <summary>Returns at once; the window stays on the stack, locked, until its animation has played.</summary>
    public virtual void Close() => StartTask(CoWaitClose());

    public virtual void CloseImmediately() => LeaveAtOnce();

    public virtual void CloseWithOutAnimation() => LeaveAtOnce();

    public void SuppressNextCloseAnimation() => mSuppressCloseAnimation = true;

    /// <summary>The back key, while this is the unlocked top window.</summary>
    public abstract void OnBackButton();

    public virtual void OnAfterAdd() => Node.SetAsLastSibling();

    /// <param name="fromBackground">A window above this one has left.</param>
    public virtual void OnFocusIn(bool fromBackground) => UnlockInput();

    /// <param name="toBackground">Another window covers this one; false when this one leaves.</param>
    public virtual void OnFocusOut(bool toBackground) => LockInput();

    public virtual void OnHiddenByPanel(bool hidden) => ShowCanvas(!hidden);

    public virtual void OnBeforeRemove()
    {
    }

    public void LockInput()
    {
        mLockCount++;
        RefreshLockState();
    }

    public void UnlockInput()
    {
        mLockCount--;
        RefreshLockState();
    }

    public void RefreshLockState()
    {
        var acceptsInput = mLockCount == 0 && WindowManager.InstanceOrNull is not { IsBlocked: true };
        if (mCanvasGroup is not null && mCanvasGroup.Interactable != acceptsInput)
        {
            mCanvasGroup.Interactable = mCanvasGroup.BlocksTouches = acceptsInput;
        }
    }

    /// <summary>A hidden window's behaviours get no per-frame calls, but its tasks run on.</summary>
    public void SetCanvasVisible(bool active)
    {
        ShowCanvas(active);
        SetEnabled(active);
    }

    public void TrackWindow() => WindowManager.Instance.TrackWindow(this);

    public void UntrackWindow() => WindowManager.Instance.UntrackWindow(this);

    public void SetLowPowerMode(bool lowPower)
    {
        if (lowPower == mLowPowerParticles is not null)
        {
            return;
        }

        var particles = mLowPowerParticles ?? Node.GetAllInChildren<ILowPowerAware>();
        mLowPowerParticles = lowPower ? particles : null;
        foreach (var system in particles.Where(system => system is Component { IsDestroyed: false }))
        {
            system.IsPaused = lowPower;
        }
    }

    /// <summary>A scene change has emptied the stack under this window, which outlives the scene: it goes back to rest.</summary>
    protected internal virtual void OnDroppedBySceneChange()
    {
        StopAllTasks();
        SetCanvasVisible(false);
        mLockCount = 1;
        RefreshLockState();
    }

    /// <summary>The window's tree. It runs before the window is on a node, so it only makes pieces and binds fields and handlers.</summary>
    protected abstract RectNode Build(Layout ui);

    protected override void OnCreate()
    {
        base.OnCreate();
        SetUpWindow();
    }

    protected Routine CoWaitClose()
    {
        StopChildScrollMovement();
        EventManager.performNewCommonEventArg(GAME_EVENT.LOCK_BOTTOM_INFOS, false);
        var (opening, isSuppressed) = (mOpenCount, mSuppressCloseAnimation);
        mSuppressCloseAnimation = false;
        WindowManager.InstanceOrNull?.RefreshBackdrops(leaving: this);
        if (!isSuppressed && PlayShared(ResourceManager.InstanceOrNull?.PopupClose, isLock: true) is { } closing)
        {
            yield return closing;
        }

        // An opener resumes as the animation starts. If it has opened the window again, that opening must not be swept away unanswered.
        if (opening == mOpenCount)
        {
            SetCanvasVisible(false);
            UntrackWindow();
        }

        EventManager.performNewCommonEventArg(GAME_EVENT.LOCK_BOTTOM_INFOS, true);
    }

    private protected virtual void SetUpWindow()
    {
        IgnoreParent = true;
        SetUpParts();
        SetCanvasVisible(false);
        mAnimator = Node.Get<Animator>();
        RecordChildScrolls();
    }

    /// <summary>Leaves the window locked once: its first push unlocks it.</summary>
    private protected void SetUpParts()
    {
        mCanvasGroup = Node.GetOrAdd<InputGroup>();
        mCanvasGroup.IgnoreParents = true;
        mCanvas = Node.GetOrAdd<Canvas>();
        LockInput();
        EventAttributesLoader.registerEventHandlers(this);
    }

    private TaskHandle? PlayShared(Clip? clip, bool isLock)
    {
        if (mAnimator is null || clip is null)
        {
            return null;
        }

        mAnimator.Clip = clip;
        return this.StartUIAnimation(mAnimator, isLock);
    }

    private void ShowCanvas(bool shown)
    {
        mCanvas.Enabled = shown;
        if (shown)
        {
            ResumeChildScrollMovement();
        }
        else
        {
            StopChildScrollMovement();
        }
    }

    private void LeaveAtOnce()
    {
        StopChildScrollMovement();
        UntrackWindow();
        SetCanvasVisible(false);
    }
}
