/*
 * Counts the whole seconds from server time to the next midnight and sets the label only when that
 * number changes. At 23:59:30 it shows 30 seconds.
 */
namespace Pellwick.Game.Store;

/// <summary>Keeps its label counting down to the next server day.</summary>
public sealed class DayCountdown(int format) : Component
{
    /// <summary>
    /// No real remainder is -1, so the first frame sets the label.
    /// </summary>
    private int mShownRemainSeconds = -1;

    protected override void OnFrame()
    {
        if (UserManager.HasUserData && GameInstanceManager.ServerTime is var now
            && (int)(now.Date.AddDays(1) - now).TotalSeconds is var seconds && seconds != mShownRemainSeconds)
        {
            mShownRemainSeconds = seconds;
            Node.GetInChildren<Label>()?.Text = StringTable.GetStringFormatKey(format,
                ExtensionComponents.FormatClock(TimeSpan.FromSeconds(seconds)));
        }
    }
}
