namespace Pellwick.Game.DevTools;

/// <summary>
/// An on-screen log for developers. The game leaves it switched off and feeds it nothing; to use it, make one, enable it and
/// hand <see cref="CaptureLog"/> to the run's logger.
/// </summary>
public sealed partial class ConsoleGUI : Component, IView
{
    public enum Position
    {
        Bottom,
        Top,
    }

    private readonly List<Entry> mEntries = [];
    private bool mIsStale = true;

    public Position Edge { get; init; }
    public LogMask CaptureLogMask { get; } = new();
    public LogMask FilterLogMask { get; } = new();

    /// <summary>The kinds that bring the hidden console up.</summary>
    public LogMask AutoShowOnLogMask { get; } = new() { Message = false, Warning = false, Error = false };

    public int MaxEntries { get; init; } = 1000;
    public int FontSize { get; init; } = 30;

    /// <summary>Shows each distinct entry once.</summary>
    public bool Collapse { get; set; }

    public bool AutoScroll { get; set; } = true;
    public bool IsVisible { get; private set; }

    /// <summary>Before the filter.</summary>
    public IEnumerable<Entry> Listed => Collapse ? mEntries.DistinctBy(entry => entry.Line) : mEntries;

    public void SetVisible(bool visible) => (IsVisible, mIsStale) = (visible, true);

    public void ToggleVisible() => SetVisible(!IsVisible);

    public void Clear()
    {
        mEntries.Clear();
        mIsStale = true;
    }

    public void CaptureLog(LogEntry line)
    {
        if (!CaptureLogMask.Filter(line.Kind))
        {
            return;
        }

        if (mEntries.Count >= MaxEntries)
        {
            mEntries.RemoveAt(0);
        }

        mEntries.Add(new Entry(line with { StackTrace = line.StackTrace.Trim('\n') }));
        SetVisible(IsVisible || AutoShowOnLogMask.Filter(line.Kind));
    }

    protected override void OnCreate() => Enabled = false;

    public sealed class Entry(LogEntry line)
    {
        public LogEntry Line => line;
        public bool Expanded { get; set; }
    }

    public sealed class LogMask
    {
        public bool Message { get; set; } = true;
        public bool Warning { get; set; } = true;
        public bool Error { get; set; } = true;

        public bool Filter(LogKind kind) => kind switch
        {
            LogKind.Info => Message,
            LogKind.Warning => Warning,
            _ => Error,
        };
    }
}
