using System.Diagnostics;
using System.Runtime.CompilerServices;
using EngineLog = Pellwick.Engine.Hosting.Log;

namespace Pellwick.Game.DevTools;

/// <summary>Log lines for a developer at work, tagged in colour with the class that wrote them.</summary>
public static class DebugHelper
{
    private const int SHORTEST_SHOWN = 9;
    private const int SHOWN_CHARACTERS = 4;

    public static void Info(object message) => EngineLog.Info($"{message}");

    public static void InfoWarning(object message) => EngineLog.Warning($"{message}");

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Log(object message, bool color) => EngineLog.Info(Tagged(new StackFrame(1), color ? $"[{Coloured($" {message}")}]" : $"{message}"));

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogWarning(object message, bool color) => EngineLog.Warning(Tagged(new StackFrame(1), Doubled(message, color)));

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogError(object message, bool color) => EngineLog.Error(Tagged(new StackFrame(1), Doubled(message, color)));

    /// <summary>Enough of a secret to tell it from another: its length and, if it is long, its start.</summary>
    public static string Mask(string? secret) =>
        string.IsNullOrEmpty(secret) ? "(none)" : $"{(secret.Length < SHORTEST_SHOWN ? "" : secret[..SHOWN_CHARACTERS])}***(len:{secret.Length})";

    private static string Tagged(StackFrame caller, string text) =>
        $"Class = <color=#{GameDef.ColorDef.DEBUG_CLASS}>[{caller.GetMethod()?.DeclaringType?.FullName}]</color>, {text}";

    private static string Doubled(object message, bool color) => color ? $"[{Coloured($"{message} = {message}")}]" : $"[{message} = {message}]";

    private static string Coloured(string text) => $"<color=#{GameDef.ColorDef.DEBUG_MESSAGE}>{text}</color>";
}
