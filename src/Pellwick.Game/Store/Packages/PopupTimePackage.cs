/*
 * Shows the packages with a running deadline and keeps the list current while the sheet is open.
 * OpenPopup fills it; after that the purchase event and a ticking check each fetch the active
 * packages again. mDisplayedPackageIDs remembers what is on show, so the ticking check redraws
 * only when that set has changed.
 */
namespace Pellwick.Game.Store;

/// <summary>Lists the packages that are about to end.</summary>
public sealed class PopupTimePackage : StoreSheetBase
{
    private readonly HashSet<int> mDisplayedPackageIDs = [];
    private PackageCardList mList = null!;
    private SecondTicker mAvailabilityCheck;

    public WindowResult OpenPopup()
    {
        var packages = TimePackageHelper.GetActivePackages();
        if (packages.Count == 0)
        {
            // With nothing to list, the caller gets a completed result and the sheet is not
            // opened.
            return WindowResult.Completed();
        }

        var result = OpenForResult();
        RefreshPackages(packages, resetScroll: true);
        return result;
    }

    public void RefreshPackages(List<StoreProto> packages, bool resetScroll)
    {
        mDisplayedPackageIDs.Clear();
        mDisplayedPackageIDs.UnionWith(packages.Select(row => row.ID));
        mList.Show(packages);
        if (resetScroll)
        {
            mList.ScrollToTop();
        }
    }

    /// <summary>
    /// Compares ids as sets, so a change of order alone does not cause a redraw.
    /// </summary>
    public bool IsSamePackages(List<StoreProto> packages) => mDisplayedPackageIDs.SetEquals(packages.Select(row => row.ID));

    [EventHandler(GAME_EVENT.PURCHASE_PACKAGE, 0)]
    public void EventPurchasePackage()
    {
        if (IsCanvasActive)
        {
            RefreshPackages(TimePackageHelper.GetActivePackages(), resetScroll: false);
        }
    }

    protected override RectNode Build(Layout ui) => ui.Sheet(ui.Header(Tone.Red, Strings.TIME_PACKAGE_TITLE, Close, height: 1060),
        ui.Row(ui.Icon(Skin.Clock, 44).Playing(Motions.Nudge), ui.Text(Strings.TIME_PACKAGE_DESC)),
        ui.View(out mList));

    protected override void OnFrame()
    {
        // The tick is tested first, so the store table is not scanned on frames where it does not
        // fire.
        if (mAvailabilityCheck.Tick() && TimePackageHelper.GetActivePackages() is var packages && !IsSamePackages(packages))
        {
            RefreshPackages(packages, resetScroll: false);
        }
    }
}
