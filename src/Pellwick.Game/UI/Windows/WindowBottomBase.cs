/*
 * Moves the sheet with its own tasks instead of the shared open and close clips. Opening puts the
 * window on the stack and shows it before the slide, while closing takes it off first and hides it
 * on the way down. Both slides write the same position, so each public method stops a running one
 * before it starts its own.
 */
namespace Pellwick.Game.UI;

/// <summary>A popup whose child "Window" slides in from the bottom edge. Subclasses open and close with the two slides.</summary>
public abstract class WindowBottomBase : WindowBase
{
    public const string SHEET_NAME = "Window";

    private const float OUTSIDE_Y = -1500;
    private const float SLIDE_SPEED = 4;
    private const float HIDDEN_FROM = 0.8f;

    private RectNode mWindow = null!;
    private float mDestiPos;
    private TaskHandle? mOpenSlide;
    private TaskHandle? mCloseSlide;

    public override void OnBackButton()
    {
    }

    public virtual void OpenWithBottomAnimation()
    {
        TrackWindow();
        SetCanvasVisible(true);
        StopSlides();
        mOpenSlide = StartTask(CoSlideIn());
    }

    /// <summary>The sheet leaves the stack at once, before it slides.</summary>
    public virtual void CloseBottomPopupAnimation()
    {
        StopChildScrollMovement();
        StopSlides();
        mCloseSlide = StartTask(CoSlideOut());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        mWindow = (RectNode)Node.Find(SHEET_NAME)!;
        mDestiPos = mWindow.AnchoredPosition.Y;
        mWindow.Height -= SafeAreaHelper.BottomInset / mCanvas.Root.ScaleFactor;
    }

    private void StopSlides()
    {
        StopTask(ref mOpenSlide);
        // A stopped closing slide never reaches its own hiding step, so the canvas is hidden here.
        if (mCloseSlide is { IsRunning: true })
        {
            StopTask(ref mCloseSlide);
            SetCanvasVisible(false);
        }
    }

    private Routine CoSlideIn()
    {
        mWindow.AnchoredPosition = new Vector2(0, OUTSIDE_Y);
        for (var t = 0f; t <= 1; t += Time.UnscaledDelta * SLIDE_SPEED)
        {
            MoveTowards(mDestiPos, t);
            yield return Wait.Frame;
        }

        MoveTowards(mDestiPos, 1);
        // Reopening during a closing slide hides the canvas again in StopSlides, after it was
        // shown; this brings it back.
        if (!IsCanvasActive)
        {
            SetCanvasVisible(true);
        }
    }

    private Routine CoSlideOut()
    {
        UntrackWindow();
        for (var t = 0f; t <= 1; t += Time.UnscaledDelta * SLIDE_SPEED)
        {
            // At speed 4 a slide lasts about 0.25 s, so the canvas goes after about 0.2 s.
            if (t >= HIDDEN_FROM && IsCanvasActive)
            {
                SetCanvasVisible(false);
            }

            MoveTowards(OUTSIDE_Y, t);
            yield return Wait.Frame;
        }

        MoveTowards(OUTSIDE_Y, 1);
        SetCanvasVisible(false);
    }

    /// <summary>
    /// The share applies to the distance still left, not to the whole way: from -1500 towards 0,
    /// shares of 0.1 and then 0.2 give -1350 and -1080. A share of 1 lands exactly on the target,
    /// which the loops alone may miss.
    /// </summary>
    private void MoveTowards(float y, float share) => mWindow.AnchoredPosition = new Vector2(0, Maths.Lerp(mWindow.AnchoredPosition.Y, y, share));
}
