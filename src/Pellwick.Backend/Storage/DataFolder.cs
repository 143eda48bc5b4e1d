namespace Pellwick.Backend.Storage;

/// <summary>The names of what the server keeps in its data folder.</summary>
internal static class DataFolder
{
    public const string DATABASE = "backend.db";
    public const string SETTINGS = "backend.json";
    public const string KEEPER = "the server";

    private static readonly HashSet<string> sNames = [
        FolderClaim.LOCK_FILE, DATABASE, $"{DATABASE}-wal", $"{DATABASE}-shm", $"{DATABASE}-journal", SETTINGS,
        SettingsFile.Draft(SETTINGS), Backups.FOLDER,
    ];

    /// <summary>Whether the server, or the program that runs it, writes a file or folder of this name there.</summary>
    public static bool IsOwn(string name) => sNames.Contains(name) || OwnerOnly.IsCrashLog(name);
}
