namespace Pellwick.Game.UI;

// Brown plain text goes on paper; white outlined text goes on colour and on the field. Each takes its words, or hands out its label
// for code to fill. All of it shrinks to fit its box.
public sealed partial class Layout
{
    private const float SMALLEST_TEXT = 14;

    /// <summary>Body text on paper.</summary>
    public RectNode Text(Words words) => Plain(words, 26, Palette.Brown);

    public RectNode Text(out Label label) => Text("").As(out label);

    /// <summary>A name or a value on paper, on one line.</summary>
    public RectNode Strong(Words words) => Plain(words, 30, Palette.Ink).OneLine();

    public RectNode Strong(out Label label) => Strong("").As(out label);

    /// <summary>Small print on paper.</summary>
    public RectNode Note(Words words) => Plain(words, 22, Palette.Muted);

    public RectNode Note(out Label label) => Note("").As(out label);

    /// <summary>White outlined text on one line.</summary>
    public RectNode Outlined(Words words) => Paragraph(words).OneLine();

    public RectNode Outlined(out Label label) => Outlined("").As(out label);

    /// <summary>White outlined text that wraps.</summary>
    public RectNode Paragraph(Words words) => Plain(words, 28, Color.White).Set<Label>(label =>
    {
        label.OutlineColor = label.ShadowColor = Palette.Ink;
        label.OutlineWidth = Label.BOLD_OUTLINE;
        label.ShadowOffset = new Vector2(0, -0.06f);
    });

    public RectNode Paragraph(out Label label) => Paragraph("").As(out label);

    public RectNode Title(Words words) => Outlined(words).FontSize(42).Named("Title");

    public RectNode Title(out Label label) => Title("").As(out label);

    /// <summary>A section's name between two rules, on paper.</summary>
    public RectNode Heading(Words words) => Row(Divider().Grow(), Strong(words).FontSize(26).Tint(Palette.Brown), Divider().Grow());

    private static RectNode Plain(Words words, float size, Color color)
    {
        var node = new RectNode("Text");
        words.ShowOn(node.Add(new Label { FontSize = size, MinFontSize = SMALLEST_TEXT, Color = color }));
        return node;
    }
}
