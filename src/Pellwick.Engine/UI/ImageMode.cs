namespace Pellwick.Engine.UI;

public enum ImageMode
{
    /// <summary>Nine-sliced when the sprite has a border, stretched otherwise.</summary>
    Auto,
    Simple,
    Tiled,
}
