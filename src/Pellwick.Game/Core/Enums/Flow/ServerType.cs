namespace Pellwick.Game.Core;

/// <summary>Which backend the game talks to.</summary>
public enum ServerType
{
    TestServer = 0,
    Live = 1,
}
