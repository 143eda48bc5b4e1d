namespace Pellwick.Game.Home;

public sealed partial class MainWindowLinker
{
    public PopupLinkLogin PopupLinkLogin => GetLoadedPrefab<PopupLinkLogin>();
}
