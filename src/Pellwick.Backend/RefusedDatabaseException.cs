namespace Pellwick.Backend;

/// <summary>The server did not start on its database, which it left as it was found. Its message says what the host can do.</summary>
public abstract class RefusedDatabaseException : IOException
{
    private protected RefusedDatabaseException(string path, string message, Exception? cause = null) : base(message, cause) =>
        DatabasePath = Path.GetFullPath(path);

    public string DatabasePath { get; }

    /// <summary>
    /// The steps of the README's "Restoring a backup", for this database and this backup, which takes along the journal beside it that
    /// holds writes of its own, if the listing found one.
    /// </summary>
    private protected static string RestoreSteps(string path, Backups.Backup backup)
    {
        var name = Path.GetFileName(path);
        var journal = backup.Journal is { } found ? $", and its journal {found} as {name}{found[backup.Path.Length..]}" : "";
        return $"To go back to {backup.Path}, move {name}, {name}-wal and {name}-shm out of {Path.GetDirectoryName(path)}, "
            + $"and copy the backup there as {name}{journal}. The README says more under \"Restoring a backup\".";
    }

    /// <summary>
    /// The steps back to a backup that holds accounts and would pass the check once restored, and after them the newer backup, if there
    /// is one, that cannot be read and may hold more, with what to do about it: the owner sees both. A backup that holds accounts but
    /// would fail the check is named with no steps, since once restored the server would refuse it and name it again; the newer one is
    /// named all the same, as the next start may read it.
    /// </summary>
    private protected static string WayBack(string path, Backups.Found found, Backups.Backup backup, DateTime utcNow)
    {
        var steps = backup.Reading.IsSound ? RestoreSteps(path, backup)
            : "That backup would fail SQLite's check, so it is no way back: keep it, in case it can be mended.";
        return found.NewerUnread(backup, utcNow) is { } newer
            ? $"{steps} The newer backup {newer.Path} may hold more accounts, but cannot be read ({newer.Reading.Error}). "
                + newer.Reading.Remedy
            : steps;
    }
}
