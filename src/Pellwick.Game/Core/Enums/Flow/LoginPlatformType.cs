namespace Pellwick.Game.Core;

/// <summary>How the account signs in.</summary>
public enum LoginPlatformType
{
    Guest = 0,
    Google = 1,
    Apple = 2,
    Toss = 3,
}
