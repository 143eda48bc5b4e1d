/*
 * Gives the stage popups typed access on the window linker; each property asks GetLoadedPrefab for
 * its popup whenever it is read.
 */
namespace Pellwick.Game.Home;

public sealed partial class MainWindowLinker
{
    public PopupStageInfo PopupStageInfo => GetLoadedPrefab<PopupStageInfo>();
    public PopupStageBattle PopupStageBattle => GetLoadedPrefab<PopupStageBattle>();
    public PopupStageHelp PopupStageHelp => GetLoadedPrefab<PopupStageHelp>();
    public PopupSweepCount PopupSweepCount => GetLoadedPrefab<PopupSweepCount>();
    public PopupStamina PopupStamina => GetLoadedPrefab<PopupStamina>();
}
