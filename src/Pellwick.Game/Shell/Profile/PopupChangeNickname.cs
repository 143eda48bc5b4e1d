/*
 * Takes a nickname from input to payment. OpenPopup works out whether this is a first naming, a
 * free change or a paid one, and keeps that in two flags which the later steps read. OnClickSubmit
 * checks the name and the gems, then CoWaitSetupNickname asks the player, sends the request and
 * applies the reply. TryPay settles the cost last, so a refused name costs nothing.
 */
namespace Pellwick.Game.Shell;

/// <summary>Names a new account, which cannot be put off, or renames one: once for free, then for gems.</summary>
public sealed partial class PopupChangeNickname : PopupBase
{
    private bool mIsInitialSetup;
    /// <summary>
    /// Also true for a first naming, so it does not by itself mean that the free change is being
    /// used.
    /// </summary>
    private bool mIsFree;
    private string mLastInputNickname = "";

    /// <summary>A new account goes by its id until the player names it.</summary>
    public static bool IsAccountUnnamed => UserManager.Instance.UID == UserManager.Instance.Nickname;

    private static int Price => DataManager.GameSettings.NicknameChangePrice;

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        mIsInitialSetup = IsAccountUnnamed;
        mIsFree = mIsInitialSetup || !UserManager.UserData.NicknameChangeUsed;
        mObj_Change.SetActive(mIsFree);
        mObj_ChangePay.SetActive(!mIsFree);
        // Together with the dimmed backdrop and OnBackButton, this shuts the ways to dismiss the
        // popup while the account has no name.
        mObj_Close.SetActive(!mIsInitialSetup);
        mButton_DimClose.Interactable = !mIsInitialSetup;
        mText_Pay.SetNumber(Price);
        mText_Greeting.Text =
            StringTable.GetString(mIsInitialSetup ? Strings.NICKNAME_FIRST : mIsFree ? Strings.NICKNAME_FREE : Strings.NICKNAME_PAID);
        mText_Rules.Text = DescriptionStringHelper.GetRegexStringFormat(
            [$"{DataManager.GameSettings.NicknameMinLength}", $"{DataManager.GameSettings.NicknameMaxLength}"], Strings.NICKNAME_RULES);
        // Both are emptied together because OnClickSubmit reads mLastInputNickname and not the
        // field, and a name from an earlier opening must not be submitted.
        mInputField.Text = mLastInputNickname = "";

        // A focused field takes the back key, which only the first naming has no use for.
        if (mIsInitialSetup)
        {
            mInputField.Focus();
        }

        return result;
    }

    public override void OnBackButton()
    {
        if (!mIsInitialSetup)
        {
            Close();
        }
    }

    public void OnEndEditNickname(string text) => mLastInputNickname = text;

    public void OnClickSubmit()
    {
        if (!ExtensionComponents.IsPossibleCreateNickName(mLastInputNickname))
        {
            // A character that is not allowed has no toast of its own.
            mText_Rules.Color = Palette.Loss;
            mText_Rules.Node.GetOrAdd<Animator>().Play(Motions.Shake);
            return;
        }

        // Gems are checked before the question, so a player who cannot pay is told at once and no
        // request goes out. A total equal to the price is enough.
        if (mIsFree || Price <= UserManager.Instance.TotalGem)
        {
            StartTask(CoWaitSetupNickname(mLastInputNickname));
        }
        else
        {
            ToastManager.Instance.Show(Strings.ERR_NOT_ENOUGH_GEM);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        mInputField.EditEnded += OnEndEditNickname;
        mInputField.Submitted += OnClickSubmit;
        // Takes back the warning colour of a rejected name as soon as the text is edited.
        mInputField.Changed += _ => mText_Rules.Color = Palette.Muted;
    }

    private Routine CoWaitSetupNickname(string nickname)
    {
        var question = StringTable.GetStringFormatKey(Strings.SET_NICKNAME_CHECK, nickname);
        // A free change gets a plain question, while a paid one also shows the price in gems.
        var confirmed = mIsFree
            ? GlobalPopupManager.Instance.Ask(question)
            : GlobalPopupManager.Instance.Open(
                StringTable.GetString(Strings.TITLE_NOTICE), question, ItemType.FreeGem, Price, Strings.CHANGE);
        yield return confirmed;
        if (confirmed is not { Value: true })
        {
            yield break;
        }

        var rename = NetworkManager.Instance.SendRequest<ResponseChangeNickname, string, bool>(
            NetworkManager.Backend.AccountManager.NicknamePut, nickname, true, block: true);
        yield return rename;
        if (!rename.IsSucceeded)
        {
            ToastManager.Instance.Show(Strings.ALREADY_USE_NICKNAME);
            yield break;
        }

        // The reply is applied before the chat refreshes its identity, so that the new name is in
        // place by then. The chat may not exist, hence the null check.
        rename.Result.Apply();
        ChatController.InstanceOrNull?.RefreshMyIdentity();
        if (TryPay())
        {
            Close();
        }
    }

    /// <summary>Takes the gems, or the one free change. Naming a new account uses neither.</summary>
    private bool TryPay()
    {
        // Has to be tested before mIsFree, which is true here too; otherwise naming a new account
        // would use up the free change.
        if (mIsInitialSetup)
        {
            return true;
        }

        if (mIsFree)
        {
            UserManager.UserData.NicknameChangeUsed = true;
        }
        else if (!EventRewardHelper.SpendGem(Price))
        {
            return false;
        }

        // The key matches what was just altered: the used flag after a free change, the items
        // after a paid one.
        NetworkManager.Instance.SaveEssential(mIsFree ? SaveKeys.NICKNAME_CHANGE_USED : SaveKeys.ITEM_DATA);
        return true;
    }
}
