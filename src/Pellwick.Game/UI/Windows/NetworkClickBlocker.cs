namespace Pellwick.Game.UI;

/// <summary>Swallows every touch while the game waits for its backend. It keeps no count: one hide ends any number of shows.</summary>
public sealed class NetworkClickBlocker : WindowBase
{
    private const float LETTER_SECONDS = 0.04f;

    private Label mText_Loading = null!;
    private RectNode mVeil = null!;
    private TaskHandle? mClosing;
    private TaskHandle? mTicker;

    /// <param name="silent">Blocks without dimming the screen or showing the text.</param>
    public void SetVisible(bool isVisible, bool silent = false)
    {
        StopTask(ref mClosing);

        // Lowered beneath another window it must wait for its turn to leave, and does so unseen.
        mCanvasGroup.Alpha = isVisible && !silent ? 1 : 0;
        if (!isVisible || silent)
        {
            StopTask(ref mTicker);
        }
        else if (mTicker is not { IsRunning: true })
        {
            mTicker = StartTask(CoTick());
        }

        if (isVisible && !IsCanvasActive)
        {
            TrackWindow();
            SetCanvasVisible(true);
            mVeil.Require<Animator>().Restart();
        }
        else if (!isVisible && IsCanvasActive)
        {
            mClosing = StartTask(CoCloseOnceOnTop());
        }
    }

    public override void OnBackButton()
    {
    }

    // The blocker has its own layer, below the global popup.
    public override void OnAfterAdd()
    {
    }

    // The veil fades in late, so that a quick answer does not make the screen flicker.
    protected override RectNode Build(Layout ui) => ui.Screen(
        ui.Backdrop(alpha: 0.55f).Playing(Motions.LateFadeIn).As(out mVeil).With(
            ui.Column(
                ui.Icon(Skin.Carrot, 96).Playing(Motions.Bob),
                ui.Outlined(out mText_Loading).FontSize(36)).Sized(400, 170).At(Align.Center)));

    private Routine CoCloseOnceOnTop()
    {
        yield return Wait.Until(() => WindowManager.Instance.IsLastWindow(this) || !IsCanvasActive);
        if (IsCanvasActive)
        {
            UntrackWindow();
            SetCanvasVisible(false);
        }
    }

    private Routine CoTick()
    {
        var text = StringTable.GetString(Strings.UI_LOADING);
        while (true)
        {
            for (var i = 0; i < text.Length; i++)
            {
                mText_Loading.Text = $"{text.Insert(i, "<color=#ffffff00>")}</color>";
                yield return Wait.Seconds(LETTER_SECONDS);
            }

            yield return Wait.Frame;
        }
    }
}
