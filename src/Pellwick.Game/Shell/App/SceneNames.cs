/*
 * Holds the names by which scenes are loaded and compared, so other code need not repeat the
 * strings.
 */
namespace Pellwick.Game.Shell;

public static class SceneNames
{
    public const string MANAGER = "ManagerScene";
    public const string SPLASH = "SplashScene";
    public const string TITLE = "TitleScene";
    public const string MAIN = "MainScene";
    public const string BATTLE = "BattleScene";
    public const string REFUSED_START = "RefusedStartScene";
}
