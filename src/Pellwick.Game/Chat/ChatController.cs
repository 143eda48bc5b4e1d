/*
 * Holds the current channel with its lines and decides whether they come by stream or by poll.
 * OnCreate picks a default channel from the system language, OnStart connects, and OnFrame
 * services the client, which reports back through the IChatListener methods. EnterChatRoom stops
 * the poll and subscribes to the stream, ExitChatRoom does the reverse, and mIsRoomOpen tells
 * Resume which of the two to restore. A streamed message passes through Read and the check against
 * mSeenMsgIds before it joins the list and reaches the preview and the open window.
 */
namespace Pellwick.Game.Chat;

/// <summary>
/// The chat's state on the device: the channel and its lines. It sits on the main screen and is also that screen's one-line preview,
/// which it polls while the chat window is closed.
/// </summary>
public sealed partial class ChatController : CanvasBehaviour, IChatListener, IView
{
    private readonly HashSet<string> mSeenMsgIds = [];
    private readonly List<ChatData> mList_ChatData = [];
    private readonly ChatClient mChatClient;
    private ChatChannelType mDefaultChannelType = ChatChannelType.Global;
    private string mCurrentChannelName = "";
    private bool mIsRoomOpen;

    public ChatController() => mChatClient = new ChatClient(this);

    public static ChatController Instance => Shared<ChatController>.Instance;
    public static ChatController? InstanceOrNull => Shared<ChatController>.InstanceOrNull;

    public ChatChannelType CurrentChannelType { get; private set; } = ChatChannelType.Global;

    /// <summary>Oldest first, those of blocked players too.</summary>
    public IReadOnlyList<ChatData> ChatDatas => mList_ChatData;

    public bool IsDisconnect { get; private set; }

    private PopupChat? OpenWindow => mIsRoomOpen ? MainWindowLinker.InstanceOrNull?.Find<PopupChat>() : null;

    public static string GlobalChannelName(bool isKR) => isKR ? "global_kr" : "global_en";

    public static string? GuildChannelName() => GuildManager.IsInGuild ? $"guild_{GuildManager.MyGuild.GuildId}" : null;

    /// <summary>
    /// Null only for the guild channel of a player without a guild; the other two types have fixed
    /// names.
    /// </summary>
    public static string? BuildChannelName(ChatChannelType type) =>
        type == ChatChannelType.Guild ? GuildChannelName() : GlobalChannelName(type == ChatChannelType.KR);

    public static bool IsBlocked(ChatData line) => line.UID is not null && UserManager.UserData.BlockList.ContainsKey(line.UID);

    /// <summary>
    /// The game id decides when both the line and the player have one. If either lacks it, the
    /// account ids are compared, and a line without an account id is nobody's.
    /// </summary>
    public static bool IsMyMessage(ChatData line) => UserManager.InstanceOrNull is { } me
        && (string.IsNullOrEmpty(line.GameUid) || string.IsNullOrEmpty(me.GameUID)
            ? line.UID is { Length: > 0 } && line.UID == me.UID
            : line.GameUid == me.GameUID);

    /// <summary>The player's own old lines follow a new nickname or picture.</summary>
    public static void ApplyMyIdentity(ChatData line)
    {
        if (!IsMyMessage(line))
        {
            return;
        }

        var me = UserManager.Instance;
        // Runs before the line's nickname is replaced, because the arguments are matched against
        // the old name. An empty nickname is passed over, as it would match empty arguments.
        foreach (var argument in line is { Type: ChatType.Highlight, Nickname.Length: > 0 } ? line.StringParams ?? [] : [])
        {
            if (argument?.Kind == HighlightArg.RAW && argument.Value == line.Nickname)
            {
                argument.Value = me.Nickname;
            }
        }

        line.Nickname = me.Nickname;
        if (line.Data is { } profile)
        {
            (profile.Nickname, profile.ProfileID, profile.CostumeID) = (me.Nickname, me.GetProfileID(), me.GetCostumeID());
        }
    }

    public void EnterChatRoom()
    {
        mIsRoomOpen = true;
        StartTask(CoFetchMyRank());
        StopPreviewPolling();
        mChatClient.Subscribe(mCurrentChannelName);
    }

    public void ExitChatRoom()
    {
        mIsRoomOpen = false;
        mChatClient.StopStream();
        StartPreviewPolling();
    }

