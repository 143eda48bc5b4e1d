/*
 * Keeps a number between Min and Max and shows it by moving anchors. Every way in ends in
 * SetSilently, which rounds, clamps and places the fill and handle. Only the Value setter compares
 * before and after and raises Changed, so dragging and NormalizedValue notify, while a new range
 * or part does not.
 */
namespace Pellwick.Engine.UI;

/// <summary>A horizontal slider. Its fill and its handle are moved by their anchors, each within its own parent.</summary>
public class Slider : Control, IDragHandler
{
    private float mValue;

    public Slider()
    {
        Transition = ControlTransition.Tint;
    }

    public event Action<float>? Changed;

    public RectNode? Fill { get; set => Configure(ref field, value); }

    public RectNode? Handle { get; set => Configure(ref field, value); }

    public float Min { get; set => Configure(ref field, value); }

    public float Max { get; set => Configure(ref field, value); } = 1;

    public bool WholeNumbers { get; set => Configure(ref field, value); }

    public float Value
    {
        get => mValue;
        set
        {
            float before = mValue;
            SetSilently(value);
            if (mValue != before)
            {
                Changed?.Invoke(mValue);
            }
        }
    }

    public float NormalizedValue
    {
        get => Max > Min ? (mValue - Min) / (Max - Min) : 0;
        set => Value = float.Lerp(Min, Max, value);
    }

    public void SetSilently(float value)
    {
        // Max may sit below Min while the two are being set; the inner maximum then pins the value
        // to Min, where Math.Clamp alone would throw.
        mValue = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, MathF.Max(Min, Max));
        float share = NormalizedValue;
        Fill?.SetAnchors(Fill.AnchorMin with { X = 0 }, Fill.AnchorMax with { X = share });
        Handle?.SetAnchors(Handle.AnchorMin with { X = share }, Handle.AnchorMax with { X = share });
    }

    public void ClearListeners() => Changed = null;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var track = (Handle ?? Fill)?.Parent as RectNode ?? RectNode;
        if (IsInteractable && track.Width > 0)
        {
            // With a track from -100 to 100, a local x of 50 gives 150 / 200 = 0.75. Positions
            // beyond the ends are clamped later, in SetSilently.
            NormalizedValue = (track.ScreenToLocal(pointer.Position).X - track.Rect.X) / track.Width;
        }
    }

    /// <summary>
    /// Re-clamps at once, so set the range before the value: 5 assigned while Max is 1 becomes 1,
    /// and raising Max afterwards does not bring it back.
    /// </summary>
    private void Configure<T>(ref T setting, T value)
    {
        setting = value;
        SetSilently(mValue);
    }
}
