/*
 * Ranks entries by severity; LogEntry.IsError compares these values, so their order matters.
 */
namespace Pellwick.Engine.Hosting;

public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}