    /// <summary>The guild channel without a guild falls back to the player's global one.</summary>
    public void SwitchChannel(ChatChannelType type)
    {
        // The default is either KR or Global, which have names, so the name built below is not
        // null.
        CurrentChannelType = BuildChannelName(type) is null ? mDefaultChannelType : type;
        var name = BuildChannelName(CurrentChannelType)!;
        if (name == mCurrentChannelName)
        {
            return;
        }

        mCurrentChannelName = name;
        ForgetLines();
        mChatClient.StopStream();
        // Shows the online text until a line of the new channel arrives, instead of the old
        // channel's last one.
        EventChangeLanguageText();
        if (mIsRoomOpen)
        {
            // Only the stream needs a new subscription. A running poll reads mCurrentChannelName
            // in each round and follows by itself.
            mChatClient.Subscribe(name);
            OpenWindow?.UpdateMessages();
        }
    }

    /// <summary>Leaves the guild channel when it is no longer that of the player's guild.</summary>
    public void ValidateGuildChannel()
    {
        // Comparing names catches a change of guild as well as leaving one: "guild_7" differs from
        // "guild_9" and from null.
        if (CurrentChannelType == ChatChannelType.Guild && GuildChannelName() != mCurrentChannelName)
        {
            SwitchChannel(mDefaultChannelType);
            OpenWindow?.OnChannelResetExternally();
        }
    }

    public void RefreshMyIdentity()
    {
        foreach (var line in mList_ChatData)
        {
            ApplyMyIdentity(line);
            // The shown text has to be built again, as the arguments may hold the new name.
            line.Localize();
        }

        if (mList_ChatData is [.., var last])
        {
            UpdateMessage(last);
        }

        OpenWindow?.UpdateMessages();
    }

    void IChatListener.OnConntected()
    {
        IsDisconnect = false;
        Resume();
    }

    void IChatListener.OnDisconnected()
    {
        ForgetLines();
        // Sending is refused from here on, until OnConntected clears the flag.
        IsDisconnect = true;
    }

    void IChatListener.OnSubscribed(ChatInfoModel info)
    {
    }

    void IChatListener.OnError(ChatErrorModel error)
    {
        Log.Error($"error.code = {error.Code}");
        Log.Error($"error.message = {error.Message}");
    }

    void IChatListener.OnPublicMessage(ChatInfoModel info, string message)
    {
        // The line is read first, so the id of one that cannot be shown is not recorded. A message
        // without an id cannot be checked for repeats and is let through.
        if (Read(message, info.Nickname) is not { } line || (info.MessageId is { Length: > 0 } id && !mSeenMsgIds.Add(id)))
        {
            return;
        }

        line.MessageId = info.MessageId;
        // Once set, the flag is not cleared by the lines that follow. CoWaitSendMessage resets it
        // before the next message.
        mPendingEchoArrived |= line.Type == ChatType.Message && line.UID == UserManager.Instance.UID && line.Message == mPendingEchoText;
        mList_ChatData.Add(line);
        UpdateMessage(line);
        OpenWindow?.UpdateMessages();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Shared<ChatController>.Publish(this);
        EventAttributesLoader.registerEventHandlers(this);
        mDefaultChannelType = LocalizationUtility.GetSystemDefaultLanguage() == SupportedLanguage.KR ? ChatChannelType.KR : ChatChannelType.Global;
        SwitchChannel(mDefaultChannelType);
    }

    protected override void OnStart() => mChatClient.Connect();

    // A battle hides the main screen, which ends the poll.
    protected override void OnEnable()
    {
        // Restarts only a poll that had been started and then broke off; a null handle is left
        // alone.
        if (mCoPreviewPoll is { IsRunning: false })
        {
            StartPreviewPolling();
        }
    }

    protected override void OnFrame() => mChatClient.Service();

    protected override void OnDestroy() => mChatClient.StopStream();

    protected override void OnAppPause(bool paused)
    {
        if (paused)
        {
            StopPreviewPolling();
            mChatClient.StopStream();
        }
        else
        {
            Resume();
        }
    }

    /// <param name="nickname">As the backend knows the sender; it wins over the line's own and its card's.</param>
    private static ChatData? Read(string message, string nickname)
    {
        if (ChatData.Parse(message) is not { } line)
        {
            return null;
        }

        // The profile card behind the line is the sender's own description, so its name is taken from the backend too.
        if (nickname.Length > 0)
        {
            line.Nickname = nickname;
            if (line.Data is { } profile)
            {
                profile.Nickname = nickname;
            }
        }

        // Comes after the backend's name is applied, so the player's own lines end up with the
        // current nickname.
        ApplyMyIdentity(line);
        return line.Localize() ? line : null;
    }

    private void Resume()
    {
        if (mIsRoomOpen)
        {
            EnterChatRoom();
        }
        else
        {
            StartPreviewPolling();
        }
    }

    private void ForgetLines()
    {
        // Both are cleared together. An id left behind would keep its line from being listed when
        // the channel is read again.
        mList_ChatData.Clear();
        mSeenMsgIds.Clear();
    }
}
