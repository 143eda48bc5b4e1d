namespace Pellwick.Backend.Accounts;

/// <summary>The random tokens, which are stored by their hash. The numbers are in the database.</summary>
internal enum TokenKind
{
    Refresh = 0,
    Session = 1,
    Restore = 2,
}
