namespace Pellwick.Backend;

/// <summary>The database failed SQLite's check at start, or lost its pages while its journal still holds writes.</summary>
public sealed class DamagedDatabaseException : RefusedDatabaseException
{
    private DamagedDatabaseException(string path, string damage, DateTime utcNow, Backups.ReadSeams? seams)
        : base(path, Explain(Path.GetFullPath(path), damage, utcNow, seams))
    {
    }

    /// <param name="seams">For tests: told of the backups and journals that the start reads, as it reads them.</param>
    internal static DamagedDatabaseException Reported(string path, string finding, DateTime utcNow, Backups.ReadSeams? seams) =>
        new(path, $"The database {Path.GetFullPath(path)} is damaged (SQLite reports: {finding}).", utcNow, seams);

    /// <param name="seams">For tests: told of the backups and journals that the start reads, as it reads them.</param>
    internal static DamagedDatabaseException EmptiedBesideJournal(string path, DateTime utcNow, Backups.ReadSeams? seams)
    {
        var full = Path.GetFullPath(path);
        return new(path, $"The database {full} is {(File.Exists(full) ? "empty" : "missing")}, but the journal beside it, {full}-wal, "
            + "holds writes, which starting on it would throw away.", utcNow, seams);
    }

    private static string Explain(string path, string damage, DateTime utcNow, Backups.ReadSeams? seams)
    {
        var name = Path.GetFileName(path);
        var found = Backups.Find(path, seams);
        if (found.Distrust is { } distrust)
        {
            return $"{damage} No backup is named to go back to, since {distrust}, so the server has read none. {found.Remedy}";
        }

        var afresh = $"With {name}, {name}-wal and {name}-shm moved aside, the server starts afresh, without its accounts.";
        var onPurpose = $"To start a new server on purpose, without whatever it holds, move {name}, {name}-wal, {name}-shm and the folder "
            + $"{found.Folder} somewhere else first.";
        if (found.NewestHolding(utcNow) is { } holding)
        {
            var wayBack = $"{damage} Its backup {holding.Path} holds accounts. {WayBack(path, found, holding, utcNow)}";
            return holding.Reading.IsSound ? wayBack : $"{wayBack} {onPurpose}";
        }

        // Once restored, a backup that holds no accounts starts only where no backup that cannot be read may hold some.
        if (found.NewestUnreadable(utcNow) is { } unreadable)
        {
            return $"{damage} Its backup {unreadable.Path} cannot be read ({unreadable.Reading.Error}), and may hold its accounts. "
                + $"{unreadable.Reading.Remedy} {onPurpose}";
        }

        // Any backup left would pass the check: one that would fail it holds accounts, or counts as one that cannot be read.
        return found.Newest(utcNow).FirstOrDefault(backup => backup.Reading.IsSound) is { } newest ? $"{damage} {RestoreSteps(path, newest)}"
            : $"{damage} It has no backup in {found.Folder}. {afresh}";
    }
}
