/*
 * Puts one store row on a LimitedOfferCard priced in guild coins, and passes a tap on buy to the
 * owning dialog. Build must run before ItemName or Refresh, as it creates the card.
 */
namespace Pellwick.Game.Guild;

public sealed class GuildStoreListCell(GuildStoreProto row, GuildDialogStore owner) : Component, IView
{
    private LimitedOfferCard mCard = null!;

    public GuildStoreProto ProtoData => row;
    public string ItemName => mCard.ItemName;

    /// <summary>Gold and wood grow with the player's progress.</summary>
    public int Count => StageRewardHelper.ResolveProgressScaledRewardCount(row.ItemType, row.ItemCount);

    public RectNode Build(Layout ui) => ui.Stack(ui.View(mCard = new(ItemType.GuildCoin, OnClickInfo, OnClickBuy)).Fill());

    public void Refresh(int boughtCount)
    {
        if (!mCard.Show(row, Count, row.Price, boughtCount, row.BuyLimit))
        {
            Log.Error($"[GuildStore] 토끼 매물 {row.ItemID} 을 rabbit.csv 에서 찾지 못했다 — 칸을 비운다(store id={row.ID}).");
        }
    }

    public void OnClickBuy() => owner.OnClickBuy(row);

    public void OnClickInfo() => ButtonItemInfo.OnClickItemInfo(row.ItemType, row.ItemID);
}
