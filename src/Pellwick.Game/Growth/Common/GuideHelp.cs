/*
 * Opens one help text over a window, once per flag held in mState. ShowOnce sets the flag and
 * starts a routine on the window, which waits for that window to be the last one before the popup
 * opens.
 */
namespace Pellwick.Game.Growth;

/// <summary>A guide's word of advice over a window, given once in a run of the game.</summary>
public sealed class GuideHelp(int text, float windowY, Func<bool> isStillWanted)
{
    private readonly PerRun<State> mState = new(static () => new State());

    public void ShowOnce(WindowBase over)
    {
        if (!mState.Value.IsShown)
        {
            // Set before the wait, so a second call meanwhile starts no second routine.
            mState.Value.IsShown = true;
            over.StartTask(CoOpenHelp(over));
        }
    }

    private Routine CoOpenHelp(WindowBase over)
    {
        // Closing the window ends the wait too, hence the second check of IsCanvasActive below.
        yield return Wait.While(() => over.IsCanvasActive && !WindowManager.Instance.IsLastWindow(over));
        if (over.IsCanvasActive && isStillWanted())
        {
            MainWindowLinker.Instance.PopupTutorialHelp.OpenPopupWithString(StringTable.GetString(text), windowY);
        }
    }

    private sealed class State
    {
        public bool IsShown { get; set; }
    }
}
