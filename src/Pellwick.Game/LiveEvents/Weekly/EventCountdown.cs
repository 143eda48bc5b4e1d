namespace Pellwick.Game.LiveEvents;

/// <summary>The time that an event has left. Its window may feed it every frame: it writes only when the second changes.</summary>
public sealed class EventCountdown(int format) : Component, IView
{
    private const int NOT_SHOWN = -1;

    private Label mText_RemainTime = null!;
    private int mLastRemainSeconds = NOT_SHOWN;

    public void Reset() => mLastRemainSeconds = NOT_SHOWN;

    /// <summary>Without an end the text stays as it is.</summary>
    public void CountTo(DateTime? end)
    {
        if (end - GameInstanceManager.ServerTime is { } left)
        {
            Show(left);
        }
    }

    public void Show(TimeSpan left)
    {
        var seconds = (int)Math.Max(0, left.TotalSeconds);
        if (seconds != mLastRemainSeconds)
        {
            mLastRemainSeconds = seconds;
            mText_RemainTime.Text =
                StringTable.GetStringFormatKey(format, ExtensionComponents.FormatRemainDayClock(TimeSpan.FromSeconds(seconds)));
        }
    }

    RectNode IView.Build(Layout ui) => ui.Countdown(out mText_RemainTime);
}
