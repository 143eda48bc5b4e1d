/*
 * Builds the head of a result window and animates it. Build picks the cast and colours from
 * isClear and attaches the animator; PlayEntrance and PlayLoop then run the two clips on it. The
 * clips find their nodes by name, so the names given in Build and those used in the clips have to
 * change together.
 */
namespace Pellwick.Game.Battle;

/// <summary>The head of a result window: rabbits cheering behind a ribbon, or zombies gloating behind it.</summary>
public sealed class ResultBanner(Words title, bool isClear) : Component, IView
{
    private const float HEIGHT = 290;

    /// <summary>
    /// The order is left, right, centre, as Build places them.
    /// </summary>
    private static readonly string[] sWinners = ["R_1_01", "R_2_01", "R_2_02"], sGloaters = ["M_02", "M_03", "M_01"];

    /// <summary>
    /// The light and ribbon open first, then the centre figure, the left one and the right one,
    /// 0.15 apart.
    /// </summary>
    private static readonly Clip sEntrance = new Clip("Entrance")
        .Scale("Light", (0, 0), (0.5f, 1, Ease.OutCubic))
        .ScaleX("Ribbon", (0, 0), (0.4f, 1, Ease.OutBack))
        .Scale("Ribbon/Title", (0.2f, 0), (0.55f, 1, Ease.OutBack))
        .Scale("Figure2", (0.25f, 0), (0.6f, 1, Ease.OutBack))
        .Scale("Figure0", (0.4f, 0), (0.75f, 1, Ease.OutBack))
        .Scale("Figure1", (0.55f, 0), (0.9f, 1, Ease.OutBack));

    /// <summary>
    /// Each track ends on the value it starts with, so the loop repeats without a jump.
    /// </summary>
    private static readonly Clip sLoop = new Clip("Loop")
        .Scale("Ribbon/Title", (0, 1), (0.6f, 1.06f, Ease.InOutSine), (1.2f, 1, Ease.InOutSine))
        .MoveY("Figure0", (0, 0), (0.2f, 30, Ease.OutQuad), (0.4f, 0, Ease.InQuad))
        .MoveY("Figure2", (0.25f, 0), (0.47f, 36, Ease.OutQuad), (0.7f, 0, Ease.InQuad))
        .MoveY("Figure1", (0.55f, 0), (0.75f, 30, Ease.OutQuad), (0.95f, 0, Ease.InQuad)).Looping();

    private readonly Animator mAnimator = new() { Enabled = false };

    public RectNode Build(Layout ui)
    {
        var cast = isClear ? sWinners : sGloaters;
        // The ribbon comes last so that it covers the feet of the figures. The left figure is
        // mirrored, which turns both outer ones towards the centre.
        return ui.Stack(
            ui.Stack(ui.Picture(Skin.Glow).Tint(isClear ? Palette.Gold : Tone.Purple.Edge).Sized(700, 560), isClear
                ? ui.Rays(680, 0.5f)
                : null)
                .Named("Light").At(Align.Center, 0, 10),
            ui.Figure(cast[0], out _, 0.85f, mirrored: true).Named("Figure0").At(Align.Bottom, -150, 92),
            ui.Figure(cast[1], out _, 0.85f).Named("Figure1").At(Align.Bottom, 150, 92),
            ui.Figure(cast[2], out _, 1.05f).Named("Figure2").At(Align.Bottom, 0, 92),
            ui.Ribbon(isClear ? Tone.Red : Tone.Night, ui.Title(title).FontSize(56)).Sized(600, 118).At(Align.Bottom)).Tall(HEIGHT)
                .Having(mAnimator);
    }

    public void PlayEntrance() => mAnimator.Play(sEntrance);

    public void PlayLoop() => mAnimator.Play(sLoop);
}
