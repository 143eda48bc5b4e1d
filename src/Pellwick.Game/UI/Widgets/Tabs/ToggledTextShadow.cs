/*
 * Shows a label's shadow only while the toggle is on. The shadow colour is remembered at binding,
 * before the first change can clear it.
 */
namespace Pellwick.Game.UI;

public sealed class ToggledTextShadow : ToggleFollower<Label>
{
    private Color mShadowColor;

    public override void ToggleValue(bool value) => Target.ShadowColor = value ? mShadowColor : Color.Clear;

    protected override void OnBound() => mShadowColor = Target.ShadowColor;
}
