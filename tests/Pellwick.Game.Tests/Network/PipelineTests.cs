/*
 * Runs NetworkManager end to end through a ClientRun whose backend is a ScriptedServer. A test
 * scripts the answer first, then sends, then moves simulated time with Play or Await, and only
 * afterwards looks at the request, the blocker canvas and the calls the server recorded. Requests
 * that must stay open use Hang, which parks the callback in mLateAnswer so that the test can
 * answer at a moment of its choosing. xUnit builds a new instance for each case, so neither server
 * script nor client state carries over.
 */
namespace Pellwick.Game.Tests.Network;

public sealed class PipelineTests : IDisposable
{
    private readonly ScriptedServer mServer = new();
    private readonly ClientRun mRun;
    private BackendDelegate? mLateAnswer;

    public PipelineTests() => mRun = new ClientRun(mServer);

    private NetworkManager Net => mRun.Net;

    public void Dispose() => mRun.Dispose();

    /// <summary>
    /// Names match by exact case, so the lower-case spelling fails, while a backend text such as
    /// USER_DISABLED maps to 70002. Plain digits are taken as the number itself. A comma list is
    /// refused although Enum.TryParse would accept one, and a text that fails to parse leaves code
    /// 1 in the out value.
    /// </summary>
    [Theory]
    [InlineData("WithDrawingAccount", true, 30007)]
    [InlineData("12345", true, 12345)]
    [InlineData("USER_DISABLED", true, 70002)]
    [InlineData("withdrawingaccount", false, 1)]
    [InlineData("BanUser, NotYet", false, 1)]
    [InlineData("", false, 1)]
    public void Error_texts_become_codes(string text, bool parses, int code) =>
        Assert.Equal((parses, (NetworkError)code), (NetworkManager.TryParseErrorCode(text, out var error), error));

    /// <summary>
    /// Status 200 is not enough: Result must be an object whose errorCode is zero, so an array or
    /// an empty body fails with error 0. A bare 404 supplies both code and text, whereas "odd" is
    /// kept as text only because it names no code.
    /// </summary>
    [Theory]
    [InlineData(200, """{"Result":{"errorCode":0,"ok":true}}""", true, 0, null)]
    [InlineData(200, """{"Result":{"errorCode":1000003}}""", false, 1000003, null)]
    [InlineData(200, """{"Result":[]}""", false, 0, null)]
    [InlineData(200, "", false, 0, null)]
    [InlineData(200, """{"error":"BANNED"}""", false, 70002, "BANNED")]
    [InlineData(404, "", false, 404, "404")]
    [InlineData(500, """{"error":"odd"}""", false, 0, "odd")]
    public void A_game_function_succeeds_only_with_a_result_that_has_no_error(int status, string body, bool isOk, int error, string? text)
    {
        mServer.AnswerWith(body, status);

        var request = mRun.Await(Net.SendRequest<RequestGuildKick, ResponseGuildSimple>(new("토끼"), block: true));

        Assert.Equal((isOk, (NetworkError)error, text), (request.IsSucceeded, request.Error, request.ErrorMessage));
        // The arguments travel as a JSON string inside the JSON body, hence the escaped quotes,
        // and non-ASCII text is sent as it is.
        Assert.Equal("""{"functionArgs":{"json":"{\"targetGameUid\":\"토끼\"}"}}""", Assert.Single(mServer.Calls).Body);
        // This holds for the 70002 row too: a ban reported in the error member, not in Result,
        // fails the request without a quit.
        Assert.False(Net.HasBlockingRequests || mRun.IsQuitRequested);
    }

    /// <summary>
    /// Message 0 marks the rows that expect no toast. A refusal inside Result is toasted only with
    /// handleErrors, but "{}" has no Result to read and is toasted even without it. A code given in
    /// the error member stays silent.
    /// </summary>
    [Theory]
    [InlineData("""{"Result":{"errorCode":1000003}}""", true, Strings.ERR_FAIL_DRAW)]
    [InlineData("""{"Result":{"errorCode":1000003}}""", false, 0)]
    [InlineData("""{"Result":{"errorCode":1}}""", true, Strings.SERVER_CONNECTION_ERROR_DESC)]
    [InlineData("""{"Result":{"errorCode":30004}}""", true, 30004)]
    [InlineData("{}", false, Strings.SERVER_CONNECTION_ERROR_DESC)]
    [InlineData("""{"error":"1000003"}""", true, 0)]
    public void A_refusal_is_toasted_on_request_and_an_unreadable_answer_always(string body, bool handleErrors, int message)
    {
        mServer.AnswerWith(body);

        var request = Net.SendRequest<RequestGuildLeave, ResponseGuildLeave>(new(), block: true, handleErrors);
        // The canvas must be up as soon as SendRequest returns, before any simulated time has
        // passed.
        Assert.True(mRun.Blocker.IsCanvasActive);
        mRun.Await(request);

        Assert.Equal(StringTable.GetString(message), ToastManager.Instance.Message ?? "");
        Assert.False(mRun.Blocker.IsCanvasActive);
    }

