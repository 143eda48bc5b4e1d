/*
 * Exposes the settings popups as properties, each asking GetLoadedPrefab for its own type at every
 * read.
 */
namespace Pellwick.Game.Home;

public sealed partial class MainWindowLinker
{
    public PopupSetting PopupSetting => GetLoadedPrefab<PopupSetting>();
    public PopupLanguage PopupLanguage => GetLoadedPrefab<PopupLanguage>();
    public PopupLinkLogin PopupLinkLogin => GetLoadedPrefab<PopupLinkLogin>();
    public PopupCoupon PopupCoupon => GetLoadedPrefab<PopupCoupon>();
}
