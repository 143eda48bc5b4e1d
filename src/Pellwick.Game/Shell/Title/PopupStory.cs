/*
 * Plays the cuts in order, one page visible at a time, and closes itself after the last one or
 * when the player skips. Close completes the window's result, so a caller waiting on it resumes in
 * either case.
 */
namespace Pellwick.Game.Shell;

/// <summary>The opening story: two comic pages of three cuts, which play by themselves.</summary>
public sealed partial class PopupStory : WindowBase
{
    private const float CUT_PAUSE_SECONDS = 0.5f;

    private WindowResult? mResult;

    public WindowResult OpenPopup()
    {
        TrackWindow();
        SetCanvasVisible(true);
        StartTask(CoWaitStory());
        return mResult = new WindowResult();
    }

    public override void Close()
    {
        CloseImmediately();
        mResult?.Done();
        mResult = null;
    }

    public void OnClickSkip()
    {
        // Stops the story routine first, which would otherwise play on and call Close a second
        // time.
        StopAllTasks();
        Close();
    }

    public override void OnBackButton()
    {
    }

    private Routine CoWaitStory()
    {
        foreach (var page in (StoryPage[])[mStory01, mStory02])
        {
            mStory01.SetActive(page == mStory01);
            mStory02.SetActive(page == mStory02);
            for (var cut = 0; cut < StoryPage.CUT_COUNT; cut++)
            {
                yield return Wait.Seconds(page.PlayCut(cut) + CUT_PAUSE_SECONDS);
            }
        }

        Close();
    }
}
