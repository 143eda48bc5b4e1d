namespace Pellwick.Engine.World;

/// <summary>An upright orthographic view of the world, centred on its node and filling the screen.</summary>
public sealed class Camera : Component
{
    public const string MAIN_TAG = "MainCamera";

    /// <summary>The enabled camera whose node is tagged <see cref="MAIN_TAG"/>.</summary>
    public static Camera? Main => RenderSystem.Current.Cameras.Find(static camera => camera.Node.Tag == MAIN_TAG);

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>Cameras of a greater depth draw later.</summary>
    public int Depth { get; set; }

    /// <summary>Cameras that draw right after this one, in this order, whatever their depth.</summary>
    public List<Camera> Overlays { get; } = [];

    /// <summary>Covers everything drawn before; without one the earlier cameras show through.</summary>
    public Color? Background { get; set; }

    /// <summary>One bit for each node layer that it shows. A camera that is there only for its canvases takes 0.</summary>
    public int LayerMask { get; set; } = ~0;

    public float NearPlane { get; set; } = 0.3f;

    public float PixelsPerUnit => Screen.Height / (2 * OrthographicSize);

    /// <summary>From the world to screen pixels.</summary>
    public Matrix3x2 View =>
        Matrix3x2.CreateTranslation(-Node.Position2D) * Matrix3x2.CreateScale(PixelsPerUnit) * Matrix3x2.CreateTranslation(Screen.Size / 2);

    public Rect VisibleRect => Rect.FromCenter(Node.Position2D, Screen.Size / PixelsPerUnit);

    public bool Sees(int layer) => (LayerMask & 1 << layer) != 0;

    public Vector2 WorldToScreen(Vector2 point) => Vector2.Transform(point, View);

    public Vector2 WorldToScreen(Vector3 point) => WorldToScreen(point.XY);

    /// <summary>The point under a pixel: <paramref name="depth"/> in front of the camera, or without one in the plane z = 0.</summary>
    public Vector3 ScreenToWorld(Vector2 pixel, float? depth = null) =>
        new(Node.Position2D + (pixel - Screen.Size / 2) / PixelsPerUnit, Node.Position.Z + depth ?? 0);

    protected override void OnEnable() => RenderSystem.Current.Cameras.Add(this);

    protected override void OnDisable() => RenderSystem.Current.Cameras.Remove(this);
}
