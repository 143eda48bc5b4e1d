/*
 * Builds the developer console's window and redraws it from the captured entries. Build must run
 * first, because it fills the fields that the other methods use. Controls, row clicks and new log
 * lines only mark the view as stale; OnLateFrame then does one redraw for however many changes the
 * frame brought.
 */
namespace Pellwick.Game.DevTools;

partial class ConsoleGUI
{
    private const float WINDOW_MARGIN = 10;
    private const float SHARE_OF_SCREEN = 0.8f;

    /// <summary>
    /// Redraw indexes this by the number of a LogKind, so the order in which Build adds the three
    /// labels must match that enum.
    /// </summary>
    private readonly List<Label> mText_Counts = [];
    private Node mObj_Window = null!;
    private Button mButton_Clear = null!;
    private Toggle mToggle_AutoScroll = null!;
    private ScrollView mScroll = null!;

    public RectNode Build(Layout ui)
    {
        // The option is changed before the view is marked stale, so the next redraw already goes
        // by the new value.
        RectNode Option(string name, bool isOn, Action<bool> change) => ui.Checkbox(out var toggle, name, on =>
        {
            change(on);
            mIsStale = true;
        }).Named(name).Do(piece =>
        {
            toggle.SetSilently(isOn);
            piece.GetInChildren<Label>()!.Color = Color.White;
        });

        var size = Canvas.REFERENCE_SIZE;
        var atTop = Edge == Position.Top;
        return ui.Screen(ui.Column(
            ui.Row(
                ui.SmallButton(Tone.Red, "Clear", Clear).As(out mButton_Clear),
                Option("Collapse", Collapse, on => Collapse = on),
                Option("Auto Scroll", AutoScroll, on => AutoScroll = on).As(out mToggle_AutoScroll)).Left(),
            ui.Row(
                Option("Messages", true, on => FilterLogMask.Message = on).Into(mText_Counts),
                Option("Warnings", true, on => FilterLogMask.Warning = on).Into(mText_Counts),
                Option("Errors", true, on => FilterLogMask.Error = on).Into(mText_Counts)).Left(),
            ui.Scroll().As(out mScroll))
            .Pad(Layout.GAP).On(Skin.Round, Color.Black.WithAlpha(0.85f)).Solid().Sized(size.X - 2 * WINDOW_MARGIN, size.Y * SHARE_OF_SCREEN)
            .At(atTop ? Align.Top : Align.Bottom, 0, atTop ? -WINDOW_MARGIN : WINDOW_MARGIN).As(out mObj_Window).Hidden());
    }

    protected override void OnLateFrame()
    {
        if (mIsStale)
        {
            mIsStale = false;
            mObj_Window.SetActive(IsVisible);
            // A hidden console is drawn with an empty list, which removes its rows. The entries
            // themselves stay and come back when it is shown.
            Redraw(IsVisible ? [.. Listed] : []);
        }

        // Scrolling by hand stops following.
        AutoScroll &= mScroll.Velocity == Vector2.Zero;
        // AutoScroll also changes outside its toggle, by scrolling or by a click on a row, so the
        // tick is brought into line here.
        mToggle_AutoScroll.SetSilently(AutoScroll);
    }

    private static Color ColorOf(LogKind kind) => kind == LogKind.Info ? Color.White : kind == LogKind.Warning ? Color.Yellow : Color.Red;

    private void Redraw(List<Entry> entries)
    {
        var ui = Layout.Kit;
        mButton_Clear.Interactable = entries.Count > 0;
        foreach (var (kind, word) in ((LogKind, string)[])[(LogKind.Info, "Message"), (LogKind.Warning, "Warning"), (LogKind.Error, "Error")])
        {
            // A line flagged IsError counts as an error whatever its Kind.
            var count = entries.Count(entry => (entry.Line.IsError ? LogKind.Error : entry.Line.Kind) == kind);
            (mText_Counts[(int)kind].Text, mText_Counts[(int)kind].Color) = ($"{count} {word}(s)", ColorOf(kind));
        }

        var list = mScroll.Content!;
        // The list is copied first, because destroying a row changes the children being walked.
        list.Children.ToList().ForEach(row => row.DestroyNow());
        // The filter limits the rows but not the counts above, which still include the kinds
        // switched off.
        foreach (var entry in entries.Where(entry => FilterLogMask.Filter(entry.Line.Kind)))
        {
            var text = entry.Expanded ? $"{entry.Line.Message}\n{entry.Line.StackTrace}" : entry.Line.Message;
            list.Holding(ui.Text(RichText.Literal(text)).FontSize(FontSize).Left().Tint(ColorOf(entry.Line.Kind))
                .OnClick(() => (entry.Expanded, AutoScroll, mIsStale) = (!entry.Expanded, false, true)));
        }

        if (AutoScroll)
        {
            // The new rows are laid out before the position is set, so that it applies to the new
            // height.
            list.RebuildLayout();
            mScroll.VerticalPosition = 0;
        }
    }
}
