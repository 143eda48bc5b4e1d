/*
 * Draws its sprites in code: CreateGeneratedSprite asks a colour function about each pixel, giving
 * the pixel's place in a unit square, and the function answers with the shape and its soft edge.
 * The three generated sprites are made once, when the class is initialised. CreateAlertPart hangs
 * a renderer on a band, and its user has to activate it and raise its alpha before it shows.
 */
namespace Pellwick.Game.Battle;

/// <summary>The generated sprites of lane warnings and moonlight. Each is one unit wide, so a part's scale is its size.</summary>
internal static class AlertArt
{
    /// <summary>
    /// The two colours have to stay above the sprites: static initialisers run in the order they
    /// are written, and drawing WarningIcon reads both.
    /// </summary>
    private static readonly Color sMark = Color.FromBytes(28, 20, 13);
    private static readonly Color sSign = Color.FromBytes(255, 209, 33);

    public static Sprite Solid => Sprite.White;
    public static Sprite Chevron { get; } = CreateGeneratedSprite(96, ChevronAt);
    public static Sprite WarningIcon { get; } = CreateGeneratedSprite(128, WarningIconAt);
    public static Sprite MoonBeam { get; } = CreateGeneratedSprite(64, MoonBeamAt);

    /// <summary>A part starts clear and inactive.</summary>
    public static SpriteRenderer CreateAlertPart(
        Node band, string name, Sprite sprite, int sortingOrder, Vector2 scale, Vector3 position = default)
    {
        var part = new Node(name) { LocalScale = scale, LocalPosition = position };
        part.SetActive(false);
        return band.AddChild(part)
            .Add(new SpriteRenderer { Sprite = sprite, SortingOrder = sortingOrder, Color = Color.White.WithAlpha(0) });
    }

    /// <summary>Starts at 1, and swings down to 0 and back that often a second.</summary>
    public static float Pulse(float hertz, float seconds) => (MathF.Cos(MathF.Tau * hertz * seconds) + 1) / 2;

    private static Sprite CreateGeneratedSprite(int size, Func<Vector2, Color> colorAt)
    {
        // Column is i % size and row i / size; the half moves the sample to the middle of the
        // pixel. At size 64, pixel 65 is column 1 of row 1, sampled at 1.5 / 64 = 0.0234 both
        // ways.
        var pixels = Enumerable.Range(0, size * size).Select(i => colorAt(new Vector2(i % size + 0.5f, i / size + 0.5f) / size));
        return Sprite.FromPixels(size, size, [.. pixels], pixelsPerUnit: size);
    }

    /// <summary>
    /// Callers pass values far outside 0 to 1, about -11.16 for the middle of a chevron's stroke,
    /// and count on a result held within that range.
    /// </summary>
    private static float Smooth(float t) => Maths.SmoothStep(0, 1, t);

    private static Color ChevronAt(Vector2 point)
    {
        const float TIP_Y = 0.16f;
        const float HALF_STROKE = 0.174375f;
        const float SOFT_EDGE = 1 / 64f;
        // The stroke follows a V with its tip at y 0.16 in the middle and its ends at y 1. At x
        // 0.25 the line is at 0.58, so the pixels from about 0.406 to 0.754 are opaque.
        var fromStroke = Math.Abs(point.Y - Maths.Lerp(TIP_Y, 1, Math.Abs(2 * point.X - 1)));
        return Color.White.WithAlpha(1 - Smooth((fromStroke - HALF_STROKE) / SOFT_EDGE));
    }

    private static Color MoonBeamAt(Vector2 point)
    {
        const float MOON_BEAM_CORE_RATIO = 0.56f;
        const float MOON_BEAM_BOTTOM_BRIGHTNESS = 0.55f;
        // The core, up to 0.28 from the middle, keeps its full strength; at 0.39, halfway to the
        // border, half is left.
        var edge = Smooth(Maths.InverseLerp(MOON_BEAM_CORE_RATIO / 2, 0.5f, Math.Abs(point.X - 0.5f)));
        return Color.White.WithAlpha(Maths.Lerp(MOON_BEAM_BOTTOM_BRIGHTNESS, 1, point.Y) * (1 - edge));
    }

    private static Color WarningIconAt(Vector2 point)
    {
        const float SOFT_EDGE = 1.5f / 128;
        Vector2 left = new(0.05f, 0.12f), right = new(0.95f, 0.12f), top = new(0.5f, 0.95f);
        // The corners run anticlockwise, so a point inside is left of all three edges and the
        // smallest distance is that to the nearest edge. For (0.5, 0.4) it is about 0.262; outside
        // the triangle it is negative.
        var inside = Math.Min(EdgeDistance(point, left, right), Math.Min(EdgeDistance(point, right, top), EdgeDistance(point, top, left)));
        var isRim = inside < 0.075f;
        var isDot = Vector2.DistanceSquared(point, new Vector2(0.5f, 0.28f)) < 0.0055f;
        var isBar = point.Y is > 0.38f and < 0.64f && Math.Abs(point.X - 0.5f) < 0.065f;
        return inside <= 0 ? Color.Clear : (isRim || isDot || isBar ? sMark : sSign).WithAlpha(Smooth(inside / SOFT_EDGE));
    }

    /// <summary>Positive to the left of the edge.</summary>
    private static float EdgeDistance(Vector2 point, Vector2 from, Vector2 to) =>
        ((point.Y - from.Y) * (to.X - from.X) - (point.X - from.X) * (to.Y - from.Y)) / Vector2.Distance(from, to);
}
