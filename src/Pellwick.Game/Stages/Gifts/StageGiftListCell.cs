/*
 * Draws one gift row and passes its clicks to the owning popup or to the item info. Cells are
 * reused while scrolling, so UpdateContent sets each part that depends on the gift, including what
 * must be hidden again. The click handlers read ProtoData, and so act on the gift shown last.
 */
namespace Pellwick.Game.Stages;

/// <summary>One gift: a milestone on the path down the left edge, and its reward.</summary>
public sealed class StageGiftListCell : RecyclingCell, IRecyclingCell<StageGiftProto>
{
    private RewardSlot mSlot = null!;
    private Label mText_Name = null!, mText_ItemName = null!, mText_Milestone = null!;
    private Image mImage_Milestone = null!, mImage_Line = null!;
    private ButtonImage mButtonImage = null!;
    private Node mObj_Complete = null!;

    /// <summary>
    /// Set by the popup's makeCell when the cell is created; the claim click needs it.
    /// </summary>
    public PopupStageGift Owner { get; init; } = null!;
    public StageGiftProto ProtoData { get; private set; } = null!;

    public void UpdateContent(StageGiftProto data)
    {
        ProtoData = data;
        var tone = PopupStageGift.IsReached(data) ? Tone.Yellow : Tone.Grey;
        // The first row has no milestone before it, so it gets no joining line.
        mImage_Line.SetActive(DataIndex > 0);
        mImage_Line.Color = tone.Edge;
        mImage_Milestone.Sprite = Skin.RoundButton(tone);
        mText_Milestone.Text = $"{data.Count}";
        mSlot.Show(data.RewardType, data.RewardID, data.RewardValue);
        // Read after Show, so that the name is of the gift just put in the slot.
        mText_ItemName.Text = mSlot.ItemName;
        mText_Name.Text = StringTable.GetStringFormatKey(data.Desc, data.Count);
        mObj_Complete.SetActive(PopupStageGift.IsClaimed(data));
        // Reached and not yet claimed; the popup checks both again on a click.
        mButtonImage.OnOffImage(PopupStageGift.IsClaimable(data));
    }

    public void OnClickGetReward() => Owner.OnClickGetReward(ProtoData);

    public void OnClickItem() => ButtonItemInfo.OnClickItemInfo(ProtoData.RewardType, ProtoData.RewardID);

    protected override RectNode Build(Layout ui) => ui.Row(
        ui.Stack(
            ui.Picture(Sprite.White).Sized(10, 80).At(Align.Top, 0, 76).As(out mImage_Line),
            ui.Picture(null).Fill().As(out mImage_Milestone),
            ui.Outlined(out mText_Milestone).FontSize(24).Fill(new Insets(6, 0, 6, 4))).Sized(64),
        ui.CardRow(
            ui.View(out mSlot).Sized(96).OnClick(OnClickItem).With(ui.Done(out mObj_Complete)),
            ui.Column(ui.Strong(out mText_ItemName).FontSize(26).Left(), ui.Note(out mText_Name).Left()).Gap(2).Grow(),
            ui.SmallButton(Tone.Green, Strings.STAGE_GIFT_CLAIM, OnClickGetReward).As(out mButtonImage)).Grow().GrowTall()).Gap(8);
}
