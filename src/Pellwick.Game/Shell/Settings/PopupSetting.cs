/*
 * Shows the settings and starts the action behind each button. Construction creates the option
 * switches, OnCreate does the set-up that is not repeated, and each opening refreshes the link
 * button and the switches. Work that must wait for an answer, such as changing the language or
 * linking or deleting the account, runs as a routine; the other buttons act directly or open
 * another window.
 */
namespace Pellwick.Game.Shell;

/// <summary>Options and account services. An option acts at once, and reaches the disk with the next preference save.</summary>
public sealed partial class PopupSetting : PopupBase
{
    private readonly OptionSwitches mOptions;

    public PopupSetting() => mOptions = new(this);

    private static OptionSaveData Options => GameInstanceManager.Instance.OptionSave;

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        // The link button shows only if the last login was as a guest. The pattern is also false
        // when there is no login data, so the button is hidden then too.
        mObj_LinkAccount.SetActive(GameInstanceManager.Instance.GameSave.LastLoginData is { Type: LoginPlatformType.Guest });
        mOptions.Show();
        return result;
    }

    public override void Close()
    {
        base.Close();
        mOptions.SendPushChoice();
    }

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
        // One flag swaps the buttons: coupon shows when it is false, cheats and restore when it is
        // true. It is read at creation, so a later change does not reach them.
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
        // Without success the game keeps running; only a withdrawal that the server confirms leads
        // on to the quit.
        if (!withdrawal.IsSucceeded)
        {
            ToastManager.Instance.Show(Strings.SERVER_CONNECTION_ERROR_DESC, isError: true);
            yield break;
        }

        GameInstanceManager.Instance.IsFocusQuit = true;
        GameInstanceManager.Instance.QuitGame();
    }

    private Routine CoWaitChangeLanguage()
    {
        // The window's result does not say whether a language was picked, so the value from before
        // is kept and compared. Closing without a choice, or confirming the current language,
        // leaves both equal and this window open.
        var before = LocalizationBase.Language;
        yield return MainWindowLinker.Instance.PopupLanguage.OpenPopup();
        if (LocalizationBase.Language != before)
        {
            EventManager.performNewCommonEvent(GAME_EVENT.CHANGE_LANGUAGE_TEXT);
            Close();
        }
    }
}
