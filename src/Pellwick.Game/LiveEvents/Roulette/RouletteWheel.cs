/*
 * Draws the wheel and animates a spin to a slot chosen by the caller. Build places the slots
 * clockwise from the top, Show fills them, and CoSpinRoulette turns the wheel until the given
 * slot's centre reaches the pointer. TurnTo is the one place that moves the wheel, which keeps
 * mSpinRotation and the node's angle in step. RestAt ends a spin or resets the wheel, and also
 * straightens the pointer.
 */
namespace Pellwick.Game.LiveEvents;

/// <summary>The prize wheel and its pointer. Angles are degrees, clockwise from the pointer at the top.</summary>
public sealed class RouletteWheel(Action<ItemSlot> onClickItem) : Component, IView
{
    public const int SLOT_COUNT = 8;

    private const float POINTER_ANGLE = 90, ARROW_TICK_ANGLE = 14, SPIN_DURATION = 1.6f;
    private const int SPIN_TURNS = 4;
    private const float FULL_TURN = 360, SEGMENT_ANGLE = FULL_TURN / SLOT_COUNT, SLOT_RADIUS = 172;

    private static readonly Clip sArrowTick = new Clip("ArrowTick").Rotate("", (0, 0), (0.05f, ARROW_TICK_ANGLE), (0.15f, 0, Ease.InQuad));

    private readonly List<ItemSlot> mItemSlots = [];
    private RectNode mRoulette = null!;
    private Animator mArrow = null!;
    private float mSpinRotation;

    public ItemSlot SlotAtPointer => mItemSlots.MaxBy(slot => slot.Node.Position.Y)!;

    public void Reset() => RestAt(0);

    public void Show(EventRouletteLevelProto level) => mItemSlots.ShowRewards(level.Items, level.Counts);

    /// <summary>Turns forwards, ever slower, until the slot is under the pointer.</summary>
    public Routine CoSpinRoulette(int index)
    {
        if (index is < 0 or >= SLOT_COUNT)
        {
            yield break;
        }

        // Turning the wheel by the negative of a slot's angle brings that slot to the top. From
        // rest, slot 2 sits at 90, so the target is 270 and the distance 4 * 360 + 270 = 1710.
        // Wrapping the difference keeps the turn forwards from any start.
        var (start, target) = (mSpinRotation, Wrap(-GetSlotCenterAngle(index)));
        var distance = SPIN_TURNS * FULL_TURN + Wrap(target - start);
        var lastSector = (int)(start / SEGMENT_ANGLE);
        for (var elapsed = Time.UnscaledDelta; elapsed < SPIN_DURATION; elapsed += Time.UnscaledDelta)
        {
            TurnTo(start + distance * Ease.OutCubic.Apply(elapsed / SPIN_DURATION));
            // Counts 45-degree sectors to time the ticks. A frame that crosses several sectors
            // still ticks once.
            var sector = (int)(mSpinRotation / SEGMENT_ANGLE);
            if (sector != lastSector)
            {
                lastSector = sector;
                SoundManager.Instance.PlayUISound(EffectSoundType.Button);
                mArrow.Play(sArrowTick);
            }

            yield return Wait.Frame;
        }

        // The loop stops short of the full distance, so this sets the exact end. It also drops the
        // whole turns, 1710 becoming 270, so the next spin starts below 360.
        RestAt(target);
    }

    RectNode IView.Build(Layout ui) => ui.Stack(
        ui.Picture(Skin.Get("wheel")).Sized(500).With(ui.Repeat(SLOT_COUNT, index => Slot(ui, index))).As(out mRoulette),
        ui.Picture(Skin.Get("wheel_rim")).Sized(560),
        ui.Picture(Skin.Get("wheel_bulbs")).Sized(560).Playing(Motions.Blink),
        ui.Picture(Skin.Get("wheel_bulbs")).Sized(560).Tilted(SEGMENT_ANGLE / 2).Playing(Motions.Blink, 1.5f),
        ui.Picture(Skin.RoundButton(Tone.Yellow)).Sized(112).With(ui.Icon(Skin.Carrot, 68)),
        ui.Stack(ui.Picture(Skin.Get("wheel_pointer")).Sized(64, 88).At(Align.Center, 0, -16)).Sized(1).At(Align.Top, 0, -8)
            .Having(new Animator { Enabled = false }).As(out mArrow)).Sized(560);

    /// <summary>
    /// The remainder keeps the sign of its left side, so -90 stays -90 until 360 is added, giving
    /// 270.
    /// </summary>
    private static float Wrap(float degrees) => (degrees % FULL_TURN + FULL_TURN) % FULL_TURN;

    private RectNode Slot(Layout ui, int index)
    {
        var place = Maths.Direction(POINTER_ANGLE - index * SEGMENT_ANGLE) * SLOT_RADIUS;
        return ui.View(out ItemSlot slot).Sized(92).Into(mItemSlots).OnClick(() => onClickItem(slot))
            .At(Align.Center, place.X, place.Y).Tilted(-index * SEGMENT_ANGLE);
    }

    /// <summary>
    /// Reverses the placement in Slot by reading the slot's actual position, so the spin follows
    /// the layout.
    /// </summary>
    private float GetSlotCenterAngle(int index)
    {
        var place = mItemSlots[index].RectNode.AnchoredPosition;
        return Wrap(POINTER_ANGLE - float.RadiansToDegrees(MathF.Atan2(place.Y, place.X)));
    }

    private void TurnTo(float degrees)
    {
        mSpinRotation = degrees;
        mRoulette.LocalAngle = -degrees;
    }

    private void RestAt(float degrees)
    {
        TurnTo(degrees);
        mArrow.Enabled = false;
        mArrow.Node.LocalAngle = 0;
    }
}
