/*
 * The corner where a list starts. The two top members must stay first, because Corner compares
 * them by order.
 */
namespace Pellwick.Game.UI;

public enum StartPoint
{
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}
