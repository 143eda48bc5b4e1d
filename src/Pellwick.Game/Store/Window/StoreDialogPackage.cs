/*
 * Fills a tab with the cards of listed packages. Refresh first brings the player's package state
 * up to date, then lists the rows that AcceptSellType lets through; a subclass changes the
 * selection by overriding that method.
 */
namespace Pellwick.Game.Store;

public class StoreDialogPackage : StoreDialogBase
{
    private PackageCardList mList = null!;

    public override void Refresh()
    {
        // The three steps share this list of changed save keys, so there is one save for them all,
        // or none if it stays empty.
        List<string> keys = [];
        UserManager.PrepareWeeklyEventStateForReward(keys);
        UserManager.PrepareWeeklyPackageState(keys);
        UserManager.EnsureUnlockedPackageRemainTimes(keys);
        if (keys.Count > 0)
        {
            NetworkManager.Instance.SaveEssential(keys);
        }

        mList.Show(PackageRules.GetListed(AcceptSellType));
    }

    public override void Close()
    {
        base.Close();
        mList.ReturnToPool();
    }

    [EventHandler(GAME_EVENT.PURCHASE_PACKAGE, 0)]
    public void EventPurchasePackage() => RefreshIfShown();

    protected virtual bool AcceptSellType(SellType type) => type == SellType.Package;

    protected override RectNode Build(Layout ui) => ui.Page(ui.View(out mList).As(out mScrollView));
}
