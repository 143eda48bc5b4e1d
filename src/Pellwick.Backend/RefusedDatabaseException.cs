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
    /// holds writes of its own, if the listing found one, and for a copy that keeps its newest writes in a "-wal" and was read without
    /// one, the one that the owner may have elsewhere, or that is still being copied in beside it.
    /// </summary>
    private protected static string RestoreSteps(string path, Backups.Backup backup)
    {
        var name = Path.GetFileName(path);
        var journal = backup.Journal is { } found ? $", and its journal {found} as {name}{found[backup.Path.Length..]}" : "";
        if (backup.Reading.KeepsWritesInWal && backup.Journal?.EndsWith("-wal", StringComparison.Ordinal) != true)
        {
            var beside = $"{backup.Path}-wal";
            journal += backup.Files.Contains(beside)
                ? $", and its -wal as {name}-wal: {beside} once it is whole, or the one that you keep elsewhere"
                : $", and its -wal, if you have one elsewhere, as {name}-wal";
        }

        var wait = backup.Reading.EndsPartway
            ? $"The backup {backup.Path} {(backup.Journal is null ? "ends" : "or its journal ends")} partway, as a file that is still being "
                + "copied in does: if it is, let the copy finish before taking these steps. "
            : "";
        return $"{wait}To go back to {backup.Path}, move {name}, {name}-wal and {name}-shm out of {Path.GetDirectoryName(path)}, "
            + $"and copy the backup there as {name}{journal}. The README says more under \"Restoring a backup\".";
    }

    /// <summary>
    /// What to do about a backup that holds accounts and about each newer one that may hold more, so that an owner who does what it says,
    /// in the order given, loses no account. While a step can make a newer backup readable, the steps are those, and no way back is given:
    /// an owner who went back to an older backup as well would serve fewer accounts, and the rotation would in time delete the newer one.
    /// Otherwise they are the steps back to the backup, where it would pass the check once restored. One that would fail it is named with
    /// none, since once restored the server would refuse it and name it again, and beside it every other backup that a step can make
    /// readable, older ones too, since any of them may be the way back. Newer backups that only mending would help are named either way,
    /// with where to keep them: ahead of the steps back, where those are given, as the start that ends them deletes old backups.
    /// </summary>
    private protected static string WayBack(string path, Backups.Found found, Backups.Backup backup, DateTime utcNow)
    {
        var newest = found.Newest(utcNow).ToList();
        var newer = found.NewerThan(backup, utcNow).ToList();
        var readable = (backup.Reading.IsSound ? newer : newest.Where(other => other != backup))
            .Where(other => other.Reading is { Error: not null, IsDamage: false }).ToList();
        var steps = new StringBuilder(backup.Reading.IsSound ? ""
            : $"That backup would fail SQLite's check, so it is no way back. {Backups.Keep(backup.Path, backup.Journal)} ");
        foreach (var other in readable)
        {
            var files = other.Files.Count == 1 ? $"{other.Files[0]} out of {found.Folder} and keep it"
                : $"{string.Join(" and ", other.Files)} out of {found.Folder} and keep them";
            var (age, more) = newest.IndexOf(other) < newest.IndexOf(backup) ? ("newer", "more ") : ("older", "");
            steps.Append($"The {age} backup {other.Path} may hold {more}accounts, but cannot be read ({other.Reading.Error}). "
                + $"{other.Reading.Remedy} If that cannot be done, move {files}, then start again. ");
        }

        // The start that ends the steps back deletes old backups, so what only mending would help is kept before them.
        var goesBack = backup.Reading.IsSound && readable.Count == 0;
        var kept = newer.Except(readable).Select(other => (other.Reading.Error is { } error
                ? $"The newer backup {other.Path} may hold more accounts, but cannot be read ({error}). "
                : $"The newer backup {other.Path} holds accounts, and may hold more, but would fail SQLite's check, so it is no way back. ")
            + Backups.Keep(other.Path, other.Journal, beforeGoingBack: goesBack));
        if (goesBack)
        {
            return string.Join(" ", [.. kept, RestoreSteps(path, backup)]);
        }

        if (backup.Reading.IsSound)
        {
            steps.Append($"Until {(readable.Count == 1 ? "it is" : "they are")} read or moved out, the server gives no way back to an "
                + "older backup: going back to one would serve fewer accounts, and the server would in time delete the newer "
                + $"{(readable.Count == 1 ? "one" : "ones")}. ");
        }

        return steps.AppendJoin(" ", kept).ToString().TrimEnd();
    }
}
