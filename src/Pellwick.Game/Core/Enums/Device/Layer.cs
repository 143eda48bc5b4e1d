namespace Pellwick.Game.Core;

/// <summary>The rendering and touch layers of scene nodes.</summary>
public enum Layer
{
    Default = 0,
    TransParentFX = 1,
    IgnoreLayCast = 2,
    Water = 4,
    UI = 5,
    BG = 6,
    Rabbit = 7,
    Touch = 10,
}
