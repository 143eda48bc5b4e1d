namespace Pellwick.Game.Shell;

/// <summary>Options and account services. An option acts at once, and reaches the disk with the next preference save.</summary>
public sealed partial class PopupSetting : PopupBase
{
    private bool mIsChangePush;

    private static OptionSaveData Options => GameInstanceManager.Instance.OptionSave;

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        mObj_LinkAccount.SetActive(GameInstanceManager.Instance.GameSave.LastLoginData is { Type: LoginPlatformType.Guest });
        mToggle_BGM.SetSilently(Options.BGMSound);
        mToggle_SFX.SetSilently(Options.SFXSound);
        mToggle_Push.SetSilently(NotificationManager.IsPushEnabled());
        mToggle_Shake.SetSilently(Options.Shake);
        mToggle_DamageText.SetSilently(Options.DamageText);
        return result;
    }

    public override void Close()
    {
        base.Close();
        if (mIsChangePush)
        {
            NetworkManager.Instance.SendRequest<ResponseSimple, bool, bool>(
                NetworkManager.Backend.PushNotification.Change, Options.Push, Options.Push);
        }
    }

    public void OnValueChangedBGM(bool isOn)
    {
        SoundManager.Instance.ChangeVolumn(VolumnGroup.Music, isOn ? SoundManager.MUSIC_ON : 0);
        Options.BGMSound = isOn;
    }

    public void OnValueChangedSFX(bool isOn)
    {
        SoundManager.Instance.ChangeVolumn(VolumnGroup.Effect, isOn ? SoundManager.EFFECTS_ON : 0);
        Options.SFXSound = isOn;
    }

    public void OnValueChangedPush(bool isOn)
    {
        mIsChangePush = true;
        if (isOn)
        {
            NotificationManager.RequestPermission(OnPushPermissionAnswer);
        }
        else
        {
            NotificationManager.CancelAll();
            ApplyPushOption(false);
        }
    }

    public void OnValueChangedShake(bool isOn) => Options.Shake = isOn;

    public void OnValueChangedDamageText(bool isOn) => Options.DamageText = isOn;

    public void OnValueChangedChatting(bool isOn)
    {
        Options.Chat = isOn;
        EventManager.performNewCommonEvent(GAME_EVENT.ON_OFF_CHAT);
    }

    public void OnValueChangedSoulCutScene(bool isOn) => Options.SoulSkillCutScene = isOn;

    public void OnClickCopy()
    {
        Input.Clipboard = UserManager.Instance.UID;
        ToastManager.Instance.Show(Strings.COPY_SUCCESS);
    }

    public void OnClickLanguage() => StartTask(CoWaitChangeLanguage());

    public void OnClickRestore() => IAPManager.Instance.RestorePurchase();

    public void OnClickCoupon() => MainWindowLinker.Instance.PopupCoupon.OpenPopup();

    public void OnClickCheating() => MainWindowLinker.Instance.PopupCheating.OpenPopup();

    public void OnClickContact()
    {
        SupportHelper.SetHelpDeskOptional(UserManager.Instance.Nickname, SupportHelper.NICKNAME_KEY);
        SupportHelper.OpenHelpDeskPlayerMode(UserManager.Instance.Nickname);
    }

    public void OnClickService() => WebPages.OpenTerms();

    public void OnClickPrivacy() => WebPages.OpenPrivacy();

    public void OnClickForum() => SupportHelper.SetLanguage(Options.SelectedLanguage switch
    {
        SupportedLanguage.EN or SupportedLanguage.ID => "en",
        SupportedLanguage.TH => "th",
        _ => "ko",
    });

    public void OnClickLinkAccount() => StartTask(AccountLinkFlow.CoOpenSelectorAndLink(onLinked: () => mObj_LinkAccount.SetActive(false)));

    public void OnClickDelete() => StartTask(CoWaitDeleteAccount());

    protected override void OnCreate()
    {
        base.OnCreate();
        mObj_Coupon.SetActive(!InspectConfig.IsNewestBuild);
        mObj_Cheat.SetActive(InspectConfig.IsNewestBuild);
        mObj_Restore.SetActive(InspectConfig.IsNewestBuild);
        mText_UID.Text = UserManager.Instance.UID;
    }

    private static Routine CoWaitDeleteAccount()
    {
        var confirmed = GlobalPopupManager.Instance.Ask(Strings.DELETE_ACCOUNT_DESC);
        yield return confirmed;
        if (!confirmed.Value)
        {
            yield break;
        }

        var withdrawal = NetworkManager.Instance.SendRequest<ResponseSimple>(NetworkManager.Backend.AccountManager.WithDrawal, block: true);
        yield return withdrawal;
        if (!withdrawal.IsSucceeded)
        {
            ToastManager.Instance.Show(Strings.SERVER_CONNECTION_ERROR_DESC, isError: true);
            yield break;
        }

        GameInstanceManager.Instance.IsFocusQuit = true;
        GameInstanceManager.Instance.QuitGame();
    }

    private void OnPushPermissionAnswer(bool isGranted)
    {
        ApplyPushOption(isGranted);
        if (!isGranted && IsRunning)
        {
            StartTask(CoGuideToNotificationSettings());
        }
    }

    private void ApplyPushOption(bool isOn)
    {
        Options.Push = isOn;
        mToggle_Push.SetSilently(isOn);
        NotificationManager.SyncPushTopics();
    }

    private Routine CoGuideToNotificationSettings()
    {
        var wantsSettings = GlobalPopupManager.Instance.Ask(Strings.PUSH_PERMISSION_DENIED_DESC, yes: Strings.PUSH_OPEN_SETTINGS);
        yield return wantsSettings;
        if (wantsSettings.Value)
        {
            ApplyPushOption(true);
            NotificationManager.OpenAppNotificationSettings();
        }
    }

    private Routine CoWaitChangeLanguage()
    {
        var before = LocalizationBase.Language;
        yield return MainWindowLinker.Instance.PopupLanguage.OpenPopup();
        if (LocalizationBase.Language != before)
        {
            EventManager.performNewCommonEvent(GAME_EVENT.CHANGE_LANGUAGE_TEXT);
            Close();
        }
    }
}
