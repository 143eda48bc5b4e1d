namespace Pellwick.Game.Core;

/// <summary>The steps of the title screen's login sequence.</summary>
public enum TitleStep
{
    Initial = 0,
    InternetCheck = 1,
    RankUser = 2,
    Patch = 3,
    LoginType = 4,
    Agreement = 5,
    Login = 6,
}
