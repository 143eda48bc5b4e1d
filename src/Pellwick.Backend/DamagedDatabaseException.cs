namespace Pellwick.Backend;

/// <summary>The database failed SQLite's check at start, so the server did not use it. Its message says what the host can do.</summary>
public sealed class DamagedDatabaseException : IOException
{
    internal DamagedDatabaseException(string path, string finding) : base(Explain(Path.GetFullPath(path), finding)) =>
        DatabasePath = Path.GetFullPath(path);

    public string DatabasePath { get; }

    private static string Explain(string path, string finding)
    {
        var damage = $"The database {path} is damaged (SQLite reports: {finding}).";
        var name = Path.GetFileName(path);
        return Backups.List(path).LastOrDefault() is { } newest
            ? $"{damage} To go back to its newest backup, move {name}, {name}-wal and {name}-shm out of {Path.GetDirectoryName(path)}, "
                + $"and copy {newest} there as {name}. The README says more under \"Restoring a backup\"."
            : $"{damage} It has no backup in {Backups.Folder(path)}. With it moved aside, the server starts afresh, without its accounts.";
    }
}
