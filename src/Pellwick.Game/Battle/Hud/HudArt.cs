namespace Pellwick.Game.Battle;

/// <summary>The pictures of the battle interface, and the pieces that several of its screens share.</summary>
public static class HudArt
{
    public static Sprite Get(string name) => Skin.Get($"hud_{name}");

    /// <summary>Very large golden words.</summary>
    public static RectNode Headline(this Layout ui, Words words, float size) => ui.Title(words).FontSize(size).Sized(680, size * 1.4f)
        .Set<Label>(label => (label.GradientTop, label.GradientBottom) = (Color.Hex(0xfffbe0), Color.Hex(0xffb81f)));

    /// <summary>Sparks that fly out in a ring each time the piece is shown.</summary>
    public static RectNode Burst(this Layout ui, Sprite sprite, int count, float radius, float size) => ui.Stack(ui.Repeat(count, index =>
    {
        var isShort = index % 2 == 1;
        var flight = new Clip("Flight")
            .MoveY("Spark", (0, 0), (0.7f, isShort ? radius * 0.7f : radius, Ease.OutCubic))
            .Scale("Spark", (0, 0), (0.12f, 1), (0.45f, 0.9f), (0.8f, 0, Ease.InQuad))
            .Rotate("Spark", (0, 0), (0.8f, 200));
        return ui.Stack(ui.Icon(sprite, isShort ? size * 0.7f : size).Named("Spark")).Tilted(360f * index / count).Playing(flight);
    })).Named("Burst");
}
