namespace Pellwick.Game.Shell;

/// <summary>A code that proves the player's account to the backend, and what the player allowed it to tell.</summary>
public sealed record ServerAccess(string AuthCode, IReadOnlyList<string> Scopes)
{
    public const string OPEN_ID = "openid";
}
