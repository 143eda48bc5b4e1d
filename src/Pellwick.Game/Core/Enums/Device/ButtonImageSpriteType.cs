namespace Pellwick.Game.Core;

/// <summary>The image sets of image-swapping buttons.</summary>
public enum ButtonImageSpriteType
{
    Camera = 0,
    PlayTime = 1,
}
