/*
 * Looks the popup up through GetLoadedPrefab at each read and keeps no reference here.
 */
namespace Pellwick.Game.Home;

public sealed partial class MainWindowLinker
{
    public PopupEventRushPointReward PopupEventRushPointReward => GetLoadedPrefab<PopupEventRushPointReward>();
}
