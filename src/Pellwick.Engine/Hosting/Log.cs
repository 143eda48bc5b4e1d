/*
 * Turns each call into a LogEntry and hands it to the Logger of the calling thread's current run.
 * With no run on the thread, warnings and worse go to standard error and Info is dropped.
 */
namespace Pellwick.Engine.Hosting;

/// <summary>Writes to the current run's log. A background thread has no current run, and keeps the run's <see cref="Logger"/> instead.</summary>
public static class Log
{
    public static void Info(string message) => Write(new LogEntry(LogKind.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogKind.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogKind.Error, message));

    public static void Exception(Exception error, string? where = null)
    {
        var message = $"{error.GetType().Name}: {error.Message}";
        // ToString also gives the inner exceptions with their traces, which StackTrace alone
        // leaves out. StackTrace is null for an exception that was never thrown.
        var trace = error.InnerException is null ? error.StackTrace : error.ToString();
        Write(new LogEntry(LogKind.Exception, where is null ? message : $"{message} (in {where})", trace ?? ""));
    }

    private static void Write(LogEntry entry)
    {
        if (Runtime.CurrentOrNull is { } runtime)
        {
            runtime.Logger.Write(entry);
        }
        else if (entry.Kind != LogKind.Info)
        {
            Console.Error.WriteLine(entry);
        }
    }
}
