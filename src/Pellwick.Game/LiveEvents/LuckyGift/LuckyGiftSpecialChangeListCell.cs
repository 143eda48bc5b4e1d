/*
 * Draws one row of the grand prize chooser: the prize, its name, its decide count and a check
 * mark. The list hands it a row through UpdateContent and the selection through OnSelectionUpdate,
 * while a click goes to the owning popup, which holds the choice.
 */
namespace Pellwick.Game.LiveEvents;

/// <summary>A candidate for the grand prize.</summary>
public sealed class LuckyGiftSpecialChangeListCell : RecyclingCell, IRecyclingCell<LuckyGiftRewardProto>
{
    private ItemSlot mItemSlot = null!;
    private Label mText_Name = null!, mText_DecideCount = null!;
    private Node mObj_Check = null!;

    public PopupLuckyGiftSpecialChange Owner { get; init; } = null!;

    public LuckyGiftRewardProto ProtoData { get; private set; } = null!;

    public void UpdateContent(LuckyGiftRewardProto row)
    {
        ProtoData = row;
        LuckySlot.ShowPrize(mItemSlot, row);
        // ShowPrize has to run first, since the name is read back from the slot it has just
        // filled.
        mText_Name.Text = mItemSlot.ItemName;
        mText_DecideCount.Text = StringTable.GetStringFormatKey(Strings.LUCKY_GIFT_LAST_REWARD_FORMAT, $"{row.DecideCount}");
    }

    public override void OnSelectionUpdate(bool selected) => mObj_Check.SetActive(selected);

    protected override RectNode Build(Layout ui) => ui.CardRow(
        ui.View(out mItemSlot).Sized(112).OpensItemInfo(),
        ui.Column(ui.Strong(out mText_Name).Left(), ui.Note(out mText_DecideCount).Left()).Gap(4).Grow(),
        ui.Picture(Skin.Get("field")).Sized(64)
            .With(ui.Icon(Skin.Check, 64).Playing(Motions.Stamp).At(Align.Center, 4, 4).As(out mObj_Check)))
        .OnClick(() => Owner.OnClickCheck(this));
}
