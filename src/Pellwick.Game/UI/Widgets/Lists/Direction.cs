/*
 * Tells a horizontal arrangement from a vertical one.
 */
namespace Pellwick.Game.UI;

public enum Direction
{
    Horizontal,
    Vertical,
}
