/*
 * Drives the backend client against a scripted server and checks how answers turn into results,
 * error codes and retries. Each test sets the answer, sends an operation and then reads the reply
 * together with the calls the server recorded. Some operations are called on the client directly,
 * others go through the network manager's pipeline, which adds typed results. The run starts with
 * auth tokens and a character but no session token, and several expectations rest on that.
 */
using Newtonsoft.Json.Linq;

namespace Pellwick.Game.Tests.Network;

public sealed class BackendClientTests : IDisposable
{
    private readonly ScriptedServer mServer = new();
    private readonly ClientRun mRun;

    public BackendClientTests() => mRun = new ClientRun(mServer);

    private FirebasePlugin Client => mRun.Client;

    public void Dispose() => mRun.Dispose();

    /// <summary>
    /// In an error object the message wins over the code. The status serves only when the body
    /// names no error and the status is itself a failure: an unreadable body gives "403" with 403
    /// but no error with 200.
    /// </summary>
    [Theory]
    [InlineData(200, """{"error":"X"}""", "X")]
    [InlineData(200, """{"error":{"message":"M","code":7}}""", "M")]
    [InlineData(200, """{"error":{"code":7}}""", "7")]
    [InlineData(200, """{"error":null}""", null)]
    [InlineData(200, "<html>", null)]
    [InlineData(503, """{"error":"BUSY"}""", "BUSY")]
    [InlineData(403, "<html>", "403")]
    [InlineData(0, "", "0")]
    public void The_error_code_comes_from_the_body_or_else_the_status(int status, string body, string? expected)
    {
        mServer.AnswerWith(body, status);

        var reply = mRun.Call(done => Client.CallFunction("f", null, done));

        // A null expectation stands for success, so the first half of the pair asks that IsOk
        // agrees with the error code.
        Assert.Equal((expected == null, expected), (reply.IsOk, reply.ErrorCode));
    }

    [Fact]
    public void Only_functions_see_the_session_and_the_identity_service_sees_no_token()
    {
        Client.SetSessionToken("session");

        mRun.Call(done => Client.CouponManager.Use("CODE", done));
        mRun.Call(done => Client.PushNotification.Change(true, false, done));
        mRun.Call(done => Client.AccountManager.TokenRefresh("refresh-token", done));

        // The pairs follow the order of the calls: the coupon function carries both headers, the
        // push change only the authorization, and the token refresh neither.
        Assert.Equal(
            [(true, true), (true, false), (false, false)],
            mServer.Calls.Select(call => (call.Headers.ContainsKey("Authorization"), call.Headers.ContainsKey("x-session-token"))));
    }

    /// <summary>
    /// Status 503 and a missing answer (0) get three attempts and end with the status as the code,
    /// even though the body says NO. A 403 is final after one attempt and passes on the code from
    /// the body.
    /// </summary>
    [Theory]
    [InlineData(503, 3, "503")]
    [InlineData(0, 3, "0")]
    [InlineData(403, 1, "NO")]
    public void A_load_is_retried_only_after_transient_failures(int status, int attempts, string errorCode)
    {
        mServer.AnswerWith("""{"error":"NO"}""", status);

        var reply = mRun.Call(done => Client.Storage.Load("itemdata", done));

        Assert.Equal((attempts, errorCode), (mServer.Calls.Count, reply.ErrorCode));
    }

    /// <summary>
    /// A key the document lacks comes back with an empty value, whether the document is missing or
    /// merely has other fields. A body without fields gives an empty list, and an unreadable one
    /// must fail, or a broken answer would pass for a new player's empty save.
    /// </summary>
    [Theory]
    [InlineData(404, "", """{"items":[{"StorageKey":"a b","StorageValue":""}]}""")]
    [InlineData(200, """{"fields":{"c":{"stringValue":"1"}}}""", """{"items":[{"StorageKey":"a b","StorageValue":""}]}""")]
    [InlineData(200, "{}", """{"items":[]}""")]
    [InlineData(200, "<html>", null)]
    public void A_missing_document_loads_as_empty_but_an_unreadable_one_fails(int status, string body, string? expected)
    {
        mServer.AnswerWith(body, status);

        var reply = mRun.Call(done => Client.Storage.Load("a b", done));

        Assert.Equal(expected, reply.IsOk ? reply.Json : null);
        // The space in the key has to be escaped in the field mask.
        Assert.Equal("/documents/game/game-uid/gameData/main?mask.fieldPaths=a%20b", mServer.Calls[0].Path);
    }

