/*
 * Draws a coloured cover over the element's rectangle, whose extent follows from the factor. Draw
 * turns the factor into a cover from 0 to 1, deals with the empty, whole and fading cases itself,
 * and hands the rest to one method for each style inside a clip. Nothing is kept between frames,
 * so the factor may jump or run backwards.
 */
namespace Pellwick.Engine.UI;

/// <summary>Covers its rectangle with its colour, more of it as the factor grows.</summary>
public sealed class ScreenTransition : Graphic
{
    private const int IRIS_SEGMENTS = 96;
    private const int SLATS = 12;
    private const int DIAMONDS_ACROSS = 7;
    private const float WIPE_SLANT = 0.35f;

    // The share of the time by which the last piece of a wave trails the first.
    private const float WAVE_LAG = 0.5f;

    // Whoever drives the factor by frame time may stop a step short of 1; the cover is whole from here on.
    private const float COVERED_AT = 0.92f;

    public ScreenTransition()
    {
        Color = Color.Hex(0x3b2417);
    }

    public TransitionStyle Style { get; set; }

    /// <summary>0 shows everything behind, 1 nothing.</summary>
    public float Factor { get; set; }

    protected override void Draw(DrawList list, in Matrix3x2 toScreen, Color tint)
    {
        var rect = RectNode.Rect;
        // With the limit at 0.92, a factor of 0.46 gives a cover of 0.5, and 0.92 or more gives 1.
        float cover = Maths.Clamp01(Factor / COVERED_AT);
        if (cover <= 0 || rect.IsEmpty)
        {
            return;
        }
        // A whole cover is one plain rectangle in any style, so no seams between pieces can show
        // at the end.
        if (cover >= 1 || Style == TransitionStyle.Fade)
        {
            list.Fill(rect, tint.WithAlpha(tint.A * cover));
            return;
        }

        // The iris, the diamonds and the wipe reach past the rectangle and rely on this clip. The
        // early returns come before it, so each push meets its pop.
        list.PushClip(rect);
        switch (Style)
        {
            case TransitionStyle.Iris:
                DrawIris(list, rect, cover, tint);
                break;
            case TransitionStyle.Blinds:
                DrawBlinds(list, rect, cover, tint);
                break;
            case TransitionStyle.Diamonds:
                DrawDiamonds(list, rect, cover, tint);
                break;
            default:
                DrawWipe(list, rect, cover, tint);
                break;
        }
        list.PopClip();
    }

    /// <summary>
    /// Place runs from 0 for the first piece to 1 for the last. The first is full at a cover of
    /// 0.5, just when the last begins; at 0.75 the last is half grown.
    /// </summary>
    private static float Wave(float cover, float place) => Maths.Clamp01((cover - place * WAVE_LAG) / (1 - WAVE_LAG));

    private static void DrawIris(DrawList list, Rect rect, float cover, Color tint)
    {
        float corner = rect.Size.Length() / 2;
        float hole = corner * (1 - cover);
        // The ring is made of straight pieces that run slightly inside their circle. The extra
        // tenth keeps the corners covered.
        float rim = corner * 1.1f;
        for (int i = 0; i < IRIS_SEGMENTS; i++)
        {
            var from = Maths.Direction(360f * i / IRIS_SEGMENTS);
            var to = Maths.Direction(360f * (i + 1) / IRIS_SEGMENTS);
            FillQuad(list, rect.Center, from * hole, from * rim, to * rim, to * hole, tint);
        }
    }

    private static void DrawBlinds(DrawList list, Rect rect, float cover, Color tint)
    {
        float pitch = rect.Height / SLATS;
        for (int i = 0; i < SLATS; i++)
        {
            float height = pitch * Wave(cover, i / (SLATS - 1f));
            // Each slat hangs from its edge of greater y and grows towards lower y.
            list.Fill(new Rect(rect.X, rect.YMax - i * pitch - height, rect.Width, height), tint);
        }
    }

    private static void DrawDiamonds(DrawList list, Rect rect, float cover, Color tint)
    {
        float pitch = rect.Width / DIAMONDS_ACROSS;
        int rows = (int)MathF.Ceiling(rect.Height / pitch);
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < DIAMONDS_ACROSS; column++)
            {
                // A diamond reaching a full pitch just covers its square cell, whose corners lie
                // half a pitch away on both axes. The divisor is the greatest row plus column, so
                // the last diamond has place 1.
                float reach = pitch * Wave(cover, (row + column) / (rows + DIAMONDS_ACROSS - 2f));
                var center = rect.Min + new Vector2(column + 0.5f, row + 0.5f) * pitch;
                FillQuad(list, center, new(-reach, 0), new(0, -reach), new(reach, 0), new(0, reach), tint);
            }
        }
    }

    private static void DrawWipe(DrawList list, Rect rect, float cover, Color tint)
    {
        float slant = rect.Height * WIPE_SLANT;
        // The extra slant lets the trailing end arrive too. For 200 by 100 at a cover of 0.5, the
        // slant is 35 and the edge runs from x 82.5 to 117.5.
        float edge = (rect.Width + slant) * cover;
        FillQuad(list, rect.Min, new(-slant, 0), new(edge - slant, 0), new(edge, rect.Height), new(-slant, rect.Height), tint);
    }

    private static void FillQuad(DrawList list, Vector2 origin, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color tint)
    {
        var bounds = Rect.FromMinMax(
            origin + Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), origin + Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        list.DrawQuad(Sprite.White, bounds, origin + a, origin + b, origin + c, origin + d, tint);
    }
}
