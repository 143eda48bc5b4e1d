namespace Pellwick.Game.Core;

/// <summary>
/// The named string ids. The build adds a constant for each named line of content/strings/EN; only second names stand here.
/// </summary>
public abstract partial class Strings
{
    public const int MOONLIGHT_STORE_PACKAGE_TAB = 146;
}
