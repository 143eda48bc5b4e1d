/*
 * Turns a start point into an anchor whose y runs upward: TopLeft gives (0, 1) and BottomRight
 * gives (1, 0).
 */
namespace Pellwick.Game.UI;

public static class StartPointExtensions
{
    extension(StartPoint point)
    {
        /// <summary>The corner as an anchor.</summary>
        public Vector2 Corner => new(point is StartPoint.TopRight or StartPoint.BottomRight ? 1 : 0, point <= StartPoint.TopRight ? 1 : 0);
    }
}
