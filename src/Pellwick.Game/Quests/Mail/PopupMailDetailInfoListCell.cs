/*
 * Draws one mail line as a reward slot with its name beneath; the line fills the slot first, since
 * the name is read from it.
 */
namespace Pellwick.Game.Quests;

public sealed class PopupMailDetailInfoListCell : RecyclingCell, IRecyclingCell<MailLine>
{
    private RewardSlot mSlot = null!;
    private Label mText_Name = null!;

    public void UpdateContent(MailLine line)
    {
        line.ShowOn(mSlot);
        // A recycled cell must lose its former name when the slot shows nothing.
        mText_Name.Text = mSlot.Shown is null ? "" : mSlot.ItemName;
    }

    protected override RectNode Build(Layout ui) =>
        ui.Column(ui.View(out mSlot).OpensItemInfo().Named("ItemInfo"), ui.Text(out mText_Name).FontSize(20).Tall(50)).Gap(0);
}
