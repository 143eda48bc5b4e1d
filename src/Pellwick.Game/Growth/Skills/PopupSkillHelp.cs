/*
 * Shows the name, icon and description of one battle card, opened by PopupSkillInfo from a perk
 * that has a card. The card's name is looked up here, whereas skillName must arrive already
 * translated, as DraftText takes it as it is.
 */
namespace Pellwick.Game.Growth;

/// <summary>The battle card that a skill's perk gives or opens.</summary>
public sealed class PopupSkillHelp : PopupBase
{
    private Label mText_DraftName = null!, mText_Desc = null!;
    private Image mImage_Card = null!;

    public WindowResult OpenPopup(CardDraftProto card, string skillName)
    {
        mText_DraftName.Text = StringTable.GetString(card.Name);
        mText_Desc.Text = DraftText.Describe(card, skillName);
        mImage_Card.Sprite = Skin.Icon(card.ResourcesName);
        return OpenForResult();
    }

    protected override RectNode Build(Layout ui) => ui.Popup(
        ui.Header(Tone.Blue, ui.Title(out mText_DraftName), Close),
        ui.Row(PlayerLine.Portrait(ui, out mImage_Card, 128), ui.Text(out mText_Desc).FontSize(28).Left().Grow()).Gap(20));
}
