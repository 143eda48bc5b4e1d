/*
 * Swaps an image's sprite with the toggle and returns to the one found at binding when it goes
 * off. If the sprite for a state is null, the image is disabled.
 */
namespace Pellwick.Game.UI;

public sealed class ToggledImage : ToggleFollower<Image>
{
    private Sprite? mOffSprite;

    public Sprite? ToggleOnSprite { get; init; }

    public override void ToggleValue(bool value)
    {
        Target.Sprite = value ? ToggleOnSprite : mOffSprite;
        Target.Enabled = Target.Sprite is not null;
    }

    protected override void OnBound() => mOffSprite = Target.Sprite;
}
