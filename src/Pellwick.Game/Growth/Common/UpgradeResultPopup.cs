/*
 * Lays out a full-screen result whose middle picture comes from the subclass through BuildSubject.
 * A subclass calls OpenFor, which writes the title, restarts the stage and opens the window. A tap
 * on the overlay calls Close.
 */
namespace Pellwick.Game.Growth;

/// <summary>The moment of a new level: the thing itself in a burst of light, until a tap.</summary>
public abstract class UpgradeResultPopup : PopupBase
{
    /// <summary>
    /// One loop lasts 1.2 seconds. The arrow is at full alpha from 0.2 to 0.8 and back at zero by
    /// the end, so its jump down to the start is not seen.
    /// </summary>
    private static readonly Clip sRise = new Clip("Rise")
        .MoveY("", (0, -60), (1.2f, 120, Ease.OutCubic)).Alpha("", (0, 0), (0.2f, 1), (0.8f, 1), (1.2f, 0)).Looping();

    private Label mText_Name = null!;
    private Node mObj_Stage = null!;

    protected WindowResult OpenFor(int level, int name)
    {
        mText_Name.Text = GrowthText.Title(level, name);
        // Turned off first so that a stage still active from an earlier opening is enabled anew.
        mObj_Stage.SetActive(false);
        mObj_Stage.SetActive(true);
        return OpenForResult();
    }

    protected abstract RectNode BuildSubject(Layout ui);

    protected sealed override RectNode Build(Layout ui) => ui.Overlay(
        Close,
        ui.Row(ui.Ribbon(Tone.Yellow, ui.Title(Strings.GROWTH_LEVELED_UP))),
        ui.Stack(
            ui.Picture(Skin.Glow).Tint(Palette.Gold).Sized(620),
            ui.Rays(640),
            ui.Stack(BuildSubject(ui)).Sized(340).Playing(Motions.PopIn).With(ui.Shine()),
            Arrow(ui, -230, -20, 1),
            Arrow(ui, 220, 30, 0.8f),
            Arrow(ui, 170, -120, 1.25f)).Tall(480).As(out mObj_Stage),
        ui.Title(out mText_Name),
        ui.Outlined(Strings.UI_TAP_TO_CONTINUE).Playing(Motions.Blink));

    /// <summary>
    /// Each call passes its own speed, which keeps the arrows out of step.
    /// </summary>
    private static RectNode Arrow(Layout ui, float x, float y, float speed) =>
        ui.Stack(ui.Icon("growth_upgrade", 64).Tint(Palette.Lime).Playing(sRise, speed)).Sized(64).At(Align.Center, x, y);
}
