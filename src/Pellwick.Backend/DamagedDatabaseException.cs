namespace Pellwick.Backend;

/// <summary>The database failed SQLite's check at start, or lost its pages while its journal still holds writes.</summary>
public sealed class DamagedDatabaseException : RefusedDatabaseException
{
    private DamagedDatabaseException(string path, string damage, DateTime utcNow)
        : base(path, Explain(Path.GetFullPath(path), damage, utcNow))
    {
    }

    internal static DamagedDatabaseException Reported(string path, string finding, DateTime utcNow) =>
        new(path, $"The database {Path.GetFullPath(path)} is damaged (SQLite reports: {finding}).", utcNow);

    internal static DamagedDatabaseException EmptiedBesideJournal(string path, DateTime utcNow)
    {
        var full = Path.GetFullPath(path);
        return new(path, $"The database {full} is {(File.Exists(full) ? "empty" : "missing")}, but the journal beside it, {full}-wal, "
            + "holds writes, which starting on it would throw away.", utcNow);
    }

    private static string Explain(string path, string damage, DateTime utcNow)
    {
        var name = Path.GetFileName(path);
        var found = Backups.Find(path);
        if (found.Distrust is { } distrust)
        {
            return $"{damage} No backup is named to go back to, since {distrust}, so the server has read none. {found.Remedy}";
        }

        return (found.NewestHolding(utcNow)?.Path ?? found.Newest(utcNow).FirstOrDefault()) is { } backup
            ? $"{damage} {RestoreSteps(path, backup)}"
            : $"{damage} It has no backup in {found.Folder}. With {name}, {name}-wal and {name}-shm moved aside, the server starts "
                + "afresh, without its accounts.";
    }
}
