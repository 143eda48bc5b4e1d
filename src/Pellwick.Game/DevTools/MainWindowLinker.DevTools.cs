/*
 * Gives the main window's linker access to the loaded cheat popup.
 */
namespace Pellwick.Game.Home;

public sealed partial class MainWindowLinker
{
    public PopupCheating PopupCheating => GetLoadedPrefab<PopupCheating>();
}
