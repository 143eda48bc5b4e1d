/*
 * Queues messages and shows them one at a time in a single window. Each form wraps its arguments
 * in a Message and hands back that message's result; ShowNext takes the next one once mCurrent is
 * null, opens the window and fills it in. The buttons and Close start CoWaitOutAnimation, which
 * waits for the window to close, completes the result and shows the next message. If the window is
 * removed in another way, AbandonMessages answers no to the current message and those waiting.
 */
namespace Pellwick.Game.UI;

/// <summary>
/// The shared message box. It answers only after it has closed. A message opened while another is up waits its turn. The forms that
/// take string ids show nothing and return null once the login has expired. No form shows its title.
/// </summary>
public sealed partial class GlobalPopupManager : WindowBase
{
    /// <summary>
    /// With both flags false the player stays; the stay button, the back key and a closing from
    /// outside give that answer.
    /// </summary>
    public readonly record struct ReviewInfos(bool Quit, bool Review);

    private readonly Queue<Message> mWaiting = new();
    /// <summary>
    /// Null while no message is up, which is the only time ShowNext takes another.
    /// </summary>
    private Message? mCurrent;
    /// <summary>
    /// True from the first answer until the window has closed. It makes further presses harmless
    /// and lets OnBeforeRemove tell the box's own closing from a removal by others.
    /// </summary>
    private bool mIsClosing;

    public static GlobalPopupManager Instance => Shared<GlobalPopupManager>.Instance;

    public RectNode Transform_PriceButton => mPriceButton;

    /// <summary>
    /// The pattern fails on null, so without a game instance manager messages are shown.
    /// </summary>
    private static bool IsMuted => GameInstanceManager.InstanceOrNull is { IsSessionExpire: true };

    public WindowResult<bool> Open(string title, string contents, string button) => Ask(mObj_Yes, contents);

    public WindowResult<bool>? Open(int title, int contents, int button) => IsMuted ? null : Open(Text(title), Text(contents), Text(button));

    /// <summary>
    /// The captions are set in a callback that runs when the message is shown. Set at once, they
    /// would overwrite those of a message still on the screen.
    /// </summary>
    public WindowResult<bool> Open(string title, string contents, string yesButton, string noButton) => Ask(mObj_YesOrNo, contents, () =>
    {
        mText_Yes.Text = yesButton;
        mText_No.Text = noButton;
    });

    public WindowResult<bool>? Open(int title, int contents, int yesButton, int noButton) =>
        IsMuted ? null : Open(Text(title), Text(contents), Text(yesButton), Text(noButton));

    public WindowResult<bool> Open(string title, string contents, ItemType currencyType, int price, string yesButton) =>
        Open(title, contents, currencyType, price.ToString(), yesButton);

    public WindowResult<bool> Open(string title, string contents, ItemType currencyType, string price, string yesButton) =>
        Ask(mObj_YesOrNoWithPrice, contents, () =>
        {
            mText_Price.Text = price;
            // Looked up when the message is shown, not when it is queued.
            mImage_Currency.Sprite = ResourceManager.Instance.Currencies[currencyType];
            mText_PriceInfo.Text = yesButton;
        });

    public WindowResult<bool>? Open(string title, string contents, ItemType currencyType, int price, int yesButton) =>
        IsMuted ? null : Open(title, contents, currencyType, price, Text(yesButton));

    public WindowResult<bool>? Open(int title, int contents, ItemType currencyType, int price, int yesButton) =>
        IsMuted ? null : Open(Text(title), Text(contents), currencyType, price, Text(yesButton));

    /// <summary>The usual notice with one button. While muted it has answered already.</summary>
    public WindowResult<bool> Notify(int message) => Open(Strings.TITLE_NOTICE, message, Strings.CONFIRM) ?? Unasked();

    /// <summary>The usual question. While muted it has answered no already.</summary>
    public WindowResult<bool> Ask(int question, int yes = Strings.CONFIRM, int no = Strings.CANCEL) =>
        Open(Strings.TITLE_NOTICE, question, yes, no) ?? Unasked();

    /// <summary>The usual question, for a text that code has filled in.</summary>
    public WindowResult<bool> Ask(string question) => Open(Text(Strings.TITLE_NOTICE), question, Text(Strings.CONFIRM), Text(Strings.CANCEL));

    /// <summary>
    /// Does not check IsMuted, so unlike the forms with string ids it is shown, and returns a
    /// result, even after the login has expired.
    /// </summary>
    public WindowResult<ReviewInfos> OpenForReview()
    {
        var message = new Message(mObj_Review, Text(Strings.POPUP_EXIT_GAME_DESC), ReviewResult: new());
        Enqueue(message);
        return message.ReviewResult!;
    }

