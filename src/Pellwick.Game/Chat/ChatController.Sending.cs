/*
 * Builds the player's own lines and sends them to the current channel. Toast and highlight lines
 * are sent without waiting, while a typed message goes through CoWaitSendMessage, which blocks
 * input until OnPublicMessage recognises the same text and sets mPendingEchoArrived. CoFetchMyRank
 * is started on entering the room and asks for the player's rank at most once in 600 seconds.
 */
namespace Pellwick.Game.Chat;

public sealed partial class ChatController
{
    private const float MY_RANK_TTL_SECONDS = 600;
    private const float SEND_ECHO_TIMEOUT_SECONDS = 8;

    /// <summary>
    /// Starts so low that the first check in CoFetchMyRank finds the rank out of date.
    /// </summary>
    private float mMyRankFetchedAt = float.MinValue;
    private string? mPendingEchoText;
    private bool mPendingEchoArrived;

    /// <summary>Blocks input until the line has come back from the backend, failed, or taken too long.</summary>
    public void SendChatMessage(string text)
    {
        if (!IsDisconnect)
        {
            StartTask(CoWaitSendMessage(text));
        }
    }

    public void SendToastMessage(string text) => Send(MyLine(ChatType.Toast, text));

    public void SendHighlightMessage(int stringId, HighlightArg[]? args)
    {
        var line = MyLine(ChatType.Highlight, "");
        (line.StringId, line.StringParams) = (stringId, [.. args ?? []]);
        Send(line);
    }

    private ChatData MyLine(ChatType type, string text) => new()
    {
        Type = type,
        UID = UserManager.Instance.UID,
        Rank = type == ChatType.Message ? UserManager.Instance.StageRank : 0,
        Nickname = UserManager.Instance.Nickname,
        Message = text,
        Data = UserManager.Instance.GetUserInfoData(UserManager.UserData.StageData.Count, isDailyWave: false),
        GameUid = UserManager.Instance.GameUID ?? "",
        ServerId = UserManager.Instance.ServerID ?? "",
    };

    private void Send(ChatData line, Action<bool>? onComplete = null)
    {
        if (!IsDisconnect)
        {
            mChatClient.SendPublicMessage(mCurrentChannelName, line, onComplete);
            OpenWindow?.InitScroll();
        }
    }

    private Routine CoWaitSendMessage(string text)
    {
        var failed = false;
        (mPendingEchoText, mPendingEchoArrived) = (text, false);
        NetworkManager.Instance.SetBlock(true);
        try
        {
            Send(MyLine(ChatType.Message, text), sent => failed = !sent);
            var deadline = Time.Real + SEND_ECHO_TIMEOUT_SECONDS;
            // Running out of time is not counted as a failure: failed stays false and no error is
            // shown.
            yield return Wait.Until(() => mPendingEchoArrived || failed || Time.Real >= deadline);
        }
        finally
        {
            // Done in finally, so that an exception while sending cannot leave the input blocked.
            NetworkManager.Instance.SetBlock(false);
            mPendingEchoText = null;
        }

        ToastManager.Require(!failed, Strings.SERVER_CONNECTION_ERROR_DESC);
    }

    private Routine CoFetchMyRank()
    {
        if (Time.Real - mMyRankFetchedAt < MY_RANK_TTL_SECONDS)
        {
            yield break;
        }

        // Stamped before the request, so that entering the room again while it is under way does
        // not send another.
        mMyRankFetchedAt = Time.Real;
        var request = RankingDialogBase.AskMyRank(RankingDialogStage.TABLE_CODE, block: false);
        yield return request;
        RankingDialogBase.TakeMyRank(RankingDialogStage.TABLE_CODE, request);
    }
}
