/*
 * Shows one picked card as a row of a recycling list. Build lays out the row and captures the
 * parts that vary, and UpdateContent fills them from an entry, so it relies on Build having run.
 */
namespace Pellwick.Game.Battle;

public sealed class DraftInfoListCell : RecyclingCell, IRecyclingCell<DraftInfoEntry>
{
    public const float HEIGHT = 96;

    private Image mImage_Icon = null!;
    private Label mText_Name = null!, mText_Farm = null!, mText_Level = null!;
    private Node mObj_Select = null!;

    public void UpdateContent(DraftInfoEntry data)
    {
        mImage_Icon.Sprite = Skin.Icon(data.Card.ResourcesName);
        mText_Name.Text = StringTable.GetString(data.Card.Name);
        // FarmName gives null for a card that is tied to no farm, and the row then shows the
        // whole-battle text.
        mText_Farm.Text = StringTable.GetString(DraftText.FarmName(data.Card, data.Column) ?? Strings.DRAFT_WHOLE_BATTLE);
        mText_Level.Text = SlotBase.LevelText(data.Level);
    }

    public override void OnSelectionUpdate(bool selected) => mObj_Select.SetActive(selected);

    protected override RectNode Build(Layout ui) => ui.CardRow(
        ui.Icon(out mImage_Icon, 70),
        ui.Column(ui.Strong(out mText_Name).FontSize(28).Left(), ui.Note(out mText_Farm).Left()).Gap(0).Grow(),
        ui.Tag(Tone.Blue, out mText_Level)).With(ui.Selection(out mObj_Select).Fill(-2)).OnClick(InvokeCellClick);
}
