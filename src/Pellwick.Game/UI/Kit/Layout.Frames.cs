namespace Pellwick.Game.UI;

// The outermost piece of each kind of window. Each fills the screen and holds its body in a child named "Window".
public sealed partial class Layout
{
    public const float POPUP_WIDTH = 672;

    /// <summary>The tallest frame that leaves its ribbon on the screen; content that would make one taller gives way, and its text shrinks.</summary>
    public const float POPUP_MOST_HEIGHT = 1140;

    private static readonly Insets sFramePadding = new(44, 84, 44, 56);

    /// <summary>Fills its parent; the content is laid over it. For root panels and free-form windows.</summary>
    public RectNode Screen(params ReadOnlySpan<RectNode?> content) => Stack(content).Named("Screen").Fill();

    /// <summary>The usual window: paper in a wooden frame under a ribbon, as tall as its content. Without a handler it cannot be dismissed.</summary>
    public RectNode Popup(Words title, Action? onClose, params ReadOnlySpan<RectNode?> content) => Popup(Header(Tone.Green, Title(title), onClose), content);

    /// <summary>The same under a header of its own, whose title code may fill, with a height for content that scrolls.</summary>
    public RectNode Popup(WindowHeader header, params ReadOnlySpan<RectNode?> content) => Animated(Dim(header.OnClose), Frame(header, content)
        .Sized(POPUP_WIDTH, header.Height).Set<LayoutSize>(static size => size.MaxHeight = POPUP_MOST_HEIGHT).At(Align.Center, 0, -20));

    /// <summary>A window that slides up from the bottom edge, for <see cref="WindowBottomBase"/>. Its header must give a height.</summary>
    public RectNode Sheet(WindowHeader header, params ReadOnlySpan<RectNode?> content)
    {
        // The frame runs off the bottom and the sides of the screen, so that only its top reads as an edge.
        const float OVERHANG = 48;
        var sheet = Frame(header, content).Pad(new Insets(40, sFramePadding.Top, 40, OVERHANG + MARGIN));
        return Screen(Dim(header.OnClose), sheet.Sized(Canvas.REFERENCE_SIZE.X + 16, header.Height + OVERHANG).At(Align.Bottom, 0, -OVERHANG));
    }

    /// <summary>A window that covers the screen with patterned colour. The insets keep its column clear of bars that others draw.</summary>
    public RectNode FullPanel(Tone tone, Insets insets, params ReadOnlySpan<RectNode?> content) =>
        Screen(Wallpaper(tone), Column(content).Named(WindowBottomBase.SHEET_NAME).Aligned(Align.Top).Pad(MARGIN).Fill(insets));

    /// <summary>A window with no frame: a centred column on the dark backdrop, for results and rewards.</summary>
    public RectNode Overlay(Action? onTap, params ReadOnlySpan<RectNode?> content) =>
        Animated(Dim(onTap), Column(content).Named(WindowBottomBase.SHEET_NAME).Gap(20).Wide(POPUP_WIDTH));

    /// <summary>A small frame with no title, which only its own buttons close.</summary>
    public RectNode MessageBox(params ReadOnlySpan<RectNode?> content) =>
        Animated(Backdrop(0.75f), FramedColumn(content).Pad(new Insets(48, 48, 48, 60)).Wide(640));

    /// <summary>The tree of a <see cref="DialogBase"/>: a column that fills the place that <see cref="Pages"/> keeps for it.</summary>
    public RectNode Page(params ReadOnlySpan<RectNode?> content) => Column(content).Named("Page").Aligned(Align.Top).Fill();

    /// <summary>The pages behind a window's tabs, on top of each other in the height that the window leaves over.</summary>
    public RectNode Pages(params ReadOnlySpan<RectNode?> pages) => Stack(pages).Named("Pages").GrowTall();

    /// <param name="height">Of the whole frame; 0 follows the content. At most <see cref="POPUP_MOST_HEIGHT"/>.</param>
    /// <param name="corner">A piece for the top left corner, such as a help button.</param>
    public WindowHeader Header(Tone tone, RectNode title, Action? onClose, float height = 0, RectNode? corner = null) =>
        new(Ribbon(tone, title), onClose, height, corner);

    public WindowHeader Header(Tone tone, Words title, Action? onClose, float height = 0, RectNode? corner = null) =>
        Header(tone, Title(title), onClose, height, corner);

    /// <summary>A wooden beam across the screen, with a row on it.</summary>
    public RectNode Beam(float height, params ReadOnlySpan<RectNode?> content) =>
        Row(content).Named("Beam").Pad(new Insets(MARGIN, 4, MARGIN, 10)).Tall(height).On(Skin.Get("beam")).Solid();

    public RectNode Wallpaper(Tone tone) => Picture(Sprite.White).Named("Wallpaper").Tint(tone.Edge).Solid().Fill().With(
        Picture(Skin.Get("wallpaper")).Tint(Color.White.WithAlpha(0.07f)).Set<Image>(image => image.Mode = ImageMode.Tiled).Fill(),
        Picture(Skin.Glow).Tint(tone.Face).Sized(1300, 1200).At(Align.Top, 0, 260));

    /// <summary>Darkens the screen and swallows touches.</summary>
    public RectNode Backdrop(float alpha = DimClosed.DIM_ALPHA) => Picture(Sprite.White).Named("Dim").Tint(Color.Black.WithAlpha(alpha)).Solid().Fill();

    /// <summary>A backdrop that runs the handler when it is tapped, if there is one.</summary>
    public RectNode Dim(Action? onTap) =>
        onTap is null ? Backdrop() : Backdrop().Having(new Button { Transition = ControlTransition.None }).Having(new DimClosed(onTap));

    public RectNode Toast(Tone tone, out Label text) =>
        Column(Paragraph(out text)).Named("Toast").Pad(new Insets(28, 18, 28, 24)).On(Skin.Tile(tone)).Wide(620).At(Align.Center, 0, 260);

    private RectNode Animated(RectNode backdrop, RectNode body) => Screen(backdrop, body).Having(new Animator { Enabled = false });

    private RectNode FramedColumn(ReadOnlySpan<RectNode?> content) =>
        Column(content).Named(WindowBottomBase.SHEET_NAME).Gap(MARGIN).Aligned(Align.Top).On(Skin.Get("frame")).Solid();

    private RectNode Frame(WindowHeader header, ReadOnlySpan<RectNode?> content) => FramedColumn(content).Pad(sFramePadding).With(
        header.Ribbon.At(Align.Top, 0, 40),
        header.Corner?.At(Align.TopLeft, 14, 20),
        header.OnClose is null ? null : CloseButton(header.OnClose).At(Align.TopRight, -12, 26));
}
