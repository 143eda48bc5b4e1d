namespace Pellwick.Backend;

/// <summary>
/// The database is missing or holds no accounts, while a backup beside it holds some, or cannot be read and so may, or the backups folder
/// cannot be trusted to say. Starting would make a new server of it, and its backups would in time push out the ones that hold the
/// accounts.
/// </summary>
public sealed class LostDatabaseException : RefusedDatabaseException
{
    private LostDatabaseException(string path, string message) : base(path, message)
    {
    }

    internal static LostDatabaseException BesideAccounts(string path, Backups.Found found, Backups.Backup backup, DateTime utcNow)
    {
        var full = Path.GetFullPath(path);
        return new(path, $"The database {full} {State(full)}, while its backup {backup.Path} holds accounts, so the server has not "
            + $"started as a new one. {WayBack(full, found, backup, utcNow)} To start a new server on purpose, without those accounts, "
            + $"move the folder {Backups.Folder(full)} somewhere else first.");
    }

    /// <summary>Names the backup with what the reason that it could not be read allows, and no steps back to it: the start read none.</summary>
    internal static LostDatabaseException BesideUnreadable(string path, Backups.Backup backup)
    {
        var full = Path.GetFullPath(path);
        return new(path, $"The database {full} {State(full)}, while its backup {backup.Path} cannot be read ({backup.Reading.Error}), so "
            + $"the server has not started as a new one: that backup may hold its accounts. {backup.Reading.Remedy} To start a new server "
            + $"on purpose, without whatever it holds, move the folder {Backups.Folder(full)} somewhere else first.");
    }

    internal static LostDatabaseException BesideUntrustedBackups(string path, Backups.Found found)
    {
        var full = Path.GetFullPath(path);
        return new(path, $"The database {full} {State(full)}, while {found.Distrust}, so the server has read no backup and has not started "
            + $"as a new one: a backup there may hold its accounts. {found.Remedy} To start a new server on purpose, move {found.Folder} "
            + "somewhere else first.");
    }

    private static string State(string path) =>
        !File.Exists(path) ? "is missing" : new FileInfo(path).Length == 0 ? "is empty (0 bytes)" : "holds no accounts";
}
