/*
 * Turns each analytics, session and crash report call into one line of text. They all meet in
 * Write, which adds the UTC time and opens and closes the file for each line.
 */
namespace Pellwick.Game.Shell;

/// <summary>Writes every report to a file in the profile folder, which starts over once it has grown large.</summary>
public sealed class DesktopAnalytics : IAnalyticsService
{
    public const string FILE_NAME = "analytics.log";

    /// <summary>
    /// In bytes, 1,048,576 in all.
    /// </summary>
    private const long LARGEST_FILE = 1 << 20;

    /// <summary>
    /// Null when the host has no profile folder, and every report is then dropped.
    /// </summary>
    private readonly string? mPath = Runtime.Current.Host.ProfileDirectory is { } folder ? Path.Combine(folder, FILE_NAME) : null;

    public ServiceCall CheckDependencies() => new ServiceCall().Succeed();

    /// <summary>
    /// Gives the name and then its pairs, such as "clear stage=3 time=40".
    /// </summary>
    public void LogEvent(string name, IReadOnlyList<(string Name, object Value)> parameters) =>
        Write(name + string.Concat(parameters.Select(parameter => $" {parameter.Name}={parameter.Value}")));

    public void SetUserId(string userId) => Write($"[user] {userId}");

    public void StartSession() => Write("[session] start");

    public void SetSessionUserId(string userId) => Write($"[session] {userId}");

    public void SetCrashUserId(string userId) => Write($"[crash reports] {userId}");

    private void Write(string line)
    {
        if (mPath is null)
        {
            return;
        }

        try
        {
            // Measured before the writer opens the file. A file over the limit is opened without
            // append, which empties it, so this line becomes its first.
            var isFull = new FileInfo(mPath) is { Exists: true, Length: > LARGEST_FILE };
            using var file = new StreamWriter(mPath, append: !isFull);
            file.WriteLine($"{Time.UtcNow:s} {line}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A locked or read-only file costs the one line and does not stop the caller; other
            // kinds of exception still pass through.
            Log.Warning($"[Analytics] {error.Message}");
        }
    }
}