    /// <summary>
    /// An outage or an answer without a usable account is asked for four times in all. The refusal
    /// 70002 and a body of the wrong shape end it after the first request.
    /// </summary>
    [Theory]
    [InlineData(503, "", 4, "503")]
    [InlineData(200, """{"gameUid":"g"}""", 4, "no_game_uid")]
    [InlineData(403, """{"error":70002}""", 1, "70002")]
    [InlineData(200, "[]", 1, "parse_error")]
    public void The_game_account_is_asked_for_again_unless_that_is_hopeless(int status, string body, int requests, string expected)
    {
        mServer.AnswerWith(body, status);
        string? errorCode = null;

        Client.StartTask(Client.CoIssueGameUid((_, code, _) => errorCode = code));
        // Ten seconds of game time leave room for the pauses between the four requests.
        mRun.Play(10);

        // The game uid set at the start of the run must outlast each of these failures.
        Assert.Equal((requests, expected, "game-uid"), (mServer.Calls.Count, errorCode, Client.GetGameUid()));
    }

    [Fact]
    public void The_server_time_is_asked_for_once_a_minute()
    {
        mServer.AnswerWith("""{"value":{"date":"2030-01-02T03:04:05Z"}}""");
        mRun.Await(mRun.Net.SendRequest<ResponseGetServerTime>(Client.ServerTime)).Result.Apply();
        // Half a minute stays inside the throttle, so the second answer is worked out locally:
        // 03:04:05 plus 30 seconds is 03:04:35, still in UTC.
        mRun.Play(30);

        var local = mRun.Await(mRun.Net.SendRequest<ResponseGetServerTime>(Client.ServerTime)).Result.TimeInfo!.Date;

        Assert.Equal((new DateTime(2030, 1, 2, 3, 4, 35), DateTimeKind.Utc), (local, local.Kind));
        Assert.Single(mServer.Calls);

        // Clearing the throttle makes the next call go to the server although the minute is not
        // over.
        Client.InvalidateServerTimeThrottle();
        mRun.Call(Client.ServerTime);
        Assert.Equal(2, mServer.Calls.Count);
    }

    [Theory]
    [InlineData("<html>", "parse_error")]
    [InlineData("{}", "empty_social_id")]
    [InlineData("""{"SocialId":"s"}""", "no_token")]
    [InlineData("""{"SocialId":"s","withdrawing":true,"session_token":"t"}""", "WithDrawingAccount")]
    public void A_social_sign_in_that_signs_nobody_in_fails(string answer, string expected)
    {
        mServer.AnswerWith(answer);

        var reply = mRun.Call(done => Client.AccountManager.SocialSignIn("token", "apple", done));

        // The raw answer stays with the failed reply, so a caller can still read details from it.
        Assert.Equal((false, expected, answer), (reply.IsOk, reply.ErrorCode, reply.Json));
        // The last case does carry a session token, which must not be kept for an account that is
        // being withdrawn.
        Assert.Null(Client.GetSessionToken());
    }

    /// <summary>
    /// A token whose id cannot be read gives null and not an exception; "opaque" does not even have
    /// the dots.
    /// </summary>
    [Theory]
    [InlineData("h.eyJzdWIiOiJhYiJ9.s", "ab")]
    [InlineData("h.eyJzdWIiOiJhIiwidXNlcl9pZCI6ImIifQ.s", "b")]
    [InlineData("h.eyJzd.s", null)]
    [InlineData("opaque", null)]
    public void The_user_id_is_read_out_of_an_identity_token(string token, string? expected) =>
        Assert.Equal(expected, FirebaseAccountManager.ExtractSubFromIdToken(token));

