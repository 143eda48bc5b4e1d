/*
 * Runs the title sequence from the first connection check to the main scene. OnAfterAdd starts
 * CoStartTitleProcess once, which repeats CoRunPass until no step has asked for a restart. The
 * passes share mTitleProcess, which skips the steps before the restart point, and mTempLoginInfo,
 * which carries the credential from the platform login to the server sign-in. After the last pass
 * the player's data is set up, and CoWaitTouch handles consent, the story for new players and the
 * change of scene.
 */
namespace Pellwick.Game.Shell;

/// <summary>Everything between the splash screen and the main screen: connection, content, login, consent and the opening story.</summary>
public sealed partial class TitleRootPanel : RootPanelBase
{
    /// <summary>
    /// With 0 or 1 stage records the story plays; from 2 on it is skipped.
    /// </summary>
    private const int STAGE_RECORDS_TO_SKIP_STORY = 2;
    private const float OFFLINE_RETRY_SECONDS = 1;
    private const float RESOURCE_PAUSE_SECONDS = 0.1f;
    private const float STORY_PAUSE_SECONDS = 0.3f;

    private readonly TitleProcess mTitleProcess = new();
    private LoginInfo mTempLoginInfo = new();
    /// <summary>
    /// Started by the patch step and waited for in CoLoadPlayer, so the tables load while the
    /// player signs in. It is kept across passes: a restart from a login step waits for the same
    /// load.
    /// </summary>
    private TaskHandle? mProtoDataLoad;
    private bool mHasStarted;

    private static GameInstanceManager App => GameInstanceManager.Instance;

    private static GameSaveData GameSave => App.GameSave;

    // Leaving the scene puts this panel on the stack a second time, which must not log in again.
    public override void OnAfterAdd()
    {
        base.OnAfterAdd();
        if (!mHasStarted)
        {
            mHasStarted = true;
            mText_Version.Text = $"v{AppInfo.Current.Version}";
            ShowLostSignIn();
            StartTask(CoStartTitleProcess());
        }
    }

    public void OnClickService() => WebPages.OpenTerms();

    public void OnClickPrivacy() => WebPages.OpenPrivacy();

    protected override void OnCreate()
    {
        base.OnCreate();
        mAnim_Status.Enabled = false;
        App.SetupOverlayCamera();
    }

    private Routine CoStartTitleProcess()
    {
        SoundManager.Instance.PlayBgSound(BgmSoundType.Title);
        mProgress_Loading.SetActive(true);
        mProgress_Loading.SetFillAmount(0);
        SetStatusText(NO_STATUS, animateDots: true);
        AnalyticsManager.LogFunnelOnce(Funnel.LOGO);
        FirebasePlugin.Instance?.WarmUpLoginFunctions();

        // One pass is always made. Restart only sets a flag; the pass runs out by skipping its
        // remaining steps, and the loop then begins the next.
        do
        {
            yield return Wait.For(CoRunPass());
        }
        while (mTitleProcess.ShouldRestart);

        // Only from here on is UserManager.UserData known to be loaded, so whatever builds on the
        // player's data comes after the loop.
        UserManager.Instance.SetupDatas();
        GuildManager.OnLogin();
        AnalyticsManager.Log(AnalyticsTypes.ProtoDataSetupSuccess);
        IAPManager.Instance.InitializeStoreService();
        mProgress_Loading.SetFillAmountWithAnimation(0.9f);
        SetStatusText(Strings.CONNECTION_SUCCESS, animateDots: true);
        AnalyticsManager.SetUserID();
        mProgress_Loading.SetFillAmount(1);
        mProgress_Loading.SetActive(false);
        SetStatusText(NO_STATUS, animateDots: false);
        StartTask(CoWaitTouch());
    }

    /// <summary>
    /// CanRun compares steps with &gt;=, so the TitleStep values must rise in the order used here.
    /// After Restart(TitleStep.LoginType), for example, the next pass skips the connection check
    /// and the patch.
    /// </summary>
    private Routine CoRunPass()
    {
        // Clears the restart flag but keeps the start step; without it CanRun would refuse every
        // step and the loop would never end.
        mTitleProcess.BeginPass();
        if (mTitleProcess.CanRun(TitleStep.InternetCheck))
        {
            yield return Wait.For(CoCheckInternetReachablity());
        }

        mProgress_Loading.SetFillAmountWithAnimation(0.2f);
        if (mTitleProcess.CanRun(TitleStep.Patch))
        {
            yield return Wait.For(CoDownloadAssetBundle());
        }

        mProgress_Loading.SetFillAmountWithAnimation(0.3f);
        if (mTitleProcess.CanRun(TitleStep.LoginType))
        {
            // Shown before the login, so that the player can read the terms while it runs; the
            // consent itself is taken in CoWaitConsent.
            if (NeedsAgreementConsent())
            {
                ShowAgreementNotice();
            }

            yield return Wait.For(CoSelectLoginType());
        }

        mProgress_Loading.SetFillAmountWithAnimation(0.6f);
        if (mTitleProcess.CanRun(TitleStep.Login))
        {
            yield return Wait.For(CoLoginGameServer());
        }
    }

