namespace Pellwick.Backend;

/// <summary>The database failed SQLite's check at start, or lost its pages while its journal still holds writes.</summary>
public sealed class DamagedDatabaseException : RefusedDatabaseException
{
    private DamagedDatabaseException(string path, string damage) : base(path, Explain(Path.GetFullPath(path), damage))
    {
    }

    internal static DamagedDatabaseException Reported(string path, string finding) =>
        new(path, $"The database {Path.GetFullPath(path)} is damaged (SQLite reports: {finding}).");

    internal static DamagedDatabaseException EmptiedBesideJournal(string path)
    {
        var full = Path.GetFullPath(path);
        return new(path, $"The database {full} is {(File.Exists(full) ? "empty" : "missing")}, but the journal beside it, {full}-wal, "
            + "holds writes, which starting on it would throw away.");
    }

    private static string Explain(string path, string damage)
    {
        var name = Path.GetFileName(path);
        return (Backups.NewestHolding(path)?.Path ?? Backups.List(path).LastOrDefault()) is { } backup
            ? $"{damage} {RestoreSteps(path, backup)}"
            : $"{damage} It has no backup in {Backups.Folder(path)}. With {name}, {name}-wal and {name}-shm moved aside, the server starts "
                + "afresh, without its accounts.";
    }
}
