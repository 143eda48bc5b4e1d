/*
 * Builds one hidden burst for each colour and shows them in rotation, so a launch creates no new
 * burst. The caller decides when to launch.
 */
namespace Pellwick.Game.Battle;

/// <summary>Bursts of coloured sparks behind a window.</summary>
public sealed class Fireworks : Component, IView
{
    private static readonly Color[] sColors = [Palette.Gold, Palette.Coral, Tone.Blue.Light, Palette.Lime];

    private int mLaunched;

    public RectNode Build(Layout ui) =>
        ui.Screen(ui.Repeat(sColors.Length, index => ui.Burst(Skin.Sparkle, count: 28, radius: 150, size: 40)
        .With(ui.Burst(Skin.Disc, count: 14, radius: 70, size: 16))
        .Do(burst => burst.GetAllInChildren<Image>(includeInactive: true).ForEach(spark => spark.Color = sColors[index])).Hidden()));

    /// <summary>To the left and to the right in turn.</summary>
    public void Launch()
    {
        // The counter rises here, before the side is chosen: the first launch takes child 0 and
        // goes left, the second child 1 and goes right. With four colours, each keeps its side.
        var burst = (RectNode)Node.Child(mLaunched++ % sColors.Length);
        burst.SetActive(false);
        burst.AnchoredPosition = new Vector2(Rng.Range(130f, 270f) * (mLaunched % 2 == 0 ? 1 : -1), Rng.Range(330f, 540f));
        burst.SetActive(true);
        SoundManager.Instance.PlaySound(SoundManager.Clip("firework"));
    }
}
