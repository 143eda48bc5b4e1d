/*
 * Gives access to the chat's two windows through the linker's GetLoadedPrefab.
 */
namespace Pellwick.Game.Home;

public sealed partial class MainWindowLinker
{
    public PopupChat PopupChat => GetLoadedPrefab<PopupChat>();
    public PopupBlockList PopupBlockList => GetLoadedPrefab<PopupBlockList>();
}
