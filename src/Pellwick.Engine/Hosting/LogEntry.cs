/*
 * Carries one log message, and puts the stack trace on a new line when there is one.
 */
namespace Pellwick.Engine.Hosting;

public readonly record struct LogEntry(LogKind Kind, string Message, string StackTrace = "")
{
    public bool IsError => Kind >= LogKind.Error;

    public override string ToString() => StackTrace.Length == 0 ? $"{Kind}: {Message}" : $"{Kind}: {Message}\n{StackTrace}";
}
