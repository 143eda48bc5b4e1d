namespace Pellwick.Game.Guild;

public sealed class GuildStoreListCell(GuildStoreProto row, GuildDialogStore owner) : Component, IView
{
    private RewardSlot mSlot = null!;
    private Label mText_Name = null!, mText_Price = null!, mText_RemainCount = null!;
    private Node mObj_Buy = null!, mObj_Get = null!;

    public GuildStoreProto ProtoData => row;
    public string ItemName => mSlot.ItemName;

    /// <summary>Gold and wood grow with the player's progress.</summary>
    public int Count => StageRewardHelper.ResolveProgressScaledRewardCount(row.ItemType, row.ItemCount);

    public RectNode Build(Layout ui) => ui.Card(
        ui.Text(out mText_Name).FontSize(22).OneLine(),
        ui.View(out mSlot).OnClick(OnClickInfo),
        ui.Note(out mText_RemainCount).OneLine(),
        ui.PriceButton(ItemType.GuildCoin, out mText_Price, OnClickBuy).Tall(Layout.SMALL_BUTTON).As(out mObj_Buy),
        ui.Row(ui.Tag(Tone.Grey, Strings.GUILD_STORE_SOLD_OUT)).Tall(Layout.SMALL_BUTTON).As(out mObj_Get)).Gap(4).Pad(12);

    public void Refresh(int boughtCount)
    {
        if (!mSlot.Show(row.ItemType, row.ItemID, Count))
        {
            Log.Error($"[GuildStore] 토끼 매물 {row.ItemID} 을 rabbit.csv 에서 찾지 못했다 — 칸을 비운다(store id={row.ID}).");
        }

        var remaining = Math.Max(0, row.BuyLimit - boughtCount);
        mText_Name.Text = ItemName;
        mText_Price.Text = $"{row.Price}";
        mText_RemainCount.Text = DescriptionStringHelper.GetRegexStringFormat([$"{remaining}", $"{row.BuyLimit}"], Strings.GUILD_STORE_REMAIN_FORMAT);
        mObj_Buy.SetActive(remaining > 0);
        mObj_Get.SetActive(remaining < 1);
    }

    public void OnClickBuy() => owner.OnClickBuy(row);

    public void OnClickInfo() => ButtonItemInfo.OnClickItemInfo(row.ItemType, row.ItemID);
}
