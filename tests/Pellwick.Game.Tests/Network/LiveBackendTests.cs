/*
 * Runs the client against a backend server started in the same process, with its data in a
 * temporary folder. xUnit builds the class anew for each test, so each begins with an empty server
 * and a freshly signed-in guest. Sign-ins through the helper share one guest id, which lets a
 * second run stand for a restart or another device. Requests advance only while a run is stepped,
 * and the static managers belong to the run that is current.
 */
using System.Collections.Concurrent;
using Newtonsoft.Json.Linq;
using Pellwick.Backend;

namespace Pellwick.Game.Tests.Network;

/// <summary>The client against the real server, over real HTTP.</summary>
public sealed class LiveBackendTests : IDisposable
{
    private const string GUEST = "3f0c2a51-7a52-4d0e-9a4b-6f1d1e0c8b77";

    /// <summary>
    /// The one item on sale has ID 10002 and type 19, the pair that the mail test sends as
    /// 10002_19.
    /// </summary>
    private const string GEM_COSTUME_STORE =
        """[{ "ID": 1, "sell_type": 11, "payment_type": 2, "item_ids": [10002], "item_types": [19], "item_count": [1] }]""";

    // The server takes a nickname only within the lengths of the settings table, as the game does.
    private const string NICKNAME_SETTINGS = """{ "NicknameMinLength": 2, "NicknameMaxLength": 12 }""";

    private readonly DirectoryInfo mData = Directory.CreateTempSubdirectory("pellwick-client-");
    private readonly BackendServer mServer;
    private readonly ClientRun mRun;
    private readonly ResponseLogin mLogin;

    public LiveBackendTests()
    {
        // The tables are in place before the server starts, and the login is applied before any
        // test body, as the tests need its tokens.
        var tables = mData.CreateSubdirectory("tables").FullName;
        File.WriteAllText(Path.Combine(tables, "store.json"), GEM_COSTUME_STORE);
        File.WriteAllText(Path.Combine(tables, "gamesetting.json"), NICKNAME_SETTINGS);
        mServer = BackendServer.Start(new BackendOptions { DataDirectory = mData.FullName, ContentDirectory = mData.FullName });
        mRun = new ClientRun(mServer.BaseUrl);
        mRun.Client.WarmUpLoginFunctions();
        mLogin = SignIn(mRun).Result;
        mLogin.Apply();
    }

    private NetworkManager Net => mRun.Net;

    private FirebasePlugin Client => mRun.Client;

    private string Uid => mLogin.PlayerData.UID!;

    public void Dispose()
    {
        // The client goes first and the server next, so that nothing still uses the folder when it
        // is deleted.
        mRun.Dispose();
        mServer.Dispose();
        mData.Delete(recursive: true);
    }

    [Fact]
    public void A_second_start_signs_in_with_the_remembered_tokens_and_loads_the_save()
    {
        Assert.True(mLogin.IsNewUser);
        UserManager.UserData.ProfileID = 7;
        // Letters outside ASCII and inner quotes show whether the text survives being stored as
        // JSON within JSON.
        UserManager.UserData.BlockList["x"] = "토끼 \"2030-01-01T00:00:00Z\"";
        Assert.True(mRun.Await(mRun.Save(SaveKeys.PROFILE_ID, SaveKeys.BLOCK_LIST)).IsSucceeded);
        // Read before the next run is built, because that run brings its own game instance manager
        // and Instance then leads to empty login data.
        var remembered = GameInstanceManager.Instance.GameSave.LastLoginData!;

        using var next = new ClientRun(mServer.BaseUrl);
        // Hands the new run the same login object, whose access token is read only after the
        // refresh has been applied.
        GameInstanceManager.Instance.GameSave.LastLoginData = remembered;
        var account = next.Client.AccountManager;
        next.Await(next.Net.SendRequest<ResponseLogin, string>(account.TokenRefresh, remembered.RefreshToken)).Result.Apply();
        var login = next.Await(next.Net.SendRequest<ResponseLogin, string>(account.TokenSignIn, remembered.AccessToken)).Result;
        var keys = new MultiLoadParam { Items = [.. SaveHelper.AllKeys.Select(key => new MultiLoadParamValue { StorageKey = key })] };
        var load = next.Await(next.Net.SendRequest<ResponseMultiDataLoad, MultiLoadParam>(next.Client.Storage.MultiLoad, keys));

        Assert.Equal((Uid, false), (login.PlayerData.UID, login.IsNewUser));
        Assert.True(SaveHelper.TryReadUserData(load.Result.Apply(), out var user));
        Assert.Equal((7, "토끼 \"2030-01-01T00:00:00Z\""), (user.ProfileID, user.BlockList["x"]));
        // Loading alone would not show that the new sign-in may write, so a save is made as well.
        Assert.True(next.Await(next.Save(SaveKeys.GUIDE_POINT)).IsSucceeded);
        // Neither the access token nor the session token may appear in a log line.
        Assert.DoesNotContain(next.Logs, line => line.Contains(remembered.AccessToken) || line.Contains(remembered.SessionToken));
    }

