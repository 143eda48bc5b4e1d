namespace Pellwick.Engine.Animation;

/// <summary>
/// One animated value of a clip. <c>Apply</c> gets the node, the curve's value, and the local position at which the animator
/// first found that node.
/// </summary>
internal sealed record Track(string Path, Curve Curve, Action<Node, float, Vector2> Apply);
