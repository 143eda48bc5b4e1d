/*
 * Selects which screen-to-reference ratio SubCanvasExpendScaler scales by.
 */
namespace Pellwick.Game.UI;

public enum ScaleType
{
    BasedOnBoth,
    BasedOnHeight,
    BasedOnWidth,
}
