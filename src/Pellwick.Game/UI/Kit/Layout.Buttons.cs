namespace Pellwick.Game.UI;

// Every toned button carries a ButtonImage, which turns it grey, and is named after its handler.
public sealed partial class Layout
{
    public const float BUTTON = 84;
    public const float TALL_BUTTON = 104;
    public const float SMALL_BUTTON = 64;

    /// <summary>A button with a column of pieces on it.</summary>
    public RectNode Button(Tone tone, Action? onClick, params ReadOnlySpan<RectNode?> content) =>
        Toned(Column(content).Gap(0).Pad(new Insets(16, 4, 16, 12)), Skin.Button, tone, onClick).Tall(content.Length > 1 ? TALL_BUTTON : BUTTON);

    public RectNode Button(Tone tone, Words words, Action? onClick) => Button(tone, onClick, Outlined(words).FontSize(32)).AtLeast(width: 140);

    public RectNode Button(Tone tone, out Label label, Action? onClick) => Button(tone, "", onClick).As(out label);

    /// <summary>With an icon of the bundle "Icon" before its words.</summary>
    public RectNode Button(Tone tone, string icon, Words words, Action? onClick) =>
        Button(tone, onClick, Row(Icon(icon, 46), Outlined(words)).Gap(10));

    /// <summary>Small print on paper that can be clicked, for what is seldom wanted.</summary>
    public RectNode TextButton(Words words, Action? onClick) => Text(words).FontSize(22).Tint(Tone.Blue.Edge).Tall(56).OnClick(onClick);

    /// <summary>For list cells and corners.</summary>
    public RectNode SmallButton(Tone tone, Words words, Action? onClick) => Button(tone, words, onClick).FontSize(24).Tall(SMALL_BUTTON);

    /// <summary>The upper line of a two-line button.</summary>
    public RectNode ButtonCaption(Words words) => Outlined(words).Named("Caption");

    public RectNode ButtonCaption(out Label label) => ButtonCaption("").As(out label);

    public RectNode PriceButton(ItemType currency, out Label price, Action? onClick, Tone? tone = null) =>
        Button(tone ?? Tone.Yellow, onClick, Price(currency, out price));

    public RectNode PriceButton(Words caption, ItemType currency, out Label price, Action? onClick, Tone? tone = null) =>
        Button(tone ?? Tone.Yellow, onClick, ButtonCaption(caption), Price(currency, out price));

    /// <summary>A button that plays a video.</summary>
    public RectNode AdButton(Words words, Action? onClick) => Button(Tone.Blue, onClick, Row(Icon(Skin.Video, 44), Outlined(words)).Gap(8));

    public RectNode AdButton(out Label label, Action? onClick) => AdButton("", onClick).As(out label);

    public RectNode AdButton(Words caption, out Label label, Action? onClick) =>
        Button(Tone.Blue, onClick, ButtonCaption(caption), Row(Icon(Skin.Video, 38), Outlined(out label).FontSize(24)).Gap(8));

    /// <summary>A square button with a sign or an icon.</summary>
    public RectNode IconButton(Tone tone, Sprite? sign, Action? onClick, float size = 72) =>
        Toned(Stack(Icon(sign, size * 0.6f).At(Align.Center, 0, 3)), Skin.Button, tone, onClick).Sized(size);

    public RectNode RoundButton(Tone tone, Sprite? sign, Action? onClick, float size = 56) =>
        Toned(Stack(Icon(sign, size * 0.58f).At(Align.Center, 0, 1)), Skin.RoundButton, tone, onClick).Sized(size);

    public RectNode CloseButton(Action? onClick) => IconButton(Tone.Red, Skin.Close, onClick).Named("Close");

    /// <summary>An icon on a tile with its name across the lower edge: a menu entry or a shortcut.</summary>
    public RectNode MenuButton(Sprite? icon, Words name, Action? onClick, Tone? tone = null, float size = 92) => Stack(
        Picture(Skin.Button(tone ?? Tone.Wood)).Named("Image_BG").Fill(),
        Icon(icon, size * 0.74f).Named("Image").At(Align.Center, 0, 6),
        Outlined(name).FontSize(22).Sized(size + 28, 30).At(Align.Bottom, 0, -14)).Sized(size).OnClick(onClick);

    /// <summary>A window's buttons side by side, sharing its width.</summary>
    public RectNode Actions(params ReadOnlySpan<RectNode?> buttons)
    {
        foreach (var button in buttons)
        {
            button?.Grow().Set<LayoutSize>(size => size.PreferredWidth = 1);
        }

        return Row(buttons).Named("Actions").Gap(MARGIN);
    }

    private static RectNode Toned(RectNode piece, Func<Tone, Sprite> skin, Tone tone, Action? onClick) =>
        piece.Named("Button").On(skin(tone)).Having(new ButtonImage(skin(Tone.Grey), skin(tone)) { IsOn = true }).OnClick(onClick);
}
