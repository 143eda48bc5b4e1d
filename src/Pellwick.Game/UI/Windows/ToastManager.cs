namespace Pellwick.Game.UI;

/// <summary>Short messages that confirm or refuse an action. A new one replaces the one on screen.</summary>
public sealed partial class ToastManager : Service<ToastManager>, IView
{
    private const float CHECK_SECONDS = 10;

    private TaskHandle? mToast;
    private TaskHandle? mCheck;

    /// <summary>The toast on screen, if any.</summary>
    public string? Message => mWindow.ActiveSelf ? mToastText.Text : mErrorWindow.ActiveSelf ? mErrorText.Text : null;

    /// <summary>Answers the condition, and when it does not hold tells the player why: <c>if (ToastManager.Require(canPay, NO_GEMS))</c>.</summary>
    public static bool Require(bool condition, int messageIndex)
    {
        if (!condition)
        {
            Instance.Show(messageIndex);
        }

        return condition;
    }

    public void Show(int messageIndex, bool isError = false) => Show(messageIndex, Color.White, isError);

    public void Show(string message, bool isError = false) => Show(message, Color.White, isError);

    public void Show(int messageIndex, Color color, bool isError = false) => Show(StringTable.GetString(messageIndex), color, isError);

    /// <summary>An error toast keeps its own colour.</summary>
    public void Show(string message, Color color, bool isError = false)
    {
        StopTask(mToast);
        mWindow.SetActive(!isError);
        mErrorWindow.SetActive(isError);
        (isError ? mErrorText : mToastText).Text = message;
        mToastText.Color = color;
        mToast = StartTask(CoShow(isError ? mAnimator_Error : mAnimator_Default));
    }

    /// <summary>Announces maintenance at a local time and its UTC equal.</summary>
    public void ShowCheck(string time, string utcTime)
    {
        StopTask(mCheck);
        mCheck = StartTask(CoShowCheck(time, utcTime));
    }

    private Routine CoShow(Animator animator)
    {
        yield return this.StartUIAnimation(animator);
        animator.SetActive(false);
    }

    private Routine CoShowCheck(string time, string utcTime)
    {
        mCheckWindow.SetActive(true);
        mCheckText.Text = DescriptionStringHelper.GetRegexStringFormat([time, utcTime], Strings.GAME_MAINTENANCE_FORMAT);
        yield return Wait.Seconds(CHECK_SECONDS);
        mCheckWindow.SetActive(false);
    }
}