    [Fact]
    public void A_save_made_while_the_server_is_down_lands_when_it_returns()
    {
        mServer.Stop();
        UserManager.UserData.ProfileID = 9;
        var save = mRun.Save(SaveKeys.PROFILE_ID);
        // Twenty seconds of game time pass with the server down; the save must still be pending
        // and not given up.
        mRun.Play(20);
        Assert.False(save.IsDone);

        mServer.Restart();

        Assert.True(mRun.Await(save).IsSucceeded);
        // Reads the field on the server's side, so success rests on what was stored and not just
        // on the reply.
        Assert.Equal("9", mServer.ReadSaveField(Uid, SaveKeys.PROFILE_ID));
    }

    [Fact]
    public void A_held_request_times_out_on_the_runs_own_clock()
    {
        using var hold = mServer.Faults.Hold("useCoupon");
        var request = Net.SendRequest<ResponseCoupon, string>(Client.CouponManager.Use, "PELLWICK");
        // The short wait has to come back false, which shows that the request is out and really
        // being held.
        Assert.False(Http.Current.WaitForAnswers(TimeSpan.FromMilliseconds(20)));

        // Steps the runtime directly, since Play would wait for the held answer and fail. 84 steps
        // of a quarter second make 21 seconds, enough for the timeout.
        for (var frame = 0; frame < 4 * 21; frame++)
        {
            Runtime.Current.Step(0.25f);
        }

        // A timeout ends with code "0", like a missing answer, and leaves nothing outstanding.
        Assert.Equal((true, "0", false), (request.IsDone, request.ErrorMessage, Http.Current.IsAwaitingAnswers));
    }

    [Fact]
    public void A_login_elsewhere_stops_the_next_checked_save_and_ends_the_run()
    {
        // The second run signs in as the same guest, which replaces the session of the first.
        using (var other = new ClientRun(mServer.BaseUrl))
        {
            SignIn(other);
        }

        // Building the other run made it current, so the statics have to be pointed back at this
        // one.
        mRun.MakeCurrent();
        var save = mRun.Await(mRun.Save(SaveKeys.PROFILE_ID));
        // The popup comes first and the quit follows within the next 2.5 seconds, so the player
        // gets to see the message.
        Assert.True(GlobalPopupManager.Instance.IsCanvasActive && !mRun.IsQuitRequested);
        mRun.Play(2.5f);

        Assert.Equal("SESSION_KICKED", save.ErrorMessage);
        // No save may reach the server: the session check before it has to stop the write.
        Assert.Equal(0, mServer.Faults.CountOf(Calls.SAVE));
        Assert.True(mRun.IsQuitRequested);
    }

    [Fact]
    public void A_deleted_account_is_offered_its_restore_on_both_ways_in()
    {
        Assert.True(mRun.Await(Net.SendRequest<ResponseSimple>(Client.AccountManager.WithDrawal)).IsSucceeded);

        // Tries the remembered token first and the guest link second; both must report the
        // withdrawal and not sign in.
        var remembered = mRun.Await(Net.SendRequest<ResponseLogin, string>(Client.AccountManager.TokenSignIn, Client.GetIdToken()!));
        Assert.Equal(NetworkError.WithDrawingAccount, remembered.Error);
        Assert.Equal(NetworkError.WithDrawingAccount, SignIn(mRun).Error);

        // The key for the restore comes with the failed sign-in, so the JSON of an error has to
        // stay readable.
        var key = WireJson.Parse(remembered.ResultJSON).Text("WithdrawalKey")!;
        Assert.True(mRun.Await(Net.SendRequest<ResponseSimple, string>(Client.AccountManager.WithDrawalRestore, key)).IsSucceeded);
        Assert.True(SignIn(mRun).IsSucceeded);
    }

