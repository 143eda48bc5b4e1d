namespace Pellwick.Backend;

/// <summary>
/// The database is missing or holds no accounts, while a backup beside it holds some. Starting would make a new server of it, and its
/// backups would in time push out the ones that hold the accounts.
/// </summary>
public sealed class LostDatabaseException : RefusedDatabaseException
{
    private LostDatabaseException(string path, string state, string backup) : base(path, Explain(Path.GetFullPath(path), state, backup))
    {
    }

    internal static LostDatabaseException Missing(string path, string backup) => new(path, "is missing", backup);

    internal static LostDatabaseException Emptied(string path, string backup) => new(path, "is empty (0 bytes)", backup);

    internal static LostDatabaseException WithoutAccounts(string path, string backup) => new(path, "holds no accounts", backup);

    private static string Explain(string path, string state, string backup) =>
        $"The database {path} {state}, while its backup {backup} holds accounts, so the server has not started as a new one. "
        + $"{RestoreSteps(path, backup)} To start a new server on purpose, without those accounts, move the folder {Backups.Folder(path)} "
        + "somewhere else first.";
}
