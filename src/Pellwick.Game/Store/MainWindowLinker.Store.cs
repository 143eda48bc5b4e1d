/*
 * Gives typed access to the store's windows, each property asking GetLoadedPrefab for the window
 * of its type. A caller reads the property and then opens the window itself, as
 * FarmSlotPackageHelper does with PopupPackageOpen. No reference is kept here, so each read asks
 * again.
 */
namespace Pellwick.Game.Home;

partial class MainWindowLinker
{
    public PopupStore PopupStore => GetLoadedPrefab<PopupStore>();

    public PopupPass PopupPass => GetLoadedPrefab<PopupPass>();

    public PopupPackageBooster PopupPackageBooster => GetLoadedPrefab<PopupPackageBooster>();

    public PopupPackageOpen PopupPackageOpen => GetLoadedPrefab<PopupPackageOpen>();

    public PopupRetryPackage PopupRetryPackage => GetLoadedPrefab<PopupRetryPackage>();

    public PopupTimePackage PopupTimePackage => GetLoadedPrefab<PopupTimePackage>();

    public PopupAdsRemovePopup PopupAdsRemovePopup => GetLoadedPrefab<PopupAdsRemovePopup>();

    public PopupPayReward PopupPayReward => GetLoadedPrefab<PopupPayReward>();

    public PopupBlessingPackage PopupBlessingPackage => GetLoadedPrefab<PopupBlessingPackage>();

    public PopupMonthlySupportPackage PopupMonthlySupportPackage => GetLoadedPrefab<PopupMonthlySupportPackage>();
}
