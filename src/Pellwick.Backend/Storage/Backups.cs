using Microsoft.Data.Sqlite;

namespace Pellwick.Backend.Storage;

/// <summary>
/// Copies of the database, taken with SQLite's online backup once it has passed its check, kept in a "backups" folder beside it. Their
/// names carry the time in UTC, so that they sort from oldest to newest, and only the newest few stay.
/// </summary>
internal static class Backups
{
    public const int KEPT = 4;

    private const string TEMPORARY = ".tmp";

    public static string Folder(string databasePath) => Path.Combine(Path.GetDirectoryName(Path.GetFullPath(databasePath))!, "backups");

    /// <summary>The backups of this database, oldest first.</summary>
    public static List<string> List(string databasePath)
    {
        var folder = Folder(databasePath);
        return Directory.Exists(folder)
            ? [.. Directory.GetFiles(folder, $"{Path.GetFileNameWithoutExtension(databasePath)}-*.db").Order(StringComparer.Ordinal)]
            : [];
    }

    /// <summary>
    /// Copies the database from a connection of its own, which in WAL mode holds up no writer, and answers the copy's path. The copy is
    /// written under a temporary name and renamed when whole, so a backup that is there is complete.
    /// </summary>
    public static string Make(string databasePath, DateTime utcNow)
    {
        var folder = Directory.CreateDirectory(Folder(databasePath)).FullName;
        foreach (var leftover in Directory.GetFiles(folder, $"*{TEMPORARY}*"))
        {
            File.Delete(leftover);
        }

        var path = Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(databasePath)}-{utcNow:yyyyMMdd-HHmmss}.db");
        var temporary = path + TEMPORARY;
        using (var source = Open(databasePath, SqliteOpenMode.ReadWrite))
        using (var copy = Open(temporary, SqliteOpenMode.ReadWriteCreate))
        {
            source.BackupDatabase(copy);

            // The copy stands alone, with no journal beside it, until a server opens it again.
            using var command = copy.CreateCommand();
            command.CommandText = "PRAGMA journal_mode = DELETE";
            command.ExecuteNonQuery();
        }

        File.Move(temporary, path, overwrite: true);
        foreach (var old in List(databasePath).SkipLast(KEPT))
        {
            File.Delete(old);
        }

        return path;
    }

    private static SqliteConnection Open(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }
}