    [Fact]
    public void A_ban_quits_once_its_notice_is_answered()
    {
        mServer.AnswerWith("""{"Result":{"errorCode":70002}}""");
        var request = Net.SendRequest<RequestGuildLeave, ResponseGuildLeave>(new(), block: true, handleErrors: false);
        mRun.Play(5);
        // The request is held open until the player answers, although handleErrors is false, and
        // the blocker is already down while the notice waits.
        Assert.False(request.IsDone || mRun.IsQuitRequested || mRun.Blocker.IsCanvasActive);

        GlobalPopupManager.Instance.OnYesButton();

        Assert.Equal(NetworkError.BanUser, mRun.Await(request).Error);
        Assert.True(mRun.IsQuitRequested);
    }

    /// <summary>
    /// Two limits apply to the hanging call. It gives up its turn between 9.5 and 10.5 seconds,
    /// which lets the next request run while it is still pending, and it fails as a timeout only
    /// later, by 35.5 seconds.
    /// </summary>
    [Fact]
    public void A_stuck_request_loses_its_turn_and_then_times_out()
    {
        var stuck = Net.SendRequest<ResponseSimple>(Hang, block: true);
        var next = Net.SendRequest<ResponseSimple, string>(mRun.Client.CouponManager.Use, "CODE");

        mRun.Play(9.5f);
        Assert.Empty(mServer.Calls);
        mRun.Play(1);
        Assert.True(next.IsSucceeded && Net.HasBlockingRequests);

        mRun.Play(25);
        // The answer arrives after the timeout, so it must not turn the failed request into a
        // success.
        mLateAnswer!("ok", null, "{}", null);
        mRun.Play(1);
        Assert.Equal((true, false, true, "timeout"), (stuck.IsDone, stuck.IsSucceeded, stuck.HasNetworkError, stuck.ErrorMessage));
        Assert.False(Net.HasBlockingRequests);
    }

    /// <summary>
    /// A repeat is judged by operation and arguments together: the second "stage" is dropped,
    /// "kills" passes, and a blocking "stage" passes although the first is unfinished. Once a call
    /// has finished, the same call may be sent again.
    /// </summary>
    [Fact]
    public void Only_a_non_blocking_repeat_of_an_unfinished_call_is_dropped()
    {
        NetworkRequest[] calls = [Range("stage"), Range("stage"), Range("kills"), Range("stage", block: true)];
        mRun.Play(2);

        Assert.Equal([null, "duplicate-suppressed", null, null], calls.Select(call => call.ErrorMessage));
        Assert.True(mRun.Await(Range("kills")).IsSucceeded);

        NetworkRequest Range(string table, bool block = false) =>
            Net.SendRequest<ResponseRankList, string, int, int>(mRun.Client.LeaderboardManager.Range, table, 1, 100, block);
    }

    [Fact]
    public void An_operation_that_throws_or_answers_nonsense_fails_and_frees_the_turn()
    {
        mServer.AnswerWith("<html>");

        // The exception is thrown while the request is being started and must end up in the
        // request, not in the caller. If it kept the turn, the garbled request behind it would not
        // finish within the second played.
        var thrown = Net.SendRequest<ResponseSimple>(_ => throw new InvalidOperationException("broken"), block: true);
        var garbled = Net.SendRequest<ResponseSimple>(mRun.Client.AccountManager.WithDrawal);
        mRun.Play(1);

        Assert.Equal("request-invoke-failed: broken", thrown.ErrorMessage);
        Assert.StartsWith("response-parse-failed: ", garbled.ErrorMessage);
        Assert.False(Net.HasBlockingRequests);
    }

