/*
 * Names the reported steps as constant strings, most of them prefixed N00 to N08 so that they sort
 * in step order. AGREEMENT_OK and LOAD_COMPLETE share N07, and the two account steps carry no
 * number, so the prefix alone does not identify a step.
 */
namespace Pellwick.Game.Shell;

/// <summary>The steps from the first launch into the game. Each is reported once an installation.</summary>
public static class Funnel
{
    public const string APP_LAUNCH = "N00_app_launch";
    public const string LOGO = "N01_logo";
    public const string INTERNET_START = "N02_internet_start";
    public const string INTERNET_OK = "N03_internet_ok";
    public const string RESOURCE_START = "N04_resource_start";
    public const string RESOURCE_OK = "N05_resource_ok";
    public const string AGREEMENT_START = "N06_agreement_start";
    public const string AGREEMENT_OK = "N07_agreement_ok";
    public const string LOAD_COMPLETE = "N07_load_complete";
    public const string GAME_ENTRY = "N08_game_entry";
    public const string ACCOUNT_CREATE_START = "account_create_start";
    public const string ACCOUNT_CREATE_OK = "account_create_ok";
}
