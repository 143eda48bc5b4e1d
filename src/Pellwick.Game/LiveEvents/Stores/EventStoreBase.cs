namespace Pellwick.Game.LiveEvents;

/// <summary>An event's packages: the store rows of its sell type that are unlocked and not yet sold out.</summary>
public abstract class EventStoreBase(Tone tone, ItemType token) : EventSheetBase
{
    private PackageCardList mPackages = null!;

    /// <summary>Null while the event is not running, which lists nothing.</summary>
    protected abstract SellType? ActiveSellType { get; }

    public virtual WindowResult OpenPopup()
    {
        var result = OpenForResult();
        ShowPackage();
        mPackages.ScrollToTop();
        return result;
    }

    protected virtual void ShowPackage() => mPackages.Show(DataManager.Stores.Values.Where(IsOnSale));

    protected void ShowNothing() => mPackages.Show([]);

    [EventHandler(GAME_EVENT.PURCHASE_PACKAGE, 0)]
    protected void EventPurchasePackage()
    {
        if (IsCanvasActive)
        {
            ShowPackage();
        }
    }

    protected override RectNode Build(Layout ui) => ui.Sheet(
        ui.Header(tone, ui.Row(ui.Icon(token), ui.Title(Strings.EVENT_STORE_TITLE)), Close, height: 1080), ui.View(out mPackages));

    private bool IsOnSale(StoreProto row) => row.SellType == ActiveSellType
        && (row.PackageOpenType == StorePackageOpenType.StageFail || UserManager.IsStorePackageOpen(row))
        && Player.TotalPurchaseData.GetValueOrDefault(row.ID) < row.LimitCount;
}
