namespace Pellwick.Engine.UI;

/// <summary>The hit test behind every press. Points are screen pixels from the bottom left.</summary>
public static class Pointer
{
    /// <summary>While false, no press, drag or wheel turn reaches anything.</summary>
    public static bool Enabled
    {
        get => Input.Feed.Router.Enabled;
        set => Input.Feed.Router.Enabled = value;
    }

    public static bool IsOverInterface => HitTest(Input.PointerPosition) is not null;

    /// <summary>The front-most node of the interface that takes a hit at the point.</summary>
    public static Node? HitTest(Vector2 screenPoint)
    {
        LayoutSystem.Current.Flush();
        var order = RenderSystem.Current.Arrange();
        for (int i = order.Length - 1; i >= 0; i--)
        {
            var (renderer, camera) = order[i];
            if (renderer is Canvas canvas
                && Matrix3x2.Invert(camera?.View ?? Matrix3x2.Identity, out var toWorld)
                && canvas.HitTest(Vector2.Transform(screenPoint, toWorld)) is { } hit)
            {
                return hit;
            }
        }
        return null;
    }

    /// <summary>The node whose handlers a click at the point would reach, in the interface or else in the world.</summary>
    public static Node? ClickTargetAt(Vector2 screenPoint) => Enabled ? Nearest<IPointerHandler>(Pick(screenPoint)) : null;

    internal static Node? Pick(Vector2 screenPoint) =>
        HitTest(screenPoint) ?? Contacts.Pick(screenPoint, static node => Nearest<IPointerHandler>(node) is not null);

    /// <summary>The first node, from this one upward, with an enabled handler of a kind.</summary>
    internal static Node? Nearest<T>(Node? node) where T : class
    {
        while (node is not null && node.GetEnabled<T>() is null)
        {
            node = node.Parent;
        }
        return node;
    }
}