    private Routine CoCheckInternetReachablity()
    {
        SetStatusText(Strings.CHECK_INTERNET_CONNECT, animateDots: true);
        AnalyticsManager.Log(AnalyticsTypes.CheckInternet);
        AnalyticsManager.LogFunnelOnce(Funnel.INTERNET_START);
        if (PlatformServices.Device.IsNetworkReachable)
        {
            AnalyticsManager.LogFunnelOnce(Funnel.INTERNET_OK);
            yield break;
        }

        Log.Error("Internet is not reachable");
        yield return GlobalPopupManager.Instance.Notify(Strings.NO_INTERNET_DESC);
        // Keeps a device without a connection from going straight from one message to the next
        // check.
        yield return Wait.Seconds(OFFLINE_RETRY_SECONDS);
        mTitleProcess.Restart(TitleStep.Initial);
    }

    private Routine CoDownloadAssetBundle()
    {
        SetStatusText(Strings.LOADING_BUNDLE_DATA, animateDots: true);
        AnalyticsManager.Log(AnalyticsTypes.ResourceDownload);
        AnalyticsManager.LogFunnelOnce(Funnel.RESOURCE_START);
        yield return Wait.Seconds(RESOURCE_PAUSE_SECONDS);

        mProgress_Loading.SetActive(true);
        var bundles = PlatformServices.Device.InitializeBundles();
        yield return bundles;
        if (bundles.Error is { } error)
        {
            var message = StringTable.GetStringFormatKey(Strings.BUNDLE_INIT_ERROR, error);
            yield return GlobalPopupManager.Instance.Open(
                StringTable.GetString(Strings.TITLE_NOTICE), message, StringTable.GetString(Strings.CONFIRM));
            Log.Error(error);
            // Repeats the download without checking the connection again.
            mTitleProcess.Restart(TitleStep.Patch);
            yield break;
        }

        AnalyticsManager.LogFunnelOnce(Funnel.RESOURCE_OK);
        // Not waited for here. It must follow the bundle setup, so it starts only on the path
        // without an error.
        mProtoDataLoad = DataManager.Instance.LoadProtoDataAsync();
    }

    private Routine CoSelectLoginType()
    {
        SetStatusText(Strings.SETTING_LOGIN_TYPE, animateDots: true);
        // A stored login is taken over whole. Without one, a player who has logged in before gets
        // the last platform again, and a first-time player becomes a guest.
        if (GameSave.LastLoginData is { } saved)
        {
            mTempLoginInfo = saved;
        }
        else
        {
            mTempLoginInfo.Type = GameSave.HasLoggedInBefore ? GameSave.LastLoginType : LoginPlatformType.Guest;
        }

        var login = App.Platform.Login(mTempLoginInfo.Type);
        yield return login;
        // Missing consent at the platform gets its own message, but both failures forget the
        // stored login and choose again.
        if (!login.IsSucceeded)
        {
            var lacksConsent = login.FailReason == SocialLoginFailReason.ConsentRequired;
            yield return GlobalPopupManager.Instance.Notify(lacksConsent ? Strings.LOGIN_CONSENT_REQUIRED : Strings.FAILED_TO_LOGIN);
            Log.Error($"platform login request is failed (reason={login.FailReason})");
            ForgetLoginAndRestart();
            yield break;
        }

        mTempLoginInfo.UserID = login.UserID;
        mTempLoginInfo.AccessToken = login.AccessToken;
        mTempLoginInfo.AuthorizationCode = login.AuthorizationCode;
        mTempLoginInfo.IsAutoLogin = login.IsAutoLogin;
        // Stored as soon as the platform accepts, before the game server has answered; if the
        // server then refuses, ForgetLoginAndRestart takes it back.
        GameSave.LastLoginData = mTempLoginInfo;
        GameSave.HasLoggedInBefore = true;
        GameSave.LastLoginType = mTempLoginInfo.Type;
        GameSave.Save();
    }

    /// <summary>
    /// Leaves HasLoggedInBefore and LastLoginType alone, so the next pass still offers the same
    /// platform.
    /// </summary>
    private void ForgetLoginAndRestart()
    {
        GameSave.LastLoginData = null;
        mTitleProcess.Restart(TitleStep.LoginType);
    }

    private Routine CoWaitTouch()
    {
        AnalyticsManager.LogFunnelOnce(Funnel.LOAD_COMPLETE);
        if (NeedsAgreementConsent())
        {
            yield return Wait.For(CoWaitConsent());
        }

        AnalyticsManager.LogFunnelOnce(Funnel.GAME_ENTRY);
        if (UserManager.UserData.StageData.Count < STAGE_RECORDS_TO_SKIP_STORY)
        {
            yield return Wait.For(CoStartStory());
        }

        // Done only now, so that a player who closes the game on the title sees the notice again
        // next time.
        ForgetLostSignIn();
        App.ChangeSceneAsync(SceneNames.MAIN);
        // Ends the tasks still running on this panel. The push setup runs on the application and
        // is not affected.
        StopAllTasks();
    }

    private Routine CoStartStory()
    {
        yield return mStory.OpenPopup();
        yield return Wait.Seconds(STORY_PAUSE_SECONDS);
    }
}
