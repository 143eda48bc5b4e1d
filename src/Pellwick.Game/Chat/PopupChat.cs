/*
 * Shows the lines held by ChatController and passes on what the player types or picks. OpenPopup
 * enters the room and Close leaves it, while the controller calls UpdateMessages for new lines and
 * OnChannelResetExternally when it has left a guild channel itself. UpdateMessages only adds to
 * the list, so whatever must remove lines, such as a block or a change of channel, goes through
 * RebuildList. mGuildEmpty marks the state in which the guild channel is picked but the player has
 * no guild.
 */
namespace Pellwick.Game.Chat;

/// <summary>The chat window. While it is open the player is in the room, and lines arrive at once.</summary>
public sealed partial class PopupChat : WindowBottomBase
{
    // A player who has scrolled further up than this is reading, and is not moved by a new line.
    private const float FOLLOWS_BELOW = 0.3f;

    /// <summary>
    /// While this is set the controller remains on its former channel; only the window shows the
    /// guild channel as picked.
    /// </summary>
    private bool mGuildEmpty;
    private bool mSwitchingGuild;
    private WindowResult? mResult;

    private static ChatController Chat => ChatController.Instance;
    private static bool IsChatOpen => BuildController.IsContentOpen(ContentType.Chat);

    public static string GetChatLockDesc() => DataManager.ContentOpens.Values.FirstOrDefault(row => row.ContentType == ContentType.Chat) is { } gate
        ? ExtensionComponents.ContentDesc(gate.OpenType, gate.OpenLevel)
        : "";

    public WindowResult OpenPopup()
    {
        OpenWithBottomAnimation();
        // Comes before EnterChatRoom, so that the stream is not opened on a guild the player has
        // left.
        Chat.ValidateGuildChannel();
        mInputField_Text.Text = "";
        mDropdown_Channel.SetOptions(sChannelNames.Select(id => StringTable.GetString(id)));
        Chat.EnterChatRoom();
        OnChannelResetExternally();
        return mResult = new WindowResult();
    }

    public override void Close()
    {
        // Without a pending result the window is already closed, and the room must not be left
        // twice.
        if (mResult is not { IsDone: false })
        {
            return;
        }

        CloseBottomPopupAnimation();
        // Leaves the newest shown line in the preview until the poll brings another.
        if (mScrollView.CellData is [.., var last])
        {
            Chat.UpdateMessage(last);
        }

        Chat.ExitChatRoom();
        mResult.Done();
    }

    public override void OnBackButton() => Close();

    public void UpdateMessages()
    {
        // Measured before the new lines are added, since they change the height. Position 0 is the
        // newest line; 0.2 still follows and 0.5 stays put. Content shorter than the view always
        // follows.
        var follows = mScrollView.ScrollView.VerticalPosition <= FOLLOWS_BELOW || mScrollView.Content.Height <= mScrollView.RectNode.Height;
        var shown = mScrollView.CellData;
        // Takes only lines not yet listed, in the controller's order, and leaves out blocked
        // senders.
        shown.AddRange([.. Chat.ChatDatas.Except(shown).Where(line => !ChatController.IsBlocked(line))]);
        mScrollView.ReloadData(keepPosition: true);
        if (follows)
        {
            InitScroll();
        }
    }

    public void InitMessages() => mScrollView.CellData = [];

    /// <summary>Scrolls to the newest line now, and again once the layout has settled.</summary>
    public void InitScroll() => StartTask(CoInitScrollDeferred());

    public void OnChannelResetExternally()
    {
        SetGuildEmpty(false);
        RebuildList();
    }

    public void OnValueChangedDropdown(int index)
    {
        if (mSwitchingGuild)
        {
            // Puts the old choice back while the guild is still being looked up.
            RefreshChannelDropdown();
        }
        else if ((ChatChannelType)index == ChatChannelType.Guild)
        {
            StartTask(CoSelectGuildChannel());
        }
        else
        {
            Chat.SwitchChannel((ChatChannelType)index);
            OnChannelResetExternally();
        }
    }

    public void OnEndEditText(string text)
    {
        // Text that does not pass is dropped without a word here, whereas the send button gives
        // the reason.
        if (text.Length > 0 && ExtensionComponents.IsPossibleChat(text) && !mGuildEmpty && IsChatOpen)
        {
            Send(text);
        }
    }

