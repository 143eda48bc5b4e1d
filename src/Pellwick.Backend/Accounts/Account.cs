namespace Pellwick.Backend.Accounts;

/// <summary>A player. The uid serves as identity and as game account id, and is public.</summary>
internal sealed record Account(string Uid, string Nickname);
