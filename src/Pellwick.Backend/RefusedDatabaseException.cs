using System.Text;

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
    /// The steps back to a backup that holds accounts and would pass the check once restored, and after them each newer backup that may
    /// hold more, with what to do about it: the owner sees them all. A backup that holds accounts but would fail the check is named with
    /// no steps, since once restored the server would refuse it and name it again; the newer ones are named all the same, as the next
    /// start may read them.
    /// </summary>
    private protected static string WayBack(string path, Backups.Found found, Backups.Backup backup, DateTime utcNow)
    {
        var steps = new StringBuilder(backup.Reading.IsSound ? RestoreSteps(path, backup)
            : $"That backup would fail SQLite's check, so it is no way back. {Backups.Keep(backup.Path, backup.Journal)}");
        foreach (var newer in found.NewerThan(backup, utcNow))
        {
            steps.Append(newer.Reading.Error is { } error
                ? $" The newer backup {newer.Path} may hold more accounts, but cannot be read ({error}). {newer.Reading.Remedy}"
                : $" The newer backup {newer.Path} holds accounts, and may hold more, but would fail SQLite's check, so it is no way back. "
                    + Backups.Keep(newer.Path, newer.Journal));
        }

        return steps.ToString();
    }
}
