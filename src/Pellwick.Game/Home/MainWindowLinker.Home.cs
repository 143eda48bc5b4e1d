/*
 * Gives the main menu and the content-open popup their typed accessors on the linker.
 */
namespace Pellwick.Game.Home;

partial class MainWindowLinker
{
    public PopupMainMenu PopupMainMenu => GetLoadedPrefab<PopupMainMenu>();

    public PopupContentOpen PopupContentOpen => GetLoadedPrefab<PopupContentOpen>();
}
