/*
 * Plays the chest clip and its knocking sounds side by side, then closes the window. OpenPopup
 * returns a result that the draw routine waits on, so the length of CoPlayAnimation is the least
 * time a draw takes on screen. Picture and sound are tied together by matching numbers alone: the
 * waits in the routine have to agree with the key times in the clip.
 */
namespace Pellwick.Game.Growth;

/// <summary>A chest that is knocked on twice and bursts open, while the server rolls the draw. It closes by itself.</summary>
public sealed class PopupArtifactDrawAnimation : PopupBase
{
    private const float KNOCK_SECONDS = 0.7f;
    private const float OPENING_SECONDS = 1.6f;

    /// <summary>
    /// Keys are a time in seconds, a value and sometimes an easing. The chest is squashed at 0.7
    /// and 1.4, where the knocks sound; at 2 the shut icon gives way to the open one, and the prize
    /// grows from 2.05. The last key, at 3, matches 0.7 + 0.7 + 1.6 in CoPlayAnimation.
    /// </summary>
    private static readonly Clip sAnimation = new Clip("animation")
        .Rotate("Chest", (0, 0), (0.7f, 0), (0.78f, 9), (0.88f, -8), (1, 0), (1.4f, 0), (1.48f, -13), (1.58f, 12), (1.68f, -7), (1.8f, 0))
        .ScaleY("Chest", (0, 1), (0.62f, 1), (0.7f, 0.86f), (0.85f, 1, Ease.OutBack), (1.32f, 1), (1.4f, 0.8f), (1.55f, 1, Ease.OutBack),
            (2, 0.76f), (2.25f, 1, Ease.OutBack))
        .Alpha("Chest/Shut", (0, 1), (2, 1), (2.02f, 0))
        .Alpha("Chest/Open", (0, 0), (2, 0), (2.02f, 1))
        .Scale("Light", (0, 0.3f), (0.7f, 0.3f), (0.9f, 0.45f), (1.4f, 0.45f), (1.6f, 0.6f), (2, 0.5f), (2.4f, 1.4f, Ease.OutCubic),
            (3, 1.7f))
        .Scale("Prize", (0, 0), (2.05f, 0), (2.5f, 1, Ease.OutBack))
        .MoveY("Prize", (0, 0), (2.05f, 0), (2.7f, 230, Ease.OutCubic));

    private Animator mAnimator = null!;

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        StartTask(CoPlayAnimation());
        return result;
    }

    /// <summary>
    /// Left empty so that the back button cannot cut the animation short.
    /// </summary>
    public override void OnBackButton()
    {
    }

    protected override RectNode Build(Layout ui) => ui.Overlay(null,
        ui.Stack(
            ui.Stack(ui.Picture(Skin.Glow).Tint(Tone.Purple.Face).Sized(700), ui.Rays(760).Tint(Palette.Gold.WithAlpha(0.6f)))
                .Named("Light").Sized(1),
            ui.Stack(ui.Icon("relic_chest", 380).Named("Shut"), ui.Icon("relic_chest_open", 380).Named("Open")).Named("Chest").Sized(380),
            ui.Icon(ItemType.ArtifactGem, 170).With(ui.Shine()).Named("Prize")).Tall(600).Playing(sAnimation).As(out mAnimator));

    private Routine CoPlayAnimation()
    {
        mAnimator.Restart();
        for (var knock = 0; knock < 2; knock++)
        {
            yield return Wait.Seconds(KNOCK_SECONDS);
            SoundManager.Instance.PlaySound(SoundManager.Clip("stamp"));
        }

        yield return Wait.Seconds(OPENING_SECONDS);
        Close();
    }
}
