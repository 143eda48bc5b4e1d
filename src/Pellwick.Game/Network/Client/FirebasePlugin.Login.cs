/*
 * Obtains the game account after sign-in and keeps what that answer says about payments, guild and
 * server time. CoIssueGameUid needs the identity token, sends the request with limited retries,
 * and lets TakeGameAccount check and store a good answer. That answer may also set the application
 * clock, which ServerTime then uses for a minute instead of asking the server. The warm-up calls
 * are separate and their outcome is ignored.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Pellwick.Game.Network;

// The client's own share of a login: the warm-up, the game account and the server time.
public sealed partial class FirebasePlugin
{
    /// <summary>
    /// Seconds since the first attempt, checked only before a retry. A request under way is not cut
    /// short.
    /// </summary>
    private const float ISSUE_GAME_UID_RETRY_BUDGET = 12f;
    private const float SERVER_TIME_THROTTLE_SEC = 60f;
    /// <summary>
    /// Far enough back that the throttle cannot apply: at clock 0 the difference is 999, well over
    /// 60.
    /// </summary>
    private const float NEVER_SYNCED = -999f;
    private const string ISSUE_GAME_UID = "IssueGameUid";
    private const string NO_ID_TOKEN = "no_id_token";

    /// <summary>
    /// One wait per retry, so three entries allow four requests. Adding an entry adds an attempt.
    /// </summary>
    private static readonly float[] ISSUE_GAME_UID_BACKOFF = [0.6f, 1.5f, 3.5f];

    private float mLastServerTimeSyncAt = NEVER_SYNCED;
    private bool mWarmedUpLoginFunctions;
    private bool? mFirstPayGranted;
    private bool? mSecondPayGranted;
    private bool mInGuildAtLogin;

    /// <summary>Null when the last login's answer did not say.</summary>
    public static bool? ServerFirstPayGranted => Instance?.mFirstPayGranted;

    /// <summary>Null when the last login's answer did not say.</summary>
    public static bool? ServerSecondPayGranted => Instance?.mSecondPayGranted;

    public static bool InGuildAtLogin => Instance is { mInGuildAtLogin: true };

    /// <summary>False for a ban, an ended session, a withdrawal and whatever else asking again cannot change.</summary>
    public static bool IsIssueGameUidRetryable(string? errorCode) =>
        errorCode is not ("70002" or "30000" or "30007" or "201" or "BANNED" or "USER_DISABLED" or NO_ID_TOKEN or BackendReply.PARSE_ERROR);

    /// <summary>Wakes the two login functions before the player needs them; once a run.</summary>
    public void WarmUpLoginFunctions()
    {
        if (mWarmedUpLoginFunctions)
        {
            return;
        }

        // Set before the tasks start and not reset on failure, so a failed warm-up is not
        // repeated.
        mWarmedUpLoginFunctions = true;
        StartTask(CoWarmUp(FunctionUrl(FirebaseAccountManager.CUSTOM_AUTH)));
        StartTask(CoWarmUp(FunctionUrl(ISSUE_GAME_UID)));
    }

    public static Routine CoWarmUp(string url)
    {
        using var exchange = Http.Send(new HttpCall("POST", url)
        {
            Body = """{"warmup":true}""",
            ContentType = JSON_TYPE,
            TimeoutSeconds = REQUEST_TIMEOUT,
        });
        yield return exchange;
    }

    /// <param name="onDone">Told whether the game account was issued, else the error code, and the account's nickname.</param>
    public Routine CoIssueGameUid(Action<bool, string?, string?>? onDone)
    {
        // Reports without sending anything, since the request would carry no identity.
        if (string.IsNullOrEmpty(mIdToken))
        {
            onDone?.Invoke(false, NO_ID_TOKEN, null);
            yield break;
        }

        var startedAt = Time.Real;
        // Cleared once before the first attempt, so a failed login leaves these unknown instead of
        // keeping the previous login's answer.
        mFirstPayGranted = null;
        mSecondPayGranted = null;
        for (var attempt = 0; ; attempt++)
        {
            var reply = new BackendReply();
            yield return Wait.For(SendRequest(FunctionUrl(ISSUE_GAME_UID), "POST", new { platform = GetPlatformString() }, reply.Receive));

            string? nickname = null;
            // TakeGameAccount can fail the reply while it is being read, so a successful exchange
            // without account ids ends up below as no_game_uid, which is retried. An unreadable
            // body becomes a parse error, which is not.
            if (reply.Read(ISSUE_GAME_UID, answer => nickname = TakeGameAccount(answer, reply)))
            {
                onDone?.Invoke(true, null, nickname);
                yield break;
            }

            // The fallback covers a reply that carries no code, and it counts as retryable.
            var errorCode = reply.ErrorCode ?? "issue_game_uid_failed";
            var retries = attempt < ISSUE_GAME_UID_BACKOFF.Length && IsIssueGameUidRetryable(errorCode);
            // A first request that runs to its 20 second timeout has already passed the 12 second
            // budget, so it gets no retry.
            if (retries && Time.Real - startedAt > ISSUE_GAME_UID_RETRY_BUDGET)
            {
                Log.Warning($"[Firebase] IssueGameUid retry budget exhausted (errorCode={errorCode})");
                retries = false;
            }

            if (!retries)
            {
                onDone?.Invoke(false, errorCode, null);
                yield break;
            }

            // Attempt 0 waits about 0.6 seconds, attempt 1 about 1.5 and attempt 2 about 3.5.
            // Attempt 3 has no entry and has already returned above.
            var delay = RetryPolicy.Jitter(ISSUE_GAME_UID_BACKOFF[attempt]);
            Log.Warning(
                $"[Firebase] IssueGameUid retry {attempt + 1}/{ISSUE_GAME_UID_BACKOFF.Length} in {delay:0.00}s (errorCode={errorCode})");
            yield return Wait.RealSeconds(delay);
        }
    }

    /// <summary>Within a minute of the last sync this answers inside the call, from the application clock.</summary>
    public void ServerTime(BackendDelegate? callback)
    {
        if (Time.Unscaled - mLastServerTimeSyncAt < SERVER_TIME_THROTTLE_SEC)
        {
            // The round-trip format with the invariant culture keeps the date readable whatever
            // the device's language.
            var date = GameInstanceManager.ServerTime.ToString("o", CultureInfo.InvariantCulture);
            callback.ReportOk(WireJson.Write(new { value = new { date } }));
            return;
        }

        CallFunction("serverTime", null, (status, errorCode, json, values) =>
        {
            if (status == BackendReply.OK)
            {
                // Only a success starts the quiet minute, so after a failure the next call asks
                // the server again. The date itself is left to the callback.
                MarkServerTimeSynced();
            }

            callback?.Invoke(status, errorCode, json, values);
        });
    }

    public void InvalidateServerTimeThrottle() => mLastServerTimeSyncAt = NEVER_SYNCED;

    public void MarkServerTimeSynced() => mLastServerTimeSyncAt = Time.Unscaled;

    /// <returns>The account's nickname.</returns>
    private string? TakeGameAccount(JObject answer, BackendReply reply)
    {
        var gameUid = answer.Text("gameUid");
        var serverId = answer.Text("serverId");
        // Checked before anything is stored, so an incomplete answer does not replace the current
        // character.
        if (string.IsNullOrEmpty(gameUid) || string.IsNullOrEmpty(serverId))
        {
            reply.Fail(BackendReply.NO_GAME_UID);
            return null;
        }

        // A missing or non-integer opening time is passed on as 0.
        SetCharacter(gameUid, serverId, answer["serverOpenedAtMs"] is { Type: JTokenType.Integer } openedAt ? (long)openedAt : 0);
        // Silence counts as no guild here, while the two payment flags below stay null so that
        // readers can tell unknown from false.
        mInGuildAtLogin = Flag("inGuild") ?? false;
        mFirstPayGranted = Flag("firstpayGranted");
        mSecondPayGranted = Flag("secondpayGranted");
        // The clock and the throttle move together, because ServerTime answers from this clock
        // while the throttle holds. An unreadable time leaves both alone.
        if (DateTime.TryParse(answer.Text("serverTimeIso"), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var now))
        {
            GameInstanceManager.ServerTime = now;
            MarkServerTimeSynced();
        }

        return answer.Text("nickname");

        // Accepts only a JSON boolean; a missing member, a number or the text "true" gives null.
        bool? Flag(string name) => answer[name] is { Type: JTokenType.Boolean } flag ? (bool)flag : null;
    }
}
