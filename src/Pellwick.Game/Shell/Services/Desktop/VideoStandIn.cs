/*
 * Plays a short countdown and reports whether it ran to its end. Play stores the callback, shows
 * the overlay and starts CoPlay, which moves the bar and the remaining time. Both the end of the
 * countdown and the close button go through Finish, with true or false.
 */
namespace Pellwick.Game.Shell;

/// <summary>A few seconds' interlude in place of a rewarded video.</summary>
public sealed class VideoStandIn : StandInOverlay<VideoStandIn>
{
    public const float SECONDS = 4;

    private ProgressBar mBar = null!;
    private Label mText_Remain = null!;
    private Action<bool>? mOnClosed;

    /// <param name="onClosed">Told whether it was watched to the end.</param>
    public void Play(Action<bool> onClosed)
    {
        mOnClosed = onClosed;
        SetShown(true);
        StartTask(CoPlay());
    }

    protected override RectNode Build(Layout ui) => ui.Screen(
        ui.Wallpaper(Tone.Night),
        ui.Column(
            ui.Title(Strings.STAND_IN_VIDEO_TITLE),
            ui.Showcase(Tone.Blue, 420,
                ui.Figure(Cast.COOK, "attack1", scale: 1.1f, facesRight: true).At(Align.Bottom, -140, 60),
                ui.Figure(Cast.KNIGHT, "attack2", scale: 1.1f).At(Align.Bottom, 140, 60)),
            ui.Bar(Tone.Yellow, out mBar),
            ui.Outlined(out mText_Remain).FontSize(32),
            ui.Paragraph(Strings.STAND_IN_VIDEO_DESC).FontSize(24)).Gap(20).Wide(620),
        ui.CloseButton(() => Finish(wasWatched: false)).At(Align.TopRight, -Layout.MARGIN, -Layout.MARGIN));

    private Routine CoPlay()
    {
        // The outer loop sets the text once a second and the inner one moves the bar each frame.
        // With SECONDS at 4, second 1 shows 3 remaining and takes the bar from 0.25 towards 0.5.
        for (var second = 0; second < SECONDS; second++)
        {
            mText_Remain.Text = StringTable.GetStringFormatKey(Strings.STAND_IN_VIDEO_REMAIN, SECONDS - second);
            // Unscaled time keeps the countdown moving while the game stands at time scale 0.
            for (var fraction = 0f; fraction < 1; fraction += Time.UnscaledDelta)
            {
                mBar.SetFillAmount((second + fraction) / SECONDS);
                yield return Wait.Frame;
            }
        }

        Finish(wasWatched: true);
    }

    private void Finish(bool wasWatched)
    {
        // Stops the countdown after an early close, which would otherwise run on and report a full
        // watch as well.
        StopAllTasks();
        SetShown(false);
        mOnClosed?.Invoke(wasWatched);
    }
}
