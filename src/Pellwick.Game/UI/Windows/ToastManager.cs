namespace Pellwick.Game.UI;

/// <summary>Short messages that confirm or refuse an action. A new one replaces the one on screen.</summary>
public sealed partial class ToastManager : Service<ToastManager>, IView
{
    private const float CHECK_SECONDS = 10;

    /// <summary>Above the middle of the screen, where no window stands.</summary>
    private const float FREE_Y = 260;

    /// <summary>The least room that a toast of one or two lines needs, margins included.</summary>
    private const float ROOM = 140;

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
        PlaceClearOfTitle(isError ? mErrorWindow : mWindow);
        mToast = StartTask(CoShow(isError ? mAnimator_Error : mAnimator_Default));
    }

    /// <summary>Announces maintenance at a local time and its UTC equal.</summary>
    public void ShowCheck(string time, string utcTime)
    {
        StopTask(mCheck);
        mCheck = StartTask(CoShowCheck(time, utcTime));
    }

    /// <summary>
    /// Over a window a toast stands in the free band above or below it, and where there is none, on the middle of its body:
    /// never on its title.
    /// </summary>
    private static void PlaceClearOfTitle(Node toast)
    {
        var (node, space) = ((RectNode)toast, (RectNode)toast.Parent!);
        var y = FREE_Y;
        if (WindowManager.Instance.TopWindowArea(space) is { } window)
        {
            var screen = space.Rect;
            y = (screen.YMax - window.YMax >= ROOM ? (screen.YMax + window.YMax) / 2
                : window.YMin - screen.YMin >= ROOM ? (screen.YMin + window.YMin) / 2
                : window.Center.Y) - screen.Center.Y;
        }

        node.AnchoredPosition = node.AnchoredPosition.WithElement(1, y);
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
