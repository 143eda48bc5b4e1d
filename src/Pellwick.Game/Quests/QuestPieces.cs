namespace Pellwick.Game.Quests;

/// <summary>The pieces that the quest, mail and daily reward windows have in common.</summary>
public static class QuestPieces
{
    /// <summary>A window's emblem and one line about it, over whatever else it shows there.</summary>
    public static RectNode Banner(this Layout ui, Tone tone, string icon, Words tagline, RectNode? below = null) => ui.Showcase(tone, 150,
        ui.Icon(icon, 140).With(ui.Shine()).Playing(Motions.Bob, 0.5f).At(Align.Left, 24, -2),
        ui.Column(ui.Paragraph(tagline).FontSize(26).Wide(380), below).Gap(6).Loose().Fill(new Insets(176, 10, 16, 14)));

    public static RectNode ClaimAllButton(this Layout ui, Action onClick) =>
        ui.Button(Tone.Yellow, Strings.QUEST_CLAIM_ALL, onClick).Wide(320);

    public static void RefreshTopBadges() => MainRootPanel.InstanceOrNull?.TopInfos.UpdateExclamation();
}
