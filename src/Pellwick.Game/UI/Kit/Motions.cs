/*
 * Holds keyframe clips that Piece.Playing hands to a new Animator on each node, so a change to one
 * clip reaches every piece that plays it. Each key gives a time and a value, some with an ease.
 * Looping clips end looking as they began, so the repeat shows no jump.
 */
namespace Pellwick.Game.UI;

/// <summary>The kit's small animations, for <see cref="Piece.Playing"/>. Each moves the node that plays it, and starts over when that is activated.</summary>
public static class Motions
{
    public static readonly Clip PopIn = new Clip("PopIn").Scale("", (0, 0), (0.3f, 1, Ease.OutBack));
    public static readonly Clip FadeIn = new Clip("FadeIn").Alpha("", (0, 0), (0.2f, 1));
    /// <summary>
    /// The second key holds alpha at 0 until 0.25; without it the fade would start at once.
    /// </summary>
    public static readonly Clip LateFadeIn = new Clip("LateFadeIn").Alpha("", (0, 0), (0.25f, 0), (0.45f, 1));
    public static readonly Clip Stamp = new Clip("Stamp").Scale("", (0, 2.2f), (0.16f, 0.92f, Ease.InQuad), (0.26f, 1)).Alpha("", (0, 0), (0.1f, 1));
    public static readonly Clip Shake = new Clip("Shake").MoveX("", (0, 0), (0.06f, -12), (0.14f, 10), (0.22f, -6), (0.3f, 0));
    public static readonly Clip Spin = new Clip("Spin").Rotate("", (0, 0), (14, -360)).Looping();
    public static readonly Clip Bob = new Clip("Bob").MoveY("", (0, 0), (0.5f, 10, Ease.InOutSine), (1, 0, Ease.InOutSine)).Looping();
    public static readonly Clip Pulse = new Clip("Pulse").Scale("", (0, 1), (0.6f, 1.08f, Ease.InOutSine), (1.2f, 1, Ease.InOutSine)).Looping();
    public static readonly Clip Blink = new Clip("Blink").Alpha("", (0, 1), (0.7f, 0.35f, Ease.InOutSine), (1.4f, 1, Ease.InOutSine)).Looping();

    /// <summary>
    /// The keys end at 0.4 but the loop lasts 1.8, which leaves a rest of 1.4 between nudges.
    /// </summary>
    public static readonly Clip Nudge = new Clip("Nudge")
        .Scale("", (0, 1), (0.12f, 1.25f, Ease.OutCubic), (0.4f, 1, Ease.OutBack)).Lasting(1.8f).Looping();

    /// <summary>
    /// Scale is 0 from 0.8 to 1.6, which hides the turn's jump from 90 back to 0.
    /// </summary>
    public static readonly Clip Twinkle = new Clip("Twinkle")
        .Scale("", (0, 0), (0.35f, 1, Ease.OutCubic), (0.8f, 0, Ease.InQuad)).Rotate("", (0, 0), (0.8f, 90)).Lasting(1.6f).Looping();

    /// <summary>
    /// The rise starts at 1.7 together with the fade-out, so the text stands still while it is
    /// fully opaque.
    /// </summary>
    public static readonly Clip Toast = new Clip("Toast")
        .Scale("", (0, 0.8f), (0.2f, 1, Ease.OutBack)).Alpha("", (0, 0), (0.1f, 1), (1.7f, 1), (2, 0)).MoveY("", (1.7f, 0), (2, 30, Ease.InQuad));

    public static readonly Clip ErrorToast = new Clip("ErrorToast")
        .MoveX("", (0, 0), (0.06f, -12), (0.14f, 10), (0.22f, -6), (0.3f, 0)).Alpha("", (0, 0), (0.08f, 1), (1.7f, 1), (2, 0));
}