    public void OnYesButton() => Close(true);

    public void OnNoButton() => Close(false);

    /// <summary>
    /// Returns at once; the result is completed later, by the task. While a closing is already
    /// running the call has no effect.
    /// </summary>
    public void Close(bool result) => StartTask(CoWaitOutAnimation(result, default));

    public void OnClickReview() => StartTask(CoWaitOutAnimation(false, new ReviewInfos(Quit: false, Review: true)));

    public void OnClickQuit() => StartTask(CoWaitOutAnimation(false, new ReviewInfos(Quit: true, Review: false)));

    public void ReviewClose() => Close(false);

    /// <summary>Closed from outside, the message still answers: no.</summary>
    public override void Close() => Close(false);

    public override void OnBackButton() => Close(false);

    public override void OnAfterAdd()
    {
    }

    public override void OnBeforeRemove()
    {
        // In the box's own closing the task still holds the real answer; abandoning here would
        // turn a yes into a no.
        if (!mIsClosing)
        {
            AbandonMessages();
        }
    }

    protected internal override void OnDroppedBySceneChange()
    {
        base.OnDroppedBySceneChange();
        // Reset first, because a closing cut short by the scene change would leave it true, and
        // every later answer would then be ignored.
        mIsClosing = false;
        AbandonMessages();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Shared<GlobalPopupManager>.Publish(this);
    }

    private static string Text(int id) => StringTable.GetString(id);

    /// <summary>
    /// Gives a result that is already complete, so a caller can wait on it as on a shown message.
    /// </summary>
    private static WindowResult<bool> Unasked()
    {
        var result = new WindowResult<bool>();
        result.Done(false);
        return result;
    }

    /// <summary>
    /// The group node is read when the message is asked for, not when it is shown, so Build must
    /// have run by then.
    /// </summary>
    private WindowResult<bool> Ask(Node group, string contents, Action? fill = null)
    {
        var message = new Message(group, contents, fill, DialogResult: new());
        Enqueue(message);
        return message.DialogResult!;
    }

    private void Enqueue(Message message)
    {
        mWaiting.Enqueue(message);
        ShowNext();
    }

    /// <summary>
    /// Runs after each enqueue and each closing. If B is asked for while A is up, the first call
    /// returns early and B stays queued until A's task has cleared mCurrent.
    /// </summary>
    private void ShowNext()
    {
        if (mCurrent is not null || !mWaiting.TryDequeue(out var message))
        {
            return;
        }

        mCurrent = message;
        Open();
        mContentsText.Text = message.Contents;
        // All four are set each time, which also hides the group that the previous message used.
        foreach (var group in (Node[])[mObj_Yes, mObj_YesOrNo, mObj_YesOrNoWithPrice, mObj_Review])
        {
            group.SetActive(group == message.Group);
        }

        message.Fill?.Invoke();
    }

    private Routine CoWaitOutAnimation(bool answer, ReviewInfos review)
    {
        // The first answer wins: a press of no during the closing of a yes ends here.
        if (mIsClosing)
        {
            yield break;
        }

        mIsClosing = true;
        yield return Wait.For(CoWaitClose());
        mIsClosing = false;
        // mCurrent is still set, so a message asked for while this result completes only joins the
        // queue, behind those already waiting. ShowNext below then takes the first of them.
        mCurrent?.Complete(answer, review);
        mCurrent = null;
        ShowNext();
    }

    // Swept off the stack without an answer, the box must not keep its askers waiting for ever.
    private void AbandonMessages()
    {
        mCurrent?.Complete(false, default);
        mCurrent = null;
        // Emptied as well as answered, so that none of these messages appears when the box is next
        // used.
        while (mWaiting.TryDequeue(out var message))
        {
            message.Complete(false, default);
        }
    }

    /// <summary>
    /// Carries one of two kinds of result, and the other stays null. Fill is null for forms that
    /// have no texts of their own beyond the contents.
    /// </summary>
    private sealed record Message(
        Node Group, string Contents, Action? Fill = null, WindowResult<bool>? DialogResult = null, WindowResult<ReviewInfos>? ReviewResult = null)
    {
        /// <summary>
        /// Callers pass both answers without knowing the form; the null result drops the one that
        /// does not apply.
        /// </summary>
        public void Complete(bool answer, ReviewInfos review)
        {
            DialogResult?.Done(answer);
            ReviewResult?.Done(review);
        }
    }
}