    [Fact]
    public void The_inbox_leaves_out_claimed_and_expired_mail()
    {
        mServer.AnswerWith(new JObject
        {
            ["documents"] = new JArray(Mail("open", 90, false), Mail("expired", -1, false), Mail("claimed", 90, true)),
        }.ToString());

        var mail = Assert.Single(WireJson.Read<ResponseMailList>(mRun.Call(done => Client.InboxManager.Items("", done)).Json!).Mails!);

        // The id is the last segment of the document name. The remaining time is rounded because
        // it is a fraction, and an item without a count reads as "0".
        Assert.Equal(("open", 90, "0"), (mail.UID, Math.Round(mail.ExpireSeconds), mail.Items[0].Count));

        // Builds a mail document whose expiry is relative to the game's clock; a negative number
        // of seconds makes it already expired.
        JObject Mail(string id, int secondsLeft, bool consumed) => JObject.FromObject(new
        {
            name = "game/g/inbox/" + id,
            fields = new
            {
                expire_time = new { stringValue = Time.UtcNow.AddSeconds(secondsLeft).ToString("o") },
                consumed = new { booleanValue = consumed },
                items = new { arrayValue = new { values = new[] { new { mapValue = new { fields = new { } } } } } },
            },
        });
    }

    [Fact]
    public void Claiming_tries_every_mail_and_tells_which_were_marked()
    {
        // Answers by the mail id in the path: one gets a failure status, one a success with an
        // unreadable body, the rest an empty object.
        mServer.Answer = call => call.Path.Contains("/refused?") ? (503, "") : (200, call.Path.Contains("/garbled?") ? "<html>" : "{}");

        var some = Consume("a", "refused", "garbled", "b");

        // One marked mail is enough for success, with the others listed as failed. If none of the
        // requested mails is marked the request fails, yet an empty request succeeds.
        Assert.True(some.IsSucceeded);
        Assert.Equal(["a", "b"], some.Result.Consumed);
        Assert.Equal(["refused", "garbled"], some.Result.Failed);
        Assert.False(Consume("refused").IsSucceeded);
        Assert.True(Consume().IsSucceeded);

        NetworkRequest<ResponseConsumeMail> Consume(params List<string> ids) =>
            mRun.Await(mRun.Net.SendRequest<ResponseConsumeMail, List<string>>(Client.InboxManager.ConsumeMultiItem, ids));
    }

    [Theory]
    [InlineData(503, "", true)]
    [InlineData(200, "<html>", true)]
    [InlineData(404, "", false)]
    public void A_failed_reload_keeps_the_configuration_unless_the_document_is_gone(int status, string body, bool isKept)
    {
        mServer.AnswerWith("""
            {"fields":{"maintenance_on":{"booleanValue":true},"aos_version":{"stringValue":""},"version":{"stringValue":"1/2"},
             "whitelist":{"stringValue":"[]"},"maintenance_time":{"stringValue":"2030-01-01T09:00:00+09:00"}}}
            """);
        Assert.True(Load());
        // The platform's own version field is empty, so the general one is used.
        Assert.Equal("1/2", RemoteConfigCompat.GetPlatformVersion("inspect"));
        Assert.Empty(RemoteConfigCompat.GetWhitelist("inspect"));
        // Nine o'clock at an offset of +09:00 is midnight UTC, which is the value expected here.
        Assert.True(RemoteConfigCompat.TryGetInspectTime("inspect", out var start) && start == new DateTime(2030, 1, 1));

        mServer.AnswerWith(body, status);

        Assert.False(Load());
        // All three reloads report failure. Only the 404 drops the loaded values, so maintenance
        // no longer reads as on; an outage or a garbled answer keeps it.
        Assert.Equal(isKept, RemoteConfigCompat.GetInspecting("inspect"));

        bool Load() => mRun.Await(mRun.Net.SendRequest<ResponseSimple, string>(Client.RemoteConfig.Init, "inspect")).IsSucceeded;
    }
}
