namespace Pellwick.Game.Shell;

/// <summary>
/// What the window shows when the game's own server would not start: its message, word for word as the terminal and the log have it,
/// and a way to quit. A player who started the game from a menu has no terminal to read it in. Nothing else of the game runs behind it.
/// </summary>
public sealed class RefusedStartPanel(string message) : Component, IView
{
    // The server's message holds paths and may run long: it shrinks, but stays readable.
    private const float MESSAGE_SMALLEST_TEXT = 20;
    private const float QUIT_WIDTH = 280;

    private Label mMessage = null!;
    private RectNode mScroll = null!;
    private RectNode mScrollContent = null!;

    public RectNode Build(Layout ui) => ui.Screen(
        ui.Picture(TitleArt.Get("title")).Fill(),
        ui.Popup(ui.Header(Tone.Red, Strings.START_REFUSED_TITLE, onClose: null),
            ui.Text(message).Named("Text_Message").Left().Set<Label>(static label => (label.RichText, label.MinFontSize) = (false, MESSAGE_SMALLEST_TEXT))
                .As(out mMessage),
            ui.Scroll().Hidden().As(out mScroll).As(out mScrollContent, "Content"),
            ui.Row(ui.Button(Tone.Red, Strings.UI_QUIT, OnClickQuit).Wide(QUIT_WIDTH))));

    public void OnClickQuit() => Runtime.Current.RequestQuit();

    // A message that the tallest window cannot hold even in the smallest letters scrolls in the room that it was given, cut to whole
    // lines, so that none shows half of its letters before the player scrolls.
    protected override void OnStart()
    {
        RectNode.RebuildLayout();
        if (mMessage.Overflows)
        {
            var (top, step) = (mScrollContent.Require<LayoutGroup>().Padding.Top, mMessage.LineStepAt(MESSAGE_SMALLEST_TEXT));
            mScroll.Tall(top + MathF.Floor((mMessage.RectNode.Height - top) / step) * step).SetActive(true);
            mMessage.FontSize = MESSAGE_SMALLEST_TEXT;
            mMessage.Node.SetParent(mScrollContent);
        }
    }
}