    [Fact]
    public void A_restart_fails_the_saves_and_leaves_nothing_in_the_way_of_the_next_request()
    {
        // With 503 the saves stay in their retry loop, so both are still unfinished when Restart
        // is called.
        mServer.AnswerWith("", 503);
        var blocking = Net.QueueMultiSave<ResponseSimple>([SaveKeys.PROFILE_ID], block: true);
        var essential = Net.SaveEssential(SaveKeys.GUIDE_POINT);
        mRun.Play(0.5f);
        Net.SendRequest<ResponseSimple>(Hang);
        Net.SendRequest<ResponseSimple>(Hang, block: true);

        Net.Restart();

        Assert.Equal("network-restarted", blocking.ErrorMessage);
        Assert.True(essential is { IsDone: true, IsSucceeded: false });
        Assert.False(mRun.Blocker.IsCanvasActive);

        mServer.AnswerWith("{}");
        // Clearing the field makes the next lines a check that Hang runs at once: if the restart
        // had left an older request in the way, mLateAnswer would still be null and the call would
        // throw.
        mLateAnswer = null;
        var again = Net.SendRequest<ResponseSimple>(Hang);
        mLateAnswer!("ok", null, "{}", null);
        var save = Net.QueueMultiSave<ResponseSimple>([SaveKeys.PROFILE_ID], block: true);
        Assert.True(Net.HasBlockingRequests);
        mRun.Play(1);
        Assert.True(again.IsSucceeded && save.IsSucceeded && !Net.HasBlockingRequests);
    }

    [Fact]
    public void Saves_of_one_frame_share_a_write_of_the_values_current_then()
    {
        // The parameter is built before ProfileID changes, yet the write must contain 7, so values
        // are read when the write goes out and not when the save is requested.
        var stale = SaveHelper.MultiSaveParam(SaveKeys.PROFILE_ID);
        NetworkRequest[] saves =
        [
            Net.SendRequest<ResponseSimple, MultiSaveParam>(mRun.Client.Storage.MultiSave, stale),
            mRun.Save(SaveKeys.PROFILE_ID, SaveKeys.GUIDE_POINT),
        ];
        UserManager.UserData.ProfileID = 7;
        mRun.Play(1);

        Assert.All(saves, save => Assert.True(save.IsSucceeded));
        Assert.StartsWith("""{"fields":{"profile_id":{"stringValue":"7"},"guide_point":""", Assert.Single(mServer.Calls).Body);

        // Nothing has changed since the last successful write, so this save succeeds without a
        // call to the server.
        Assert.True(mRun.Await(mRun.Save(SaveKeys.PROFILE_ID)).IsSucceeded);
        Assert.Single(mServer.Calls);
    }

    [Fact]
    public void A_save_is_retried_with_growing_waits_and_takes_later_saves_along()
    {
        mServer.AnswerWith("", 503);
        var first = mRun.Save(SaveKeys.PROFILE_ID);
        mRun.Play(65);
        // Seven attempts fit into the first 65 seconds because the waits between them grow.
        Assert.Equal(7, mServer.Calls.Count);

        mServer.AnswerWith("{}");
        var second = mRun.Save(SaveKeys.GUIDE_POINT);
        mRun.Play(20);
        // A new save joins the waiting one and does not cut its wait short. The eighth attempt
        // falls between 85 and 95 seconds and carries both saves, which is why the count ends at
        // 8.
        Assert.False(first.IsDone || second.IsDone);

        mRun.Play(10);
        Assert.True(first.IsSucceeded && second.IsSucceeded);
        Assert.Equal(8, mServer.Calls.Count);
    }

    /// <summary>
    /// Status alone does not decide: the 400 is retried because of its text. Status 0 is a failed
    /// connection, and a 200 with an unreadable body fails for good.
    /// </summary>
    [Theory]
    [InlineData(0, "", true)]
    [InlineData(425, "", true)]
    [InlineData(400, """{"error":"Deadline Exceeded"}""", true)]
    [InlineData(403, """{"error":"permission denied"}""", false)]
    [InlineData(404, "", false)]
    [InlineData(200, "<html>", false)]
    public void A_failed_write_is_retried_only_when_transient_and_never_counts_as_saved(int status, string body, bool isTransient)
    {
        mServer.AnswerWith(body, status);
        var save = mRun.Save(SaveKeys.PROFILE_ID);
        mRun.Play(0.75f);
        // After 0.75 seconds a transient failure is still pending, while a permanent one is done
        // and failed.
        Assert.Equal((!isTransient, false), (save.IsDone, save.IsSucceeded));

        mServer.AnswerWith("{}");
        Assert.True(mRun.Await(mRun.Save(SaveKeys.PROFILE_ID)).IsSucceeded);
        // The value is the same as in the failed write, so its presence in the second call shows
        // that the failure did not mark it as saved.
        Assert.Contains("profile_id", mServer.Calls[1].Body);
    }

    /// <summary>
    /// Keeps only the latest callback, so a second hanging request replaces the first one's.
    /// </summary>
    private void Hang(BackendDelegate callback) => mLateAnswer = callback;
}
