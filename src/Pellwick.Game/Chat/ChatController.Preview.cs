/*
 * Feeds the one-line preview while the chat window is closed. StartPreviewPolling runs a loop that
 * asks the backend for the newest line of the current channel, ParseLatestPreview turns the reply
 * into a line through Read, and UpdateMessage writes it to the label. Streamed lines reach the
 * label through UpdateMessage as well.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Pellwick.Game.Chat;

public sealed partial class ChatController
{
    private const float PREVIEW_POLL_INTERVAL = 30;
    private const float PREVIEW_TIMEOUT_SECONDS = 10;

    private Label mText_Chat = null!;
    private TaskHandle? mCoPreviewPoll;

    /// <summary>The newest line of a channel's list as the backend writes it; null when there is none to show.</summary>
    public static ChatData? ParseLatestPreview(string json)
    {
        try
        {
            // An empty body, a JSON null and a list without entries all give null.
            return json.Length > 0 && JToken.Parse(json) is JObject list && ChatClient.EntriesOf(list).LastOrDefault()?.Value is { } entry
                ? Read(ChatClient.TextOf(entry, "message"), ChatClient.TextOf(entry, "nickname"))
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The preview strip. The main screen gives it a width and makes it the button that opens the chat.</summary>
    public RectNode Build(Layout ui) => ui.Pill(ui.Icon("icon_chat", 40), ui.Outlined(out mText_Chat).FontSize(22).Left().Clamped().Grow()).Tall(56);

    public void UpdateMessage(ChatData line)
    {
        if (!IsBlocked(line))
        {
            var sender = $"<color=#{ChatListCell.ColorOf(line.Rank).ToHex()}>{line.ShownSender}</color>: ";
            mText_Chat.Text = (line.Type == ChatType.Message ? sender : "") + line.ShownMessage;
        }
    }

    public void StartPreviewPolling()
    {
        // Ends a loop that is still running, so that two never poll side by side.
        StopPreviewPolling();
        mCoPreviewPoll = IsRunning ? StartTask(CoPreviewPoll()) : null;
    }

    public void StopPreviewPolling() => StopTask(ref mCoPreviewPoll);

    [EventHandler(GAME_EVENT.CHANGE_LANGUAGE_TEXT, 0)]
    private void EventChangeLanguageText() => mText_Chat.Text = StringTable.GetString(Strings.CHAT_ONLINE);

    private Routine CoPreviewPoll()
    {
        while (true)
        {
            yield return Wait.For(PollPreviewOnce());
            // The pause begins after the reply, so a request that takes its full 10 seconds puts
            // 40 between two starts.
            yield return Wait.Seconds(PREVIEW_POLL_INTERVAL);
        }
    }

    private Routine PollPreviewOnce()
    {
        if (FirebasePlugin.Instance?.GetIdToken() is not { Length: > 0 } token)
        {
            // Without a token this round is skipped, and the loop tries again after its pause.
            yield break;
        }

        var url = FirebaseRTDBListener.BuildMessagesUrl(ChatClient.PathOf(mCurrentChannelName), token, limitToLast: 1);
        using var exchange = Http.Send(new HttpCall("GET", url) { TimeoutSeconds = PREVIEW_TIMEOUT_SECONDS });
        yield return exchange;
        if (exchange.IsSuccess && ParseLatestPreview(exchange.Body) is { } line)
        {
            UpdateMessage(line);
        }
    }
}