    [Fact]
    public void A_claimed_mail_stays_gone_and_a_reward_mail_arrives_or_is_reported_as_refused()
    {
        // A new account starts with exactly one mail.
        var welcome = Assert.Single(Inbox());
        var claim = Net.SendRequest<ResponseConsumeMail, List<string>>(Client.InboxManager.ConsumeMultiItem, [welcome.UID!]);
        Assert.Equal([welcome.UID!], mRun.Await(claim).Result.Consumed);

        Assert.False(SendMail("10001_0").IsSucceeded);
        // The empty inbox covers two things: the claimed mail is gone and the refused one was not
        // delivered.
        Assert.Empty(Inbox());

        Assert.True(SendMail("10002_19").IsSucceeded);
        Assert.Equal("10002_19", Assert.Single(Inbox()).Items[0].itemCode);
    }

    [Fact]
    public void The_small_services_speak_the_servers_language()
    {
        var boards = Client.LeaderboardManager;
        // The first five requests are only started here. Awaiting the coupons steps the run for
        // them too, so they have ended by the time they are checked.
        var rename = Net.SendRequest<ResponseChangeNickname, string, bool>(Client.AccountManager.NicknamePut, "Clover", true);
        var score = Net.SendRequest<ResponseSimple, string, string, double, string>(boards.Record, "stage_rank_01", Uid, 1, "{}");
        var rows = Net.SendRequest<ResponseRankList, string, int, int>(boards.Range, "stage_rank_01", 1, 100);
        var push = Net.SendRequest<ResponseSimple, string, bool, bool>(Client.PushNotification.Save, "token", true, true);
        var config = Net.SendRequest<ResponseSimple, string>(Client.RemoteConfig.Init, Net.TableCode(ServerCodeType.RemoteConfig_Inspect));
        var coupon = mRun.Await(Net.SendRequest<ResponseCoupon, string>(Client.CouponManager.Use, "PELLWICK"));
        // Sent only after the first use has ended, so that the server already knows the coupon as
        // used.
        var again = mRun.Await(Net.SendRequest<ResponseCoupon, string>(Client.CouponManager.Use, "PELLWICK"));

        Assert.All<NetworkRequest>([rename, score, rows, push, config, coupon], call => Assert.True(call.IsSucceeded, call.ResultJSON));
        Assert.Equal(Uid, Assert.Single(rows.Result.RankList!).UID);
        Assert.NotEmpty(coupon.Result.ItemData!);
        Assert.Equal(NetworkError.AlreadyUsedCoupon, again.Error);
        Assert.NotEmpty(RemoteConfigCompat.GetPlatformVersion("inspect"));
    }

    [Fact]
    public void A_chat_line_comes_back_on_the_open_stream()
    {
        ConcurrentQueue<Action> queue = new();
        List<JToken?> changes = [];
        using var listener = new FirebaseRTDBListener(queue);
        listener.Connect("chat/channels/global_en/messages", Client.GetIdToken()!, (_, _, data) => changes.Add(data), null, Assert.Fail);
        // The stream first reports what the channel already holds. Waiting for that before sending
        // keeps the new line apart as the second change.
        StreamTests.DrainUntil(queue, () => changes.Count == 1);

        // The chat data travels as a serialized string inside the message field, not as a nested
        // object.
        var text = GameJson.Serialize(new ChatData { UID = Uid, Message = "hello", Data = new UserInfoData() });
        var line = new { channelId = "global_en", message = text, type = 0, rank = 0 };
        var sent = mRun.Call(done => Client.CallFunction("sendChatMessage", line, done));
        Assert.True(sent.IsOk, sent.Json);

        StreamTests.DrainUntil(queue, () => changes.Count == 2);
        Assert.Equal(Uid, changes[1].Text("uid"));
    }

    /// <summary>
    /// Waits but does not check success, because some callers expect the sign-in to be refused.
    /// </summary>
    private static NetworkRequest<ResponseLogin> SignIn(ClientRun run) =>
        run.Await(run.Net.SendRequest<ResponseLogin, string>(run.Client.AccountManager.CustomLink, GUEST));

    private List<MailData> Inbox() => mRun.Await(Net.SendRequest<ResponseMailList, string>(Client.InboxManager.Items, "")).Result.Mails!;

    /// <summary>
    /// Returns the finished request unchecked, so a test can assert a refusal as well as a
    /// delivery.
    /// </summary>
    private NetworkRequest SendMail(string itemCode) =>
        mRun.Await(Net.SendRequest<ResponseSimple, string, List<ItemValueModel>, List<MessageValueModel>, int>(
            LocalMail.SendItem, "", [new() { item_code = itemCode, item_count = 1 }], [new() { title = "20026", content = "20026" }], 365));
}
