namespace Pellwick.Game.Battle;

/// <summary>Pieces that the result windows and the end banners share.</summary>
public static class ResultPieces
{
    /// <summary>A character on a stand that clips may move, turn and scale. It faces left unless it is mirrored.</summary>
    public static RectNode Figure(this Layout ui, string rig, out RigGraphic figure, float scale = 1, bool mirrored = false) =>
        ui.Stack(ui.Figure(rig).As(out figure).Do(node => node.LocalScale = new Vector2(mirrored ? -scale : scale, scale))).Sized(2);

    /// <summary>Plays a clip once and goes back to idling.</summary>
    public static void Act(this RigGraphic figure, string clip)
    {
        figure.Player.Play(clip, false);
        figure.Player.Queue("idle", true);
    }

    public static RectNode RewardPanel(this Layout ui, RewardSlots slots) => ui.Paper(ui.Heading(Strings.RESULT_REWARDS), ui.View(slots));

    /// <summary>A word of advice after a loss.</summary>
    public static RectNode Tip(this Layout ui, Sprite? icon, Words advice) => ui.Paper(
        ui.Heading(Strings.RESULT_TIP),
        ui.Row(ui.Icon(icon, 120).Playing(Motions.Bob), ui.Text(advice).FontSize(28).Left().Grow()).Gap(20).AtLeast(height: 140))
            .Named("Tip");

    public static RectNode LeaveButton(this Layout ui, Tone tone, Words words, Action onClose) =>
        ui.Button(tone, words, onClose).Named("Close");
}
