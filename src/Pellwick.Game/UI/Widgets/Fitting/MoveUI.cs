/*
 * Moves a rectangle between its resting place, Target, and a point mMoveDistance away on the side
 * given by mType. The Play methods record a start, an end and a callback through StartMove, and
 * OnFrame then waits out the delay and eases along the path. Every start, snap or finish goes
 * through RestAt, which first cancels the running slide and its callback. Target must be captured
 * before a slide displaces the rectangle, or the displaced position would become the resting
 * place.
 */
namespace Pellwick.Game.UI;

/// <summary>Slides its rectangle in from one side, or out to it, on unscaled time. A slide that is cut short never calls back.</summary>
public sealed class MoveUI(
    MoveUIType type = MoveUIType.BottomToTop, float moveDistance = 1000, float moveDuration = 0.3f, float delay = 0, bool playOnCanvasEnable = true)
    : Component
{
    private MoveUIType mType = type;
    private float mMoveDistance = moveDistance;
    private float mMoveDuration = moveDuration;
    private float mDelay = delay;
    private bool mPlayOnCanvasEnable = playOnCanvasEnable;
    private Vector2? mTargetPos;
    private Vector2 mStartPos;
    private Vector2 mEndPos;
    private float mElapsedTime;
    private float mDelayLeft;
    private Action? mOnComplete;

    /// <summary>
    /// Negative times count as 0, as they do in OnFrame.
    /// </summary>
    public float TotalDuration => Math.Max(0, mMoveDuration) + Math.Max(0, mDelay);

    /// <summary>Sliding, or waiting out the delay.</summary>
    public bool IsMoving { get; private set; }

    /// <summary>
    /// Captured on first use and then kept, whatever the slides do to the rectangle.
    /// </summary>
    private Vector2 Target => mTargetPos ??= RectNode.AnchoredPosition;

    public void Configure(MoveUIType type, float moveDistance, float moveDuration, float delay = 0, bool playOnCanvasEnable = false)
    {
        // Pins the resting place now, before a later slide can move the rectangle.
        mTargetPos = Target;
        (mType, mMoveDistance, mMoveDuration, mDelay, mPlayOnCanvasEnable) = (type, moveDistance, moveDuration, delay, playOnCanvasEnable);
    }

    public void Play() => PlayIn();

    public void PlayIn(Action? onComplete = null) => StartMove(GetOutsidePosition(), Target, onComplete);

    /// <summary>
    /// Leaves from wherever the rectangle is now, so it can turn back a slide in midway; PlayIn
    /// instead jumps to the outside point first.
    /// </summary>
    public void PlayOut(Action? onComplete = null) => StartMove(RectNode.AnchoredPosition, GetOutsidePosition(), onComplete);

    public void PrepareIn() => RestAt(GetOutsidePosition());

    public void SnapToTarget() => RestAt(Target);

    /// <summary>
    /// Leaves the rectangle where the slide had brought it and drops the callback uncalled.
    /// </summary>
    public void StopMove()
    {
        IsMoving = false;
        mOnComplete = null;
    }

    /// <summary>A running slide keeps its old end.</summary>
    public void SetTargetPosition(Vector2 target)
    {
        mTargetPos = target;
        if (!IsMoving)
        {
            RestAt(target);
        }
    }

    /// <summary>
    /// Goes through Target so that a place already set by Configure or SetTargetPosition is kept.
    /// </summary>
    protected override void OnCreate() => mTargetPos = Target;

    protected override void OnEnable()
    {
        if (mPlayOnCanvasEnable)
        {
            PlayIn();
        }
    }

    protected override void OnFrame()
    {
        if (!IsMoving)
        {
            return;
        }

        // The frame that uses up the delay does not move the rectangle, and its surplus is not
        // carried over: a delay of 0.05 s at 0.02 s a frame takes three whole frames.
        if (mDelayLeft > 0)
        {
            mDelayLeft -= Time.UnscaledDelta;
            return;
        }

        mElapsedTime += Time.UnscaledDelta;
        // A duration of 0 or less fails this test, so it never reaches the division and ends on
        // the first frame after the delay.
        if (mElapsedTime < mMoveDuration)
        {
            RectNode.AnchoredPosition = Maths.Lerp(mStartPos, mEndPos, Ease.OutCubic.Apply(mElapsedTime / mMoveDuration));
            return;
        }

        // Copied first because RestAt clears the field, and called last so that the callback can
        // start another slide without it being undone here.
        var onComplete = mOnComplete;
        RestAt(mEndPos);
        onComplete?.Invoke();
    }

    /// <summary>
    /// The switch binds tighter than the product, so it picks a unit direction that is then scaled.
    /// BottomToTop with a distance of 1000 and a target Y of 0 gives Y = -1000.
    /// </summary>
    private Vector2 GetOutsidePosition() => Target + mMoveDistance * mType switch
    {
        MoveUIType.BottomToTop => -Vector2.UnitY,
        MoveUIType.TopToBottom => Vector2.UnitY,
        MoveUIType.RightToLeft => Vector2.UnitX,
        _ => -Vector2.UnitX,
    };

    private void StartMove(Vector2 start, Vector2 end, Action? onComplete)
    {
        // Must come before the fields are set, since it clears the callback. It also holds the
        // rectangle at the start during the delay.
        RestAt(start);
        (mStartPos, mEndPos, mElapsedTime, mDelayLeft, mOnComplete) = (start, end, 0, mDelay, onComplete);
        IsMoving = true;
    }

    private void RestAt(Vector2 position)
    {
        StopMove();
        RectNode.AnchoredPosition = position;
    }
}
