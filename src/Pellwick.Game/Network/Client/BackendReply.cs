using Newtonsoft.Json.Linq;

namespace Pellwick.Game.Network;

/// <summary>Catches one report of a backend operation, so that a task can read it, reword it and pass it on.</summary>
public sealed class BackendReply : Waitable
{
    public const string OK = "ok";
    public const string ERROR = "error";
    public const string EMPTY_JSON = "{}";
    public const string PARSE_ERROR = "parse_error";
    public const string NO_GAME_UID = "no_game_uid";
    public const string SESSION_KICKED = "SESSION_KICKED";

    public bool IsReceived { get; private set; }

    public bool IsOk { get; private set; }

    public string? ErrorCode { get; private set; }

    public string? Json { get; private set; }

    /// <summary>The document or collection that was asked for does not exist.</summary>
    public bool IsNotFound => !IsOk && (ErrorCode == "404" || Json?.Contains("NOT_FOUND", StringComparison.Ordinal) == true);

    public override bool KeepWaiting => !IsReceived;

    /// <summary>The <see cref="BackendDelegate"/> to hand to the operation.</summary>
    public void Receive(string status, string? errorCode, string? json, object? values)
    {
        IsOk = status == OK;
        ErrorCode = errorCode;
        Json = json;
        IsReceived = true;
    }

    public void Succeed(object answer) => Receive(OK, null, WireJson.Write(answer), null);

    /// <summary>Turns the reply into a failure that keeps its body.</summary>
    public void Fail(string errorCode) => Receive(ERROR, errorCode, Json, null);

    /// <summary>
    /// Hands a successful answer to <paramref name="read"/>. An unreadable one is logged and becomes a parse failure.
    /// </summary>
    /// <returns>Whether the reply is still a success.</returns>
    public bool Read(string operation, Action<JObject> read)
    {
        if (IsOk && !WireJson.TryRead(Json, read, out var problem))
        {
            Log.Error($"[Firebase] {operation} parse error: {problem}");
            Fail(PARSE_ERROR);
        }

        return IsOk;
    }

    public void ForwardTo(BackendDelegate? callback) => callback?.Invoke(IsOk ? OK : ERROR, ErrorCode, Json, null);
}
