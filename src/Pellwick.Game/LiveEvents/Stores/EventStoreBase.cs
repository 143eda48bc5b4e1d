namespace Pellwick.Game.LiveEvents;

/// <summary>An event's packages: the store rows of its sell type that are unlocked and not yet sold out.</summary>
public abstract class EventStoreBase(Tone tone, ItemType token) : EventSheetBase
{
    private PackageList mPackages = null!;

    /// <summary>Null while the event is not running, which lists nothing.</summary>
    protected abstract SellType? ActiveSellType { get; }

    public virtual WindowResult OpenPopup()
    {
        var result = OpenForResult();
        ShowPackage();
        mPackages.Node.GetInChildren<ScrollView>()?.VerticalPosition = 1;
        return result;
    }

    /// <summary>The rows on sale, in their order, each with its <see cref="StoreProto.BuyCount"/> brought up to date.</summary>
    public static List<StoreProto> CollectRows(SellType? sellType)
    {
        var rows = DataManager.Stores.Values.Where(row => row.SellType == sellType && IsUnlocked(row)).ToList();
        rows.ForEach(row => row.BuyCount = Player.TotalPurchaseData.GetValueOrDefault(row.ID));
        return [.. rows.Where(row => row.BuyCount < row.LimitCount).OrderBy(row => row.Sort)];
    }

    protected virtual void ShowPackage() => mPackages.Show(CollectRows(ActiveSellType));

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
        ui.Header(tone, ui.Row(ui.Icon(token), ui.Title(Strings.EVENT_STORE_TITLE)), Close, height: 1080), ui.Pages(ui.View(out mPackages)));

    private static bool IsUnlocked(StoreProto row) => row.PackageOpenType switch
    {
        StorePackageOpenType.None => row.OpenIndex <= 0,
        StorePackageOpenType.Stage => Player.StageData.Count >= row.OpenIndex,
        StorePackageOpenType.Level => Player.SmartFarmData.Level >= row.OpenIndex,
        _ => true,
    };
}
