/*
 * Bakes one SVG drawing into a bundle in a temporary folder, opens it again and compares it with
 * sprites made straight from the document. Both the plain sprite and a recoloured one must match
 * pixel for pixel, each drawn through a DrawList of its own.
 */
using SkiaSharp;

namespace Pellwick.Engine.Tests.Graphics;

public sealed class SpriteBundleTests
{
    private const int SIDE = 40;

    private const string SCENE = """
        <svg width="40" height="40"><defs><linearGradient id="sky"><stop offset="0" stop-color="#48c"/><stop offset="1" stop-color="#fd8"/>
        </linearGradient></defs><rect width="40" height="40" rx="9" fill="url(#sky)"/><circle cx="20" cy="22" r="11" fill="#c42" opacity="0.7"/></svg>
        """;

    [Fact]
    public void Baked_art_comes_with_its_drawing_recorded_and_draws_as_its_document_does_and_recolours_from_the_document()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            // Open gets the parent folder and a bare name, so the file must lie in this subfolder
            // with this extension.
            Directory.CreateDirectory(Path.Combine(folder.FullName, SpriteBundle.FOLDER));
            File.WriteAllBytes(
                Path.Combine(folder.FullName, SpriteBundle.FOLDER, "Baked" + SpriteBundle.EXTENSION),
                SpriteBundle.Write([new BakedSprite("Scene", SCENE, new Vector2(SIDE), new Vector2(0.5f), default, Sprite.DEFAULT_PIXELS_PER_UNIT)]));
            var baked = SpriteBundle.Open(folder.FullName, "Baked").Find("Scene")!;

            Assert.True(((SvgArtwork)baked.Artwork).IsRecorded);
            // A recording has its colours fixed, so the recoloured sprite goes back to the
            // document. The expected picture below comes from replacing the colour in the text.
            Assert.False(((SvgArtwork)baked.Recolor(("#c42", "#2c4")).Artwork).IsRecorded);
            Assert.Equal(Pixels(Sprite.FromSvg("Scene", SCENE, new Vector2(SIDE))), Pixels(baked));
            Assert.Equal(Pixels(Sprite.FromSvg("Scene", SCENE.Replace("#c42", "#2c4"), new Vector2(SIDE))), Pixels(baked.Recolor(("#c42", "#2c4"))));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static SKColor[] Pixels(Sprite sprite)
    {
        var list = new DrawList();
        list.Begin(SIDE, SIDE, 1);
        list.Draw(sprite, new Rect(0, 0, SIDE, SIDE), Color.White);
        using var picture = Picture.Take(list);
        return picture.Pixels;
    }
}
