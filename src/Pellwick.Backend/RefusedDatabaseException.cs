namespace Pellwick.Backend;

/// <summary>The server did not start on its database, which it left as it was found. Its message says what the host can do.</summary>
public abstract class RefusedDatabaseException : IOException
{
    private protected RefusedDatabaseException(string path, string message, Exception? cause = null) : base(message, cause) =>
        DatabasePath = Path.GetFullPath(path);

    public string DatabasePath { get; }

    /// <summary>
    /// The steps of the README's "Restoring a backup", for this database and this backup, which takes along the journal beside it that
    /// holds writes of its own, if it has one.
    /// </summary>
    private protected static string RestoreSteps(string path, string backup)
    {
        var name = Path.GetFileName(path);
        var journal = Backups.JournalOf(backup) is { } found ? $", and its journal {found} as {name}{found[backup.Length..]}" : "";
        return $"To go back to {backup}, move {name}, {name}-wal and {name}-shm out of {Path.GetDirectoryName(path)}, "
            + $"and copy the backup there as {name}{journal}. The README says more under \"Restoring a backup\".";
    }
}
