namespace Pellwick.Game.Home;

partial class MainWindowLinker
{
    public PopupBuildUpgrade PopupBuildUpgrade => GetLoadedPrefab<PopupBuildUpgrade>();
    public PopupAutoPlayReward PopupAutoPlayReward => GetLoadedPrefab<PopupAutoPlayReward>();
    public PopupAutoPlayResult PopupAutoPlayResult => GetLoadedPrefab<PopupAutoPlayResult>();
    public PopupStageGift PopupStageGift => GetLoadedPrefab<PopupStageGift>();
}
