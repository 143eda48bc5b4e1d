/*
 * Shows one moonlight store offer on an offer card and passes its clicks on. UpdateContent binds a
 * row, buying goes to the parent store window, and the info click opens the item's way window
 * unless the offer is a costume.
 */
namespace Pellwick.Game.LiveEvents;

public sealed class MoonlightStoreListCell : RecyclingCell, IRecyclingCell<MoonlightStoreProto>
{
    private LimitedOfferCard mCard = null!;

    public MoonlightStoreProto ProtoData { get; private set; } = null!;
    public string ItemName => mCard.ItemName;

    public void UpdateContent(MoonlightStoreProto data)
    {
        ProtoData = data;
        // A false from Show means the item is unknown; this is logged and the cell stays.
        if (!mCard.Show(data, data.ItemCount, data.Price, PopupMoonLightStore.GetBought(data.ID), data.BuyLimit))
        {
            Log.Error($"[MoonlightStore] Offer {data.ID} sells {data.ItemType} {data.ItemID}, which does not exist.");
        }
    }

    public void OnClickBuy() => Node.GetInParent<PopupMoonLightStore>()!.OnClickBuy(this);

    public void OnClickInfo()
    {
        if (!ProtoData.IsCostume)
        {
            MainWindowLinker.Instance.PopupItemWay.OpenPopup(ProtoData.ItemType, ProtoData.ItemID, allowMove: true);
        }
    }

    protected override RectNode Build(Layout ui) => ui.Stack(ui.View(mCard = new(ItemType.MoonlightKey, OnClickInfo, OnClickBuy)).Fill());
}
