/*
 * Plays one flourish of dimmed screen, light, star, sparks and title when a draft is announced.
 * Build lays the pieces out and ties them to the clip, and Play shows them again from the start
 * with the sound.
 */
namespace Pellwick.Game.Battle;

/// <summary>The burst of light and the words that announce a draft. It runs on real time, as the battle is frozen meanwhile.</summary>
public sealed class LevelUpEffect : Component, IView
{
    /// <summary>
    /// The tracks find their pieces by name, so "Dim", "Light" and "Star" have to match the names
    /// given in Build. The whole effect has faded out at 1.2 seconds.
    /// </summary>
    private static readonly Clip sFlourish = new Clip("LevelUp")
        .Alpha("", (0, 1), (0.95f, 1), (1.2f, 0))
        .Alpha("Dim", (0, 0), (0.2f, 1))
        .Scale("Light", (0, 0), (0.35f, 1, Ease.OutCubic))
        .Scale("Star", (0.05f, 0), (0.4f, 1, Ease.OutBack))
        .Rotate("Star", (0.05f, -140), (0.45f, 0, Ease.OutCubic))
        .Scale("Title", (0, 2.6f), (0.18f, 0.9f, Ease.InQuad), (0.3f, 1, Ease.OutQuad), (1.2f, 1.08f))
        .Alpha("Title", (0, 0), (0.1f, 1));

    public RectNode Build(Layout ui) => ui.Screen(
        ui.Picture(Sprite.White).Named("Dim").Tint(Color.Black.WithAlpha(0.4f)).Fill(),
        ui.Stack(ui.Picture(Skin.Glow).Tint(Palette.Gold).Sized(760), ui.Rays(860)).Named("Light").At(Align.Center, 0, 170),
        ui.Burst(Skin.Star, count: 12, radius: 330, size: 52).At(Align.Center, 0, 170),
        ui.Icon(Skin.Star, 190).Named("Star").At(Align.Center, 0, 230),
        ui.Headline(Strings.HUD_LEVEL_UP, 104).At(Align.Center, 0, 100)).Playing(sFlourish);

    public void Play()
    {
        // Switching off first makes the showing count as new, so the clip and the sparks start
        // over even if the last flourish is still up.
        SetActive(false);
        SetActive(true);
        SoundManager.Instance.PlaySound(SoundManager.Clip("level_up"), ignoreLimit: true);
    }
}
