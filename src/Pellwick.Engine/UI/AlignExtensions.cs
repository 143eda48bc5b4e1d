namespace Pellwick.Engine.UI;

public static class AlignExtensions
{
    /// <summary>The place as a fraction of the box, from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public static Vector2 ToPoint(this Align align) => new((int)align % 3 / 2f, 1 - (int)align / 3 / 2f);
}
