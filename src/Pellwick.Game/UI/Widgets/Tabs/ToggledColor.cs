/*
 * Tints an image with ToggleOnColor while the toggle is on, and with the colour found at binding
 * while it is off. An image without a sprite is disabled in both states.
 */
namespace Pellwick.Game.UI;

public sealed class ToggledColor : ToggleFollower<Image>
{
    private Color mOffColor;

    public Color ToggleOnColor { get; init; } = Color.White;

    public override void ToggleValue(bool value)
    {
        Target.Color = value ? ToggleOnColor : mOffColor;
        Target.Enabled = Target.Sprite is not null;
    }

    protected override void OnBound() => mOffColor = Target.Color;
}