    public void OnClickSendMessage()
    {
        var text = mInputField_Text.Text;
        if (text.Length == 0)
        {
            return;
        }

        if (mGuildEmpty || !IsChatOpen)
        {
            // The lock label already holds the reason, whether a missing guild or a chat not yet
            // unlocked.
            ToastManager.Instance.Show(mText_Lock.Text);
        }
        else if (ToastManager.Require(!DataManager.BadWords.Any(text.Contains), Strings.BAD_WORDS))
        {
            Send(text);
        }
    }

    public void OnClickOtherUser(int index)
    {
        var line = mScrollView.CellData[index];
        // The player's own lines and names containing "GM" do nothing. Other lines need an account
        // id and full profile data, or a toast is shown instead of the card.
        if (line.Nickname is { Length: > 0 } name && name != UserManager.Instance.Nickname && !name.Contains("GM")
            && ToastManager.Require(line is { UID: not null, Data: { SkillDatas: not null, RabbitData: not null } }, Strings.ERR_NOT_AVAILABLE))
        {
            StartTask(CoWaitBlock(line));
        }
    }

    public void OnClickBlockList() => StartTask(CoWaitBlockList());

    protected override void OnFrame() => GameInstanceManager.Instance.UpdateLastScreenTime();

    private void Send(string text)
    {
        Chat.SendChatMessage(text);
        mInputField_Text.Text = "";
    }

    private void RebuildList()
    {
        // Emptying the list first makes UpdateMessages add every line afresh, with the block list
        // as it now stands.
        InitMessages();
        UpdateMessages();
        InitScroll();
    }

    private void SetGuildEmpty(bool show)
    {
        mGuildEmpty = show;
        mInputField_Text.Interactable = !show;
        if (show)
        {
            mInputField_Text.Text = "";
        }

        mObj_Lock.SetActive(show || !IsChatOpen);
        mObj_GuildFlags.SetActive(show);
        // Hides the lines behind the padlock but leaves them in the list.
        mScrollView.Node.Require<InputGroup>().Alpha = mObj_Lock.ActiveSelf ? 0 : 1;
        mText_Lock.Text = show ? StringTable.GetString(Strings.CHAT_GUILD_EMPTY) : GetChatLockDesc();
        RefreshChannelDropdown();
    }

    /// <summary>
    /// Set silently, so that OnValueChangedDropdown is not called in turn.
    /// </summary>
    private void RefreshChannelDropdown() => mDropdown_Channel.SetSilently((int)(mGuildEmpty ? ChatChannelType.Guild : Chat.CurrentChannelType));

    private Routine CoInitScrollDeferred()
    {
        mScrollView.SetNormalizedPosition(0);
        yield return Wait.Frame;
        // The first jump used the layout as it was; a frame later the new cells have been measured
        // in.
        mScrollView.SetNormalizedPosition(0);
    }

    private Routine CoSelectGuildChannel()
    {
        (mSwitchingGuild, mDropdown_Channel.Interactable) = (true, false);
        // An outdated cache could give the wrong answer on membership, so it is refreshed before
        // IsInGuild is asked.
        if (!GuildManager.IsCacheFresh)
        {
            yield return Wait.For(GuildManager.CoRefreshMine());
        }

        if (GuildManager.IsInGuild)
        {
            Chat.SwitchChannel(ChatChannelType.Guild);
            OnChannelResetExternally();
        }
        else
        {
            SetGuildEmpty(true);
        }

        (mSwitchingGuild, mDropdown_Channel.Interactable) = (false, true);
    }

    private Routine CoWaitBlock(ChatData line)
    {
        var card = MainWindowLinker.Instance.PopupUserInfo.OpenPopup(line.Data!, isDailyWave: false, isShowBlockReport: true);
        yield return card;
        if (card.Value.IsBlock)
        {
            // The save does not block by itself, so the input is locked around it.
            LockInput();
            UserManager.UserData.BlockList[line.UID!] = line.Nickname!;
            var save = SaveHelper.Save([SaveKeys.BLOCK_LIST], block: false);
            yield return save;
            UnlockInput();
            if (save.IsSucceeded)
            {
                RebuildList();
            }
        }
        else if (card.Value.IsReport)
        {
            ToastManager.Instance.Show(Strings.CHAT_REPORT_SUBMITTED);
        }
    }

    private Routine CoWaitBlockList()
    {
        var unblocked = MainWindowLinker.Instance.PopupBlockList.OpenPopup();
        yield return unblocked;
        if (unblocked.Value)
        {
            // Lines of an unblocked player are still held by the controller, and rebuilding puts
            // them back in their places.
            RebuildList();
        }
    }
}
