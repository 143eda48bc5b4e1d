/*
 * Fetches the item source window through GetLoadedPrefab at each read.
 */
namespace Pellwick.Game.Home;

public sealed partial class MainWindowLinker
{
    public PopupItemWay PopupItemWay => GetLoadedPrefab<PopupItemWay>();
}
