/*
 * Signs the player in and loads the account, as the last step of a title pass. CoLoginGameServer
 * runs its steps strictly in order: sign-in, server time, maintenance and version, season events,
 * the save, then the inbox. A step that fails shows a message and calls Restart on the shared
 * TitleProcess, which ends the list and sends the caller back for another pass. A step that must
 * end the game calls Quit, which stops the tasks instead. The sign-in leaves mIsNewUser behind,
 * and CoLoadPlayer uses it to choose between a fresh save and a download.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Shell;

// From the platform's credential to a signed-in account with its save loaded.
public sealed partial class TitleRootPanel
{
    public const string STAGE_RANK_TABLE_CODE = RankingDialogStage.TABLE_CODE;

    /// <summary>
    /// Set by AcceptSignIn and read by CoLoadPlayer later in the same run.
    /// </summary>
    private bool mIsNewUser;

    private static NetworkManager Net => NetworkManager.Instance;

    private static IBackendAccount Account => NetworkManager.Backend.AccountManager;

    /// <summary>
    /// A failed request is passed over without a restart: the inbox is not needed to enter the
    /// game.
    /// </summary>
    private static Routine CoReadInbox()
    {
        var inbox = Net.SendRequest<ResponseMailList, string>(
            NetworkManager.Backend.InboxManager.Items, Net.TableCode(ServerCodeType.MailBoxDefault));
        yield return inbox;
        if (inbox.IsSucceeded)
        {
            inbox.Result.Apply();
        }
    }

    /// <summary>
    /// Runs its body once per table code: the code kept in the save is compared with the current
    /// one, and a difference resets the key and posts the player's stage to the new table.
    /// </summary>
    private static void SetupStageRankIndex()
    {
        var player = UserManager.UserData;
        if (player.StageRankTableCode == STAGE_RANK_TABLE_CODE)
        {
            return;
        }

        player.StageRankTableCode = STAGE_RANK_TABLE_CODE;
        player.StageRankTableKey = 1;
        SaveHelper.Save([SaveKeys.STAGE_RANK_TABLE_CODE, SaveKeys.STAGE_RANK_TABLE_KEY], block: false);
        if (player.StageData.Count > 1 && BuildController.IsContentOpen(ContentType.Ranking))
        {
            // The number of stage records may exceed the stage table, so it is capped: 120 records
            // with 100 stages post stage 100. The request is not waited for, so it cannot hold up
            // the login.
            var stage = Math.Min(player.StageData.Count, DataManager.Stages.Count);
            var card = GameJson.Serialize(UserManager.Instance.GetUserInfoData(stage, isDailyWave: false));
            Net.SendRequest<ResponseSimple, string, string, double, string>(
                NetworkManager.Backend.LeaderboardManager.Record, STAGE_RANK_TABLE_CODE, UserManager.Instance.UID, stage, card);
        }
    }

    // The key may arrive as JSON inside a JSON text.
    private static string ReadWithdrawalKey(string? answerJson)
    {
        // Text that is not valid JSON gives an empty key rather than an exception, so the restore
        // request is still sent.
        try
        {
            var key = WireJson.Parse(answerJson)["WithdrawalKey"]?.ToString() ?? "";
            // Turns "{\"id\":1}" with its outer quotes into {"id":1}. The backslashes go first,
            // because an escaped closing quote would otherwise stand apart from its brace and not
            // match.
            return key.Replace("\\", "").Replace("\"{", "{").Replace("}\"", "}");
        }
        catch (JsonException)
        {
            return "";
        }
    }

    private Routine CoLoginGameServer()
    {
        GameSave.CachedDeviceID = PlatformServices.Device.UniqueId;
        SetStatusText(Strings.TRY_LOGIN, animateDots: true);
        // Calling an iterator method runs none of its body, so the routines of this class listed
        // here start only when the loop waits for them, and each sees what the earlier ones
        // stored.
        Routine[] steps =
        [
            CoSignIn(), CoReadServerTime(), CoCheckMaintenanceAndVersion(), SeasonEventHelper.CoLoad(), CoLoadPlayer(), CoReadInbox(),
        ];
        foreach (var step in steps)
        {
            yield return Wait.For(step);
            // Checked after each step, so that nothing later runs on a half-finished login;
            // CoStartTitleProcess sees the same flag and begins the next pass.
            if (mTitleProcess.ShouldRestart)
            {
                yield break;
            }
        }

        // Only for players who agreed on an earlier visit. For the others CoWaitConsent does this
        // after their tap.
        if (GameSave.AgreementShown && IsPushTokenStale)
        {
            yield return Wait.For(CoSetupPush());
        }

        AnalyticsManager.Instance.InitGameAnalytics();
        SetupStageRankIndex();
    }

    private Routine CoSignIn()
    {
        var login = mTempLoginInfo;
        // An automatic login without a session token cannot be continued, so the stored login is
        // dropped and the platform is asked again.
        if (login.IsAutoLogin && string.IsNullOrEmpty(login.SessionToken))
        {
            ForgetLoginAndRestart();
            yield break;
        }

        NetworkRequest<ResponseLogin> request;
        if (login.IsAutoLogin)
        {
            // A failed refresh does not end the sign-in: the token sign-in below is sent either
            // way, and its answer decides.
            var refresh = Net.SendRequest<ResponseLogin, string>(Account.TokenRefresh, login.RefreshToken);
            yield return refresh;
            if (refresh.IsSucceeded)
            {
                refresh.Result.Apply();
            }

            request = Net.SendRequest<ResponseLogin, string>(Account.TokenSignIn, login.AccessToken);
        }
        else if (PlatformBase.ProviderOf(login.Type) is { } provider)
        {
            // A social login takes two requests: the first trades the platform token for an id,
            // the second signs in with that id. If the first fails, request still holds it, and
            // its error is handled below like that of a failed sign-in.
            request = Net.SendRequest<ResponseLogin, string, string>(Account.SocialTokenToId, login.AccessToken, provider);
            yield return request;
            if (request is { IsSucceeded: true, Result: { } social })
            {
                login.UserID = social.SocialID ?? "";
                request = Net.SendRequest<ResponseLogin, string>(Account.CustomLink, login.UserID);
            }
        }
        else
        {
            request = Net.SendRequest<ResponseLogin, string>(Account.CustomLink, login.UserID);
        }

        // All branches meet here with the request whose answer counts. Waiting again on the
        // already finished social request is how its failure reaches the switch.
        yield return request;
        if (request is { IsSucceeded: true, Result: { } answer })
        {
            AcceptSignIn(answer);
            yield break;
        }

        // A ban and a pending withdrawal have their own dialogs; any other error, including a
        // success without a result, takes the general failure path.
        yield return Wait.For(request.Error switch
        {
            NetworkError.BanUser => CoTurnAwayBanned(),
            NetworkError.WithDrawingAccount => CoOfferRestore(request.ResultJSON),
            _ => CoFailSignIn(),
        });
    }

    private void AcceptSignIn(ResponseLogin answer)
    {
        AnalyticsManager.Log(AnalyticsTypes.LoginSuccess);
        mIsNewUser = answer.IsNewUser;
        if (mIsNewUser)
        {
            AnalyticsManager.LogFunnelOnce(Funnel.ACCOUNT_CREATE_START);
        }

        answer.Apply();
        SaveValueCache.Reset();
        mProgress_Loading.SetFillAmountWithAnimation(0.6f);
    }

    /// <summary>
    /// The message is waited for before the restart, so that the next attempt does not begin behind
    /// it. Forgetting the stored login makes the next pass build its choice from the last login
    /// type.
    /// </summary>
    private Routine CoFailSignIn()
    {
        yield return GlobalPopupManager.Instance.Notify(Strings.FAILED_TO_LOGIN);
        ForgetLoginAndRestart();
    }

    private Routine CoTurnAwayBanned()
    {
        var wantsSupport = GlobalPopupManager.Instance.Ask(Strings.ERR_BAN_ID, yes: Strings.CUSTOMER_SUPPORT, no: Strings.CONFIRM);
        yield return wantsSupport;
        if (wantsSupport.Value)
        {
            WebPages.OpenSupport();
        }

        Quit();
    }

    /// <summary>
    /// Refusing ends the game, since an account in withdrawal cannot be signed in to. Accepting
    /// sends the key that came with the refusal of the sign-in.
    /// </summary>
    private Routine CoOfferRestore(string? answerJson)
    {
        var restores = GlobalPopupManager.Instance.Ask(Strings.DELETE_ACCOUNT_RESTORE_DESC);
        yield return restores;
        if (!restores.Value)
        {
            Quit();
            yield break;
        }

        yield return Net.SendRequest<ResponseSimple, string>(Account.WithDrawalRestore, ReadWithdrawalKey(answerJson), block: true);
        // The answer to the restore request is not looked at: the pass starts over in either case,
        // and the new sign-in shows whether the account is open again.
        mTitleProcess.Restart(TitleStep.LoginType);
    }

    private Routine CoReadServerTime()
    {
        var request = Net.SendRequest<ResponseGetServerTime>(NetworkManager.Backend.ServerTime);
        yield return request;
        if (request.IsSucceeded)
        {
            request.Result.Apply();
        }
        else
        {
            yield return Wait.For(CoFail(TitleStep.LoginType));
        }
    }

    private Routine CoCheckMaintenanceAndVersion()
    {
        // Taken before the wait for the configuration, so the maintenance start is compared with
        // the time at which this step began.
        var now = GameInstanceManager.ServerTime;
        yield return Wait.For(InspectConfig.CoReadOnce());
        // Without the remote configuration neither maintenance nor version can be judged, so the
        // login does not go on.
        if (!App.LoadRemoteConfig)
        {
            yield return Wait.For(CoFail(TitleStep.LoginType));
            yield break;
        }

        // A tester passes all three gates below: running maintenance, maintenance that has just
        // begun, and an outdated build.
        var isTester = InspectConfig.IsTester(UserManager.Instance.UID);
        if (InspectConfig.IsUnderMaintenance && !isTester)
        {
            yield return GlobalPopupManager.Instance.Notify(Strings.MAINTENANCE_GAME);
            Quit();
            yield break;
        }

        var maintenanceStart = InspectConfig.MaintenanceStart;
        // Called for testers too, and before the comparison below, which relies on the watch being
        // set up.
        App.SetupInspect(maintenanceStart, isTester);
        if (maintenanceStart <= now && !isTester)
        {
            // The watch has already opened its message, and quits after it.
            StopAllTasks();
            yield break;
        }

        mProgress_Loading.SetFillAmountWithAnimation(0.7f);
        if (!InspectConfig.AcceptsThisBuild && !isTester)
        {
            yield return GlobalPopupManager.Instance.Open(Strings.CONFIRM, Strings.UPDATE_APPLICATION, Strings.CONFIRM);
            WebPages.OpenStore();
            Quit();
        }
    }

    /// <summary>
    /// UserManager.UserData is assigned only at the very end, so a failed load leaves the previous
    /// data in place.
    /// </summary>
    private Routine CoLoadPlayer()
    {
        mProgress_Loading.SetFillAmountWithAnimation(0.8f);

        // A save's items cannot be read without the item table.
        yield return mProtoDataLoad;

        UserData? player;
        if (mIsNewUser)
        {
            AnalyticsManager.LogFunnelOnce(Funnel.ACCOUNT_CREATE_OK);
            player = new UserData();
        }
        else
        {
            // Asks for every save key in one request, so that the save arrives as a whole or not
            // at all.
            var keys = new MultiLoadParam { Items = [.. SaveHelper.AllKeys.Select(key => new MultiLoadParamValue { StorageKey = key })] };
            var load = Net.SendRequest<ResponseMultiDataLoad, object>(NetworkManager.Backend.Storage.MultiLoad, keys);
            yield return load;
            if (!load.IsSucceeded || !SaveHelper.TryReadUserData(load.Result.Apply(), out player))
            {
                // Restarts at the sign-in, not at the platform choice: the credential was accepted
                // and can be used again.
                yield return Wait.For(CoFail(TitleStep.Login));
                yield break;
            }
        }

        // The server's answer wins when there is one; null means that it gave none, and the value
        // from the save stays.
        player.IsFirstPay = FirebasePlugin.ServerFirstPayGranted ?? player.IsFirstPay;
        player.IsSecondPay = FirebasePlugin.ServerSecondPayGranted ?? player.IsSecondPay;
        UserManager.UserData = player;
    }

    /// <summary>
    /// Shared by the steps that may simply be tried again; restartFrom is the earliest step that
    /// the next pass repeats.
    /// </summary>
    private Routine CoFail(TitleStep restartFrom)
    {
        yield return GlobalPopupManager.Instance.Notify(Strings.FAILED_TO_LOGIN);
        mTitleProcess.Restart(restartFrom);
    }

    // The game closes only when the frame is over; the sequence must not run on until then.
    private void Quit()
    {
        App.QuitGame();
        StopAllTasks();
    }
}
