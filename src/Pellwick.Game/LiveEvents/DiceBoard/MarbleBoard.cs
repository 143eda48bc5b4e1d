/*
 * Twenty squares are laid out around a ring, and a token moves over them one square at a time.
 * Build fills mSlots in index order, so a list position equals the slot's SlotIndex.
 * InitializeSlots gives the squares their rewards, and PlaceToken must set Current before
 * CoMoveToken can step on from it. Only the square where a move ends is highlighted.
 */
namespace Pellwick.Game.LiveEvents;

/// <summary>The ring of squares and the rabbit that hops around it, clockwise from the bottom left corner.</summary>
public sealed class MarbleBoard : Component, IView
{
    public const int SLOT_COUNT = 4 * STEPS_PER_SIDE;

    private const int STEPS_PER_SIDE = 5;
    private const float STEP = MarbleSlot.SIZE + 8, TOKEN_MOVE_DURATION = 0.2f, TOKEN_Y_OFFSET = -20;

    /// <summary>
    /// The first corner is repeated at the end, so the fourth side can also read sCorners[side +
    /// 1].
    /// </summary>
    private static readonly Vector2[] sCorners = [new(-1, -1), new(-1, 1), new(1, 1), new(1, -1), new(-1, -1)];

    private readonly List<MarbleSlot> mSlots = [];
    private RectNode mRect_Token = null!;
    private RigGraphic mSkeleton_Token = null!;

    /// <summary>Where the token is shown.</summary>
    public MarbleSlot Current { get; private set; } = null!;

    private Vector2 TokenPlace => Current.RectNode.AnchoredPosition + new Vector2(0, TOKEN_Y_OFFSET);

    public void InitializeSlots()
    {
        // Zip pairs squares and rows in order and stops at the shorter of the two, so a surplus on
        // either side is ignored.
        foreach (var (slot, row) in mSlots.Zip(DataManager.EventMarbleRewards.Values))
        {
            slot.Initialize(row);
        }
    }

    public void PlaceToken(int position)
    {
        Current?.OffHighlight();
        // The remainder wraps a position past the end: 23 becomes square 3.
        Current = mSlots[position % SLOT_COUNT];
        mRect_Token.AnchoredPosition = TokenPlace;
        mSkeleton_Token.Player.Play("idle", loop: true);
    }

    public Routine CoMoveToken(int steps, bool skip)
    {
        mSkeleton_Token.Player.Play("move", loop: true);
        for (var step = 1; step <= steps; step++)
        {
            Current.OffHighlight();
            Current = mSlots[(Current.SlotIndex + 1) % SLOT_COUNT];
            var (from, to) = (mRect_Token.AnchoredPosition, TokenPlace);
            // On the vertical sides x stays the same, so the token keeps the facing it had.
            if (MathF.Abs(to.X - from.X) > 0.01f)
            {
                mSkeleton_Token.Player.FlipX = to.X > from.X;
            }

            // With skip on, no frame is spent here and the token jumps square by square to its
            // goal, still playing a sound for each step.
            for (var elapsed = 0f; !skip && elapsed < TOKEN_MOVE_DURATION; elapsed += Time.UnscaledDelta)
            {
                mRect_Token.AnchoredPosition = Vector2.Lerp(from, to, elapsed / TOKEN_MOVE_DURATION);
                yield return Wait.Frame;
            }

            mRect_Token.AnchoredPosition = to;
            PlayStepSound(isLast: step == steps);
        }

        mSkeleton_Token.Player.Play("idle", loop: true);
        Current.OnTokenArrival();
    }

    RectNode IView.Build(Layout ui) => ui.Stack(ui.Repeat(SLOT_COUNT, index => Square(ui, index)))
        .With(ui.Figure("R_1_01", scale: 0.4f, facesRight: true).As(out mRect_Token).As(out mSkeleton_Token)).Fill();

    private static void PlayStepSound(bool isLast)
    {
        if (isLast)
        {
            SoundManager.Instance.PlayUISound(EffectSoundType.ItemGet);
        }
        else
        {
            SoundManager.Instance.PlaySound(SoundManager.Clip("token_step"));
        }
    }

    private RectNode Square(Layout ui, int index)
    {
        var (side, along) = Math.DivRem(index, STEPS_PER_SIDE);
        // Half a side is 104 * 5 / 2 = 260. Index 7 gives side 1 and along 2, so it lies 0.4 of
        // the way from the top left to the top right, at (-52, 260).
        var place = Vector2.Lerp(sCorners[side], sCorners[side + 1], along / (float)STEPS_PER_SIDE) * (STEP * STEPS_PER_SIDE / 2);
        return ui.View(new MarbleSlot(index)).Into(mSlots).At(Align.Center, place.X, place.Y);
    }
}
