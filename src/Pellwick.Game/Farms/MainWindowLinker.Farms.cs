/*
 * Gives typed access to the farm windows, each property asking GetLoadedPrefab for its type on
 * every read. The farms use it to reach their info windows through MainWindowLinker.Instance, so a
 * new farm window needs a property here.
 */
namespace Pellwick.Game.Home;

public sealed partial class MainWindowLinker
{
    public PopupCarrotFarm PopupCarrotFarm => GetLoadedPrefab<PopupCarrotFarm>();
    public PopupLettuceFarm PopupLettuceFarm => GetLoadedPrefab<PopupLettuceFarm>();
    public PopupBroccoliFarm PopupBroccoliFarm => GetLoadedPrefab<PopupBroccoliFarm>();
    public PopupTomatoFarm PopupTomatoFarm => GetLoadedPrefab<PopupTomatoFarm>();
    public PopupCarrotInfo PopupCarrotInfo => GetLoadedPrefab<PopupCarrotInfo>();
    /// <summary>
    /// Serves tomatoes as well as lettuces, which is why there is no info window for tomatoes
    /// alone.
    /// </summary>
    public PopupLettuceInfo PopupLettuceInfo => GetLoadedPrefab<PopupLettuceInfo>();
    public PopupBroccoliInfo PopupBroccoliInfo => GetLoadedPrefab<PopupBroccoliInfo>();
    public PopupStoreCarrotInfo PopupStoreCarrotInfo => GetLoadedPrefab<PopupStoreCarrotInfo>();
    public PopupStoreLettuceInfo PopupStoreLettuceInfo => GetLoadedPrefab<PopupStoreLettuceInfo>();
    public PopupStoreBroccoliInfo PopupStoreBroccoliInfo => GetLoadedPrefab<PopupStoreBroccoliInfo>();
    public PopupFarmAnimation PopupFarmAnimation => GetLoadedPrefab<PopupFarmAnimation>();
    public PopupDrawResult PopupDrawResult => GetLoadedPrefab<PopupDrawResult>();
}
