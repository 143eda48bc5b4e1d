/*
 * Names the saved option from which a ButtonImageSprite takes its first picture.
 */
namespace Pellwick.Game.UI;

public enum ButtonImageSpriteType
{
    Camera,
    PlayTime,
}
