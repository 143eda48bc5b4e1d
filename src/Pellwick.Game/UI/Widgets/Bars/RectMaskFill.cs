namespace Pellwick.Game.UI;

/// <summary>Sizes its rectangle, from the left, to a share of its parent's width.</summary>
public sealed class RectMaskFill(float paddingLeft = 0, float paddingRight = 0) : Component
{
    private float mFillAmount = 1;

    public float fillAmount
    {
        get => mFillAmount;
        set
        {
            mFillAmount = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
            Apply();
        }
    }

    protected override void OnCreate() => Apply();

    // Anchors, not a width, so that the fill is right before its parent has been laid out and after it is resized.
    private void Apply()
    {
        if (Node is RectNode rect)
        {
            rect.AnchorMin = rect.AnchorMin.WithX(0);
            rect.AnchorMax = rect.AnchorMax.WithX(mFillAmount);
            rect.OffsetMin = rect.OffsetMin.WithX(paddingLeft);
            rect.OffsetMax = rect.OffsetMax.WithX(paddingLeft - (paddingLeft + paddingRight) * mFillAmount);
        }
    }
}
