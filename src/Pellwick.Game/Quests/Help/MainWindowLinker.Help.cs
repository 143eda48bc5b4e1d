/*
 * Gives the main window typed access to the help popups through GetLoadedPrefab.
 */
namespace Pellwick.Game.Home;

public sealed partial class MainWindowLinker
{
    public PopupHelp PopupHelp => GetLoadedPrefab<PopupHelp>();
    public PopupFarmHelp PopupFarmHelp => GetLoadedPrefab<PopupFarmHelp>();
    public PopupTutorialHelp PopupTutorialHelp => GetLoadedPrefab<PopupTutorialHelp>();
}
