namespace Pellwick.Game.Core;

/// <summary>The game's fixed names: every string id of <see cref="Strings"/>, paths, scenes, animation events and backend codes.</summary>
public abstract partial class StringConstants : Strings
{
    public const string MAIN_RESOURCES_PATH = "Prefab/UI/Main/";
    public const string BATTLE_RESOURCES_PATH = "Prefab/UI/Battle/";

    public const string SPLASH_SCENE = "SplashScene";
    public const string TITLE_SCENE = "TitleScene";
    public const string MAIN_SCENE = "MainScene";
    public const string BATTLE_SCENE = "BattleScene";
    public const string MANAGER_SCENE = "ManagerScene";
    public const string LOADING_SCENE = "LoadingScene";
    public const string TUTORIAL_SCENE = "TutorialScene";

    public const string ATK_EVENT_NAME = "atk_01";
    public const string ATK_THREE_HIT_EVENT_NAME = "atk_02";
    public const string HEAL_EVENT_NAME = "heal_01";
    public const string SKILL_EVENT_NAME = "skill";

    public const string MONSTER_DEAD_EFFECT = "Dead_Effect";
    public const string MONSTER_EFFECT = "Monster_Effect";

    // Whoever hosts the game sets these in the environment, as PELLWICK_ and the name. An address that is not set is empty.
    public static readonly string AOS_MARKET = WebAddress(nameof(AOS_MARKET));
    public static readonly string IOS_MARKET = WebAddress(nameof(IOS_MARKET));
    public static readonly string PRIVACY_KOR = WebAddress(nameof(PRIVACY_KOR));
    public static readonly string PRIVACY_ENG = WebAddress(nameof(PRIVACY_ENG));
    public static readonly string SERVICE_KOR = WebAddress(nameof(SERVICE_KOR));
    public static readonly string SERVICE_ENG = WebAddress(nameof(SERVICE_ENG));

    /// <summary>The code of the backend document or collection that serves each kind of request on each server.</summary>
    public static readonly IReadOnlyDictionary<ServerCodeType, IReadOnlyDictionary<ServerType, string>> TableCodes =
        Enum.GetValues<ServerCodeType>().ToDictionary(kind => kind, TableCodesOf);

    public static string MoveSpeedText(float moveSpeed) => SpeedText(moveSpeed switch
    {
        < 1f => SpeedStatInfo.VerySlow,
        < 2f => SpeedStatInfo.Slow,
        >= 3.3f => SpeedStatInfo.VeryFast,
        >= 2.5f => SpeedStatInfo.Fast,
        _ => SpeedStatInfo.Normal,
    });

    /// <summary>Takes the seconds between attacks. A delay of exactly 0.7, 1 or 1.5 lies in no band and reads as normal.</summary>
    public static string AtkSpeedText(float atkSpeed) => SpeedText(atkSpeed switch
    {
        >= 2f => SpeedStatInfo.VerySlow,
        > 1.5f => SpeedStatInfo.Slow,
        < 0.7f => SpeedStatInfo.VeryFast,
        > 0.7f and < 1f => SpeedStatInfo.Fast,
        _ => SpeedStatInfo.Normal,
    });

    private static string SpeedText(SpeedStatInfo speed) => StringTable.GetString(SPEED_STAT_INFOS[speed]);

    private static string WebAddress(string name) => Environment.GetEnvironmentVariable($"PELLWICK_{name}") ?? "";

    private static IReadOnlyDictionary<ServerType, string> TableCodesOf(ServerCodeType kind)
    {
        var code = kind switch
        {
            ServerCodeType.RemoteConfig_Inspect => "inspect",
            ServerCodeType.RemoteConfig_Event => "event_moonlight_2026_01",
            _ => kind.ToSnakeCase(),
        };
        return new Dictionary<ServerType, string>
        {
            [ServerType.TestServer] = code,
            [ServerType.Live] = kind == ServerCodeType.Cheat ? "" : code,
        };
    }
}
