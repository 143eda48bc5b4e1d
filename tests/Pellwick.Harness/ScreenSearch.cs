/*
 * Turns a name, path or text into nodes of the running game, and tells where they lie and whether
 * a click there would reach them. PointThatClicks takes the visible part of AreaOf and tries
 * sample points in it through IsClickedAt; ScrollIntoView moves an enclosing scroll view to bring
 * a node to such a place. Nothing is cached, so an answer holds only until the screen changes.
 */
namespace Pellwick.Harness;

/// <summary>Finds things on the current run's screen as a player would.</summary>
public static class ScreenSearch
{
    // Across a piece, from its middle outwards.
    private static readonly Vector2[] sSamples =
        [new(0.5f, 0.5f), new(0.5f, 0.8f), new(0.5f, 0.2f), new(0.2f, 0.5f), new(0.8f, 0.5f), new(0.5f, 0.99f), new(0.01f, 0.01f)];

    public static Rect Whole => new(0, 0, Screen.Width, Screen.Height);

    /// <summary>The enabled components of a kind on canvases that are on.</summary>
    public static IEnumerable<T> Shown<T>() where T : Component => Scenes.FindAll<T>().Where(component => component.Enabled && IsShown(component.Node));

    /// <summary>
    /// Matches by name come first, then labels whose whole text equals the target. A path may skip
    /// levels: "Shop/Buy" finds Buy in Shop/Panel/Buy.
    /// </summary>
    public static IEnumerable<Node> Find(string target)
    {
        var names = target.Split('/');
        var named = Scenes.Roots.SelectMany(ActiveTree).Where(node => HasName(node, names[^1]) && HasAncestors(node, names.AsSpan(..^1)));
        return named.Concat(Shown<Label>().Where(label => label.PlainText == target).Select(label => label.Node));
    }

    public static Rect AreaOf(Node node) => node is RectNode rect
        ? rect.ScreenRect
        : (node.GetInChildren<BoxCollider>()?.Bounds ?? Rect.FromCenter(node.Position2D, Vector2.Zero)).Transformed(Camera.Main!.View);

    public static Vector2? PointThatClicks(Node node)
    {
        if (!IsShown(node))
        {
            return null;
        }

        var area = AreaOf(node).Intersect(Whole);
        // A negative side means that the piece lies wholly off the screen. Without the cast to a
        // nullable, FirstOrDefault would answer (0, 0) instead of null when no sample is clicked.
        return area.Width < 0 || area.Height < 0
            ? null
            : sSamples.Select(sample => (Vector2?)(area.Min + area.Size * sample)).FirstOrDefault(point => IsClickedAt(node, point!.Value));
    }

    /// <summary>
    /// A label inside a button counts as clicked when the button takes the click, but a scroll view
    /// that takes it does not count for its contents.
    /// </summary>
    public static bool IsClickedAt(Node node, Vector2 point) =>
        Pointer.ClickTargetAt(point) is { } target && (target.IsWithin(node) || (node.IsWithin(target) && target.Get<ScrollView>() is null))
        && target.Get<Control>() is not { IsInteractable: false };

    /// <summary>False when the piece is in no scroll view that the player could move.</summary>
    public static bool ScrollIntoView(Node node)
    {
        if (!IsShown(node) || node.GetInParent<WindowBase>() is { IsLocked: true }
            || node.Parent?.GetInParent<ScrollView>() is not { Enabled: true, Content: { } content } scroll)
        {
            return false;
        }

        var view = scroll.RectNode.ScreenRect;
        // The offset from the view's centre, as a share of the distance that the content can
        // travel: 150 off with content of 1000 in a view of 400 gives 150 / 600 = 0.25. The lower
        // bound of one avoids dividing by zero when the content fits.
        var shift = (AreaOf(node).Center - view.Center) / Vector2.Max(content.ScreenRect.Size - view.Size, Vector2.One);
        var position = Vector2.Clamp(scroll.NormalizedPosition + shift, Vector2.Zero, Vector2.One);
        if (scroll.Vertical)
        {
            scroll.VerticalPosition = position.Y;
        }

        if (scroll.Horizontal)
        {
            scroll.HorizontalPosition = position.X;
        }

        return true;
    }

    private static bool IsShown(Node node) => node.ActiveInHierarchy && node is not RectNode { Canvas: null or { IsShown: false } };

    private static bool HasName(Node node, string name) => node.Name == name || node.Name == name + Template.COPY_SUFFIX;

    private static bool HasAncestors(Node node, ReadOnlySpan<string> names) => names.IsEmpty
        || (node.Parent is { } parent && HasAncestors(parent, HasName(parent, names[^1]) ? names[..^1] : names));

    private static IEnumerable<Node> ActiveTree(Node node) => node.ActiveSelf ? node.Children.SelectMany(ActiveTree).Prepend(node) : [];
}
