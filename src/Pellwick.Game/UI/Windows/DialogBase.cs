/*
 * Gives a page its own canvas and input group, and tracks whether it is visible and whether it is
 * locked. Creation hides the page, marks it as set up and registers its event handlers; after that
 * Open and Close switch the canvas and the behaviour tree together.
 */
namespace Pellwick.Game.UI;

/// <summary>A tab's page inside a window. Its window shows and hides it, and it takes no input while its window takes none.</summary>
public abstract class DialogBase : CanvasBehaviour, IView
{
    private InputGroup? mCanvasGroup;
    private Canvas? mCanvas;
    /// <summary>
    /// Locks nest: two calls of LockInput need two of UnlockInput before input returns.
    /// </summary>
    private int mLockCount;

    public bool IsSetup { get; private set; }
    public bool IsCanvasActive => mCanvas is { Enabled: true };
    public bool IsLocked => mLockCount > 0;

    RectNode IView.Build(Layout ui) => Build(ui);

    public virtual void Open() => SetCanvasVisible(true);

    public virtual void Close() => SetCanvasVisible(false);

    public void LockInput() => ChangeLock(1);

    public void UnlockInput() => ChangeLock(-1);

    public void SetCanvasVisible(bool active)
    {
        mCanvasGroup ??= Node.GetOrAdd<InputGroup>();
        mCanvas ??= Node.GetOrAdd<Canvas>();
        mCanvas.Enabled = active;
        SetEnabled(active);
    }

    protected abstract RectNode Build(Layout ui);

    protected override void OnCreate()
    {
        base.OnCreate();
        // Also makes the input group that ChangeLock works on; a lock taken earlier changes only
        // the count.
        SetCanvasVisible(false);
        IsSetup = true;
        EventAttributesLoader.registerEventHandlers(this);
    }

    private void ChangeLock(int step)
    {
        mLockCount += step;
        // The window manager's block is read only when a lock changes, and it keeps input off even
        // at a count of zero.
        mCanvasGroup?.Interactable = mCanvasGroup.BlocksTouches = mLockCount == 0 && !WindowManager.Instance.IsBlocked;
    }
}
