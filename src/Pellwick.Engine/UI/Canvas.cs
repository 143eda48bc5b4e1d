namespace Pellwick.Engine.UI;

/// <summary>
/// Draws the graphics below it in sibling order and lets the pointer hit them. Disabling a canvas hides its whole subtree and stops
/// nothing in it. A canvas inside another takes its mode and camera from the outermost.
/// </summary>
public sealed partial class Canvas : Renderer
{
    public static readonly Vector2 REFERENCE_SIZE = new(Screen.DESIGN_WIDTH, Screen.DESIGN_HEIGHT);

    public CanvasMode Mode { get; set; }

    /// <summary>Without one, a camera canvas acts as an overlay and a world canvas goes by the main camera.</summary>
    public Camera? Camera { get; set; }

    /// <summary>A nested canvas is sorted by its own order instead of its place in the tree, and leaves the masks above it.</summary>
    public bool OverrideSorting { get; set; }

    public bool ReceivesInput { get; set; } = true;

    public bool IsRoot => Outer is null;

    public Canvas Root => Outer?.Root ?? this;

    /// <summary>On an active node, and enabled along with every canvas around it.</summary>
    public bool IsShown => IsRunning && Outer?.IsShown != false;

    /// <summary>Pixels to one unit of a canvas that covers the screen.</summary>
    public float ScaleFactor => Root.Mode == CanvasMode.World ? 1 : MathF.Min(Screen.Width / REFERENCE_SIZE.X, Screen.Scale);

    public override Rect LocalBounds => (Node as RectNode)?.Rect ?? default;

    public override bool IsOverlay => Root is { Mode: not CanvasMode.World, ViewCamera: null };

    public Matrix3x2 WorldToScreen => Root.ViewCamera?.View ?? Matrix3x2.Identity;

    /// <summary>Whether it has a place of its own in the draw order, rather than being drawn by the canvas around it.</summary>
    internal bool IsLayer => OverrideSorting || IsRoot;

    private Canvas? Outer => Node.Parent?.GetInParent<Canvas>();

    private Camera? ViewCamera => Mode switch
    {
        CanvasMode.Camera => Camera.OrNull(),
        CanvasMode.World => Camera.OrNull() ?? Camera.Main,
        _ => null,
    };

    public override bool IsSeenBy(Camera camera) =>
        Root is var root && root.Mode == CanvasMode.World ? camera.Sees(root.Node.Layer) : root.ViewCamera == camera;

    protected override void OnCreate() => CoverScreen();

    protected override void OnEnable()
    {
        base.OnEnable();
        CoverScreen();
    }

    protected override void OnLateFrame() => CoverScreen();

    private void CoverScreen()
    {
        if (Mode == CanvasMode.World || !IsRoot || Node is not RectNode node)
        {
            return;
        }

        var view = ViewCamera?.VisibleRect ?? new Rect(0, 0, Screen.Width, Screen.Height);
        node.Size = Screen.Size / ScaleFactor;
        node.LocalScale = new Vector2(view.Height / node.Height);
        var pivot = view.Min + view.Size * node.Pivot;
        if (node.Position2D != pivot)
        {
            node.Position2D = pivot;
        }
    }
}
