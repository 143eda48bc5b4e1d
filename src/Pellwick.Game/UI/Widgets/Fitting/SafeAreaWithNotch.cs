/*
 * Shifts a rectangle down by the screen's top inset when it starts. Init records the original
 * place and UpdateRect always works from that record, not from the current place, so repeated
 * calls do not add up. Init must therefore run before UpdateRect.
 */
namespace Pellwick.Game.UI;

/// <summary>Lowers its rectangle below a notch, once. A rectangle that fills its parent keeps its bottom edge.</summary>
public sealed class SafeAreaWithNotch : Component
{
    private Vector2? mInitPos;
    private float mInitTop;

    public bool IsFullStretch() => RectNode.AnchorMin == Vector2.Zero && RectNode.AnchorMax == Vector2.One;

    /// <summary>
    /// Turns screen pixels into canvas units: an inset of 90 px at a scale factor of 1.5 is 60
    /// units.
    /// </summary>
    public float TopInsetInCanvasUnits() => RectNode.Canvas is { } canvas ? SafeAreaHelper.TopInset / canvas.Root.ScaleFactor : 0;

    public float BottomInsetInCanvasUnits() => 0;

    public void Init()
    {
        if (mInitPos is null)
        {
            (mInitPos, mInitTop) = (RectNode.AnchoredPosition, RectNode.OffsetMax.Y);
        }
    }

    public void UpdateRect()
    {
        var rect = RectNode;
        if (IsFullStretch())
        {
            // Only the top edge comes down here, so the rectangle gets shorter instead of moving
            // as a whole.
            rect.OffsetMax = rect.OffsetMax.WithY(mInitTop - TopInsetInCanvasUnits());
            rect.OffsetMin = rect.OffsetMin.WithY(0);
        }
        else if (mInitPos is { } position)
        {
            rect.AnchoredPosition = position.WithY(position.Y - TopInsetInCanvasUnits());
        }
    }

    protected override void OnStart()
    {
        Init();
        UpdateRect();
    }
}
