/*
 * Cast to int, a value indexes a Vector2, so X stays 0.
 */
namespace Pellwick.Engine.UI;

internal enum Axis
{
    X,
    Y,
}
