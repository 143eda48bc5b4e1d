/*
 * Draws the progress of a scene load as a number and a bar. The canvas starts hidden, is raised at
 * 0 percent, and follows the load in CoWaitAsyncOperation, which the base class starts as a task.
 * The scene change waits for that task, so its slow last points lengthen the change itself.
 */
namespace Pellwick.Game.Shell;

/// <summary>A running rabbit over a percentage and a bar.</summary>
public sealed class DefaultLoading : LoadingBase, IView
{
    // The last points pass at one a second, which gives the new scene time to settle behind the canvas.
    private const float LOADED_PERCENT = 97;

    /// <summary>
    /// Build fills both controls through its out arguments, so ShowPercent must not run before it.
    /// </summary>
    private ProgressBar mProgressLoadingBar = null!;
    private Label mText_Progress = null!;

    public override void ShowLoadingCanvas()
    {
        SetActive(true);
        ShowPercent(0);
    }

    public override void HideLoadingCavnas()
    {
        base.HideLoadingCavnas();
        // Ends a progress task still running, as when a restart lowers the canvas in the middle of
        // a load.
        StopAllTasks();
    }

    RectNode IView.Build(Layout ui) => ui.Screen(
        ui.Wallpaper(Tone.Green),
        ui.Figure(Cast.ARCHER, "move", scale: 1.3f, facesRight: true).At(Align.Center, 0, -30),
        ui.Column(
            ui.Bar(Tone.Yellow, out mProgressLoadingBar, height: 40),
            ui.Title(out mText_Progress)).Wide(520).At(Align.Center, 0, -130));

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActive(false);
    }

    protected override Routine CoWaitAsyncOperation(SceneLoad operation)
    {
        while (!operation.IsDone)
        {
            ShowPercent(operation.Progress * 100);
            yield return Wait.Frame;
        }

        // Going from 97 to 100 takes about three seconds at any frame rate: at 60 frames a second,
        // some 180 steps of 0.017.
        for (var percent = LOADED_PERCENT + Time.UnscaledDelta; percent < 100; percent += Time.UnscaledDelta)
        {
            ShowPercent(percent);
            yield return Wait.Frame;
        }

        // The loop stops short of 100, so the full bar is set here.
        ShowPercent(100);
    }

    private void ShowPercent(float percent)
    {
        mText_Progress.SetText($"{Maths.RoundToInt(percent)}%");
        mProgressLoadingBar.SetFillAmount(percent * 0.01f);
    }
}
