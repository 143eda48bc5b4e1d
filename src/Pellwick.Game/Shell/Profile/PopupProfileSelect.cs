/*
 * Lists the rabbits on show, with the owned ones first and higher grades before lower ones within
 * each group. A click on an owned rabbit writes the choice to the user data at once and sets
 * Answer. Close then saves the choice and updates the chat identity, but only if Answer is set.
 */
namespace Pellwick.Game.Shell;

/// <summary>Chooses the rabbit that stands for the player. It answers whether that changed.</summary>
public sealed partial class PopupProfileSelect : PopupBase<bool>
{
    /// <summary>
    /// The list's selection test reads this field, so it must hold the new ID before
    /// RefreshSelection runs.
    /// </summary>
    private int mSelectedProfileID;

    public WindowResult<bool> OpenPopup()
    {
        var result = OpenForResult();
        mSelectedProfileID = UserManager.Instance.GetProfileID();
        mScrollView.CellData =
        [
            .. DataManager.Rabbits.Values.Where(rabbit => rabbit.DisplayType == DisplayType.Show)
                .OrderByDescending(IsOwned).ThenByDescending(rabbit => rabbit.Grade),
        ];
        RefreshSelection();
        RefreshUserInfo();
        return result;
    }

    public override void Close()
    {
        if (Answer)
        {
            SaveHelper.Save([SaveKeys.PROFILE_ID], block: false);
            ChatController.InstanceOrNull?.RefreshMyIdentity();
        }

        base.Close();
    }

    public void OnClickProfile(int index)
    {
        var rabbit = mScrollView.CellData[index];
        if (!IsOwned(rabbit))
        {
            ToastManager.Instance.Show(Strings.NOT_HAVE_RABBIT);
        }
        else if (rabbit.ID != mSelectedProfileID)
        {
            // Changes the data in memory only; the save waits for Close, so trying several rabbits
            // costs one save.
            mSelectedProfileID = UserManager.UserData.ProfileID = rabbit.ID;
            Answer = true;
            RefreshSelection();
        }
    }

    public void OnClickChangeName() => StartTask(CoWaitChangeName());

    protected override void OnCreate()
    {
        base.OnCreate();
        // The lambda reads the field at each call, so one assignment here serves every later
        // opening and click.
        mScrollView.IsSelectedFunc = rabbit => rabbit.ID == mSelectedProfileID;
        mScrollView.OnCellClick += OnClickProfile;
    }

    private static bool IsOwned(RabbitProto rabbit) => UserManager.UserData.RabbitData.ContainsKey(rabbit.ID);

    private void RefreshSelection()
    {
        mScrollView.UpdateSelection();
        mImage_Profile.Sprite = Skin.Icon(DataManager.Rabbits[mSelectedProfileID].ResourceName);
    }

    private void RefreshUserInfo()
    {
        var level = SlotBase.LevelText(UserManager.UserData.SmartFarmData.Level);
        ExtensionComponents.SetUserText(mText_NicknameAndLevel, $"{level} {RichText.Literal(UserManager.Instance.Nickname)}");
    }

    private Routine CoWaitChangeName()
    {
        // Resumes after the nickname popup has finished, and redraws the name whether or not it
        // changed.
        yield return MainWindowLinker.Instance.PopupChangeNickname.OpenPopup();
        RefreshUserInfo();
    }
}
