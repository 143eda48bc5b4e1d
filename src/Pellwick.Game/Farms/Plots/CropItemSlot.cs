/*
 * Lets the player drag a crop from the bag onto a plot. OnPointerDown notes where the icon rests,
 * OnDrag records the finger, and OnFrame moves the icon and looks for the plot beneath it.
 * OnPointerUp puts the icon back and passes the crop, drag time and plot index to the farm, which
 * decides what happens. Setup must give the slot its data before any touch.
 */
namespace Pellwick.Game.Farms;

/// <summary>A crop in the bag. Its icon follows the finger to a plot; the farm decides what the touch comes to.</summary>
public sealed class CropItemSlot(PopupFarmBase farm) : Component, IView, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    /// <summary>The icon rides this far above the finger, and it is the icon that is dropped.</summary>
    public const float IconOffsetY = 50;

    /// <summary>A free plot also catches a drop this share of its size beyond each edge.</summary>
    public const float DropExpandRatio = 0.25f;

    public const int NO_SLOT = -1;

    private const float FOLLOW_SPEED = 30;

    private Image mImage_Icon = null!, mImage_BG = null!;
    private Label mText_Count = null!, mText_Time = null!;
    private RectNode mRect_Rest = null!;
    /// <summary>
    /// Its own canvas lets the icon draw above the scene while it is dragged.
    /// </summary>
    private Canvas mCanvas_Icon = null!;
    private Vector2 mStartPosition, mDragScreenPoint;
    private bool mIsDragging;
    private float mDragTime;
    /// <summary>
    /// Found anew in each dragging frame; a release uses the last one found.
    /// </summary>
    private int mDropSlotIndex = NO_SLOT;

    public ItemData Data { get; private set; } = null!;
    public ItemProto ProtoData => Data.ProtoData;

    /// <summary>
    /// The offset is scaled to screen pixels: at a scale of 2 the icon is 100 above the finger.
    /// </summary>
    private Vector2 DropPoint => mDragScreenPoint + new Vector2(0, IconOffsetY * Screen.Scale);

    public RectNode Build(Layout ui) => ui.Stack(
        ui.Picture(null).Sized(126).At(Align.Top).As(out mImage_BG).As(out mRect_Rest).With(
            ui.Icon(out mImage_Icon, 100).Having(mCanvas_Icon = new Canvas { SortingOrder = Layers.SCENE + 1 }),
            ui.Outlined(out mText_Count).Right().Sized(106, 34).At(Align.Bottom, 0, 8)),
        ui.Row(ui.Icon(Skin.Clock, 28), ui.Strong(out mText_Time).FontSize(22)).Gap(4).Sized(130, 34).At(Align.Bottom))
            .Sized(130, 164).Solid();

    public void Setup(ItemData data)
    {
        Data = data;
        var crop = Crop.Of(data.ItemID);
        var minutes = crop.GrowMinutes;
        mText_Count.SetNumber(data.ItemCount);
        // Any time above zero shows at least one minute, so 0.4 minutes reads as 1 and not as 0.
        mText_Time.Text = minutes <= 0
            ? StringTable.GetString(Strings.INSTANT)
            : ExtensionComponents.FormatMinutesAsHourMinute(Math.Max(1, (int)minutes));
        mImage_BG.Sprite = ResourceManager.Instance.GradeBGSprites[crop.Row.GradeType];
        ExtensionComponents.LoadImageWithOutAlpha(this, mImage_Icon, BundleNames.Icon, ProtoData.IconName);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        (mDragTime, mDropSlotIndex, mStartPosition) = (0, NO_SLOT, mImage_Icon.RectNode.AnchoredPosition);
        farm.PointerDown(this);
    }

    public void OnBeginDrag(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        mIsDragging = mCanvas_Icon.OverrideSorting = true;
        mDragScreenPoint = pointer.Position;
    }

    /// <summary>
    /// Nothing ends here, because OnPointerUp also covers a touch that never became a drag.
    /// </summary>
    public void OnEndDrag(PointerEvent pointer)
    {
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        // The values are copied before the reset below, and the farm is told last, when this slot
        // is at rest again. Without a drag the plot is NO_SLOT.
        var (dragTime, dropSlot) = (mDragTime, mIsDragging ? mDropSlotIndex : NO_SLOT);
        mIsDragging = mCanvas_Icon.OverrideSorting = false;
        (mDragTime, mDropSlotIndex, mImage_Icon.RectNode.AnchoredPosition) = (0, NO_SLOT, mStartPosition);
        farm.PointerUp(ProtoData.ID, dragTime, dropSlot);
    }

    /// <summary>The plot under the icon, or else the nearest free one in reach. Right on a taken or locked plot there is none.</summary>
    public int FindDropSlot()
    {
        var (best, bestDistance) = (NO_SLOT, float.MaxValue);
        for (var i = 0; i < farm.BatchSlots.Count; i++)
        {
            var slot = farm.BatchSlots[i];
            var area = slot.RectNode.Rect;
            var offset = slot.RectNode.ScreenToLocal(DropPoint) - area.Center;
            // A plot that holds the point settles the search at once, even over a nearer-edge
            // match found before it.
            if (IsWithin(offset, area.Size / 2))
            {
                return slot.IsFree ? i : NO_SLOT;
            }

            // Half the size plus a quarter gives the reach: a plot of 250 by 220 catches drops up
            // to 187.5 and 165 from its centre. On equal distance the earlier plot wins.
            if (slot.IsFree && IsWithin(offset, area.Size * (0.5f + DropExpandRatio)) && offset.LengthSquared() < bestDistance)
            {
                (best, bestDistance) = (i, offset.LengthSquared());
            }
        }

        return best;
    }

    protected override void OnFrame()
    {
        if (!mIsDragging)
        {
            return;
        }

        // Only dragging frames count, so a press without a drag reports 0.
        mDragTime += Time.UnscaledDelta;
        mDropSlotIndex = FindDropSlot();
        // The target is measured from the centre of the resting place, the same point the icon's
        // position is relative to.
        var (icon, target) = (mImage_Icon.RectNode, mRect_Rest.ScreenToLocal(DropPoint) - mRect_Rest.Rect.Center);
        // At 60 frames a second the icon covers half the gap each frame. The clamp stops it from
        // overshooting when a frame is long.
        icon.AnchoredPosition = Vector2.Lerp(icon.AnchoredPosition, target, Maths.Clamp01(FOLLOW_SPEED * Time.Delta));
    }

    /// <summary>
    /// The lower edges belong to the area and the upper ones do not: with a reach of 125, -125 is
    /// inside and 125 outside.
    /// </summary>
    private static bool IsWithin(Vector2 offset, Vector2 reach) =>
        offset.X >= -reach.X && offset.X < reach.X && offset.Y >= -reach.Y && offset.Y < reach.Y;
}
