namespace Pellwick.Backend;

/// <summary>One reward line: an id in the table of its item type, that type's number, and a count of at least 1.</summary>
public sealed record MailItem(int Id, int Type, int Count)
{
    internal string Code => FormattableString.Invariant($"{Id}_{Type}");
}
