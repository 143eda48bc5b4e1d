/*
 * Merges a node's LayoutSize, its own given size and its measured content into one request, in
 * that order of precedence.
 */
namespace Pellwick.Engine.UI;

/// <summary>What a node asks of its parent's layout along one axis.</summary>
internal readonly record struct Extent(float Min, float Preferred, float Max, float Flexible, bool IsFixed)
{
    public static Extent Of(RectNode node, Axis axis)
    {
        var settings = node.GetEnabled<LayoutSize>();
        var (given, min, max, flexible) = settings is null ? (null, 0, float.PositiveInfinity, 0)
            : axis == Axis.X ? (settings.PreferredWidth, settings.MinWidth, settings.MaxWidth, settings.FlexibleWidth)
            : (settings.PreferredHeight, settings.MinHeight, settings.MaxHeight, settings.FlexibleHeight);

        // A fitter on this axis passes over the node's own size, so content decides unless
        // LayoutSize names a preferred one.
        if (node.GetEnabled<ContentFitter>()?.Fits(axis) != true)
        {
            given ??= node.GivenSize(axis);
        }

        var content = given is { } size ? (Min: size, Preferred: size) : ContentOf(node)?.Measure(axis) ?? default;
        // Min wins over a smaller max: 50 and 30 give 50. Math.Clamp would throw if min exceeded
        // max.
        max = MathF.Max(min, max);
        return new Extent(Math.Clamp(content.Min, min, max), Math.Clamp(content.Preferred, min, max), max, flexible, given is not null);
    }

    /// <summary>
    /// A layout group is measured ahead of other content on the same node, such as a background
    /// image.
    /// </summary>
    private static ILayoutContent? ContentOf(RectNode node) => node.GetEnabled<LayoutGroup>() ?? node.GetEnabled<ILayoutContent>();
}
