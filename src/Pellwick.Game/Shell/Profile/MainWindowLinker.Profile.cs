/*
 * Gives the main window its two profile popups, looked up by type on each read.
 */
namespace Pellwick.Game.Home;

public sealed partial class MainWindowLinker
{
    public PopupProfileSelect PopupProfileSelect => GetLoadedPrefab<PopupProfileSelect>();
    public PopupChangeNickname PopupChangeNickname => GetLoadedPrefab<PopupChangeNickname>();
}
