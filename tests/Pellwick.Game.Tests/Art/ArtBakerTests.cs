/*
 * Bakes small SVG sheets from a temporary folder and checks the sprites or the errors that come
 * out. Bake writes the sheet into a folder named Props, which is also the bundle name used to load
 * from the output. The good sheet is loaded by a real runtime and drawn to a picture, so that
 * measures and colours are checked from source to pixel.
 */
using Pellwick.Content;
using Pellwick.Content.Art;
using SkiaSharp;

namespace Pellwick.Game.Tests.Art;

public sealed class ArtBakerTests : IDisposable
{
    private readonly string mFolder = Directory.CreateTempSubdirectory("pellwick-art-").FullName;

    public void Dispose() => Directory.Delete(mFolder, recursive: true);

    [Fact]
    public void A_sheet_becomes_sprites_with_their_pieces_style_and_measures()
    {
        var content = Bake("""
            <svg data-ppu="20">
              <defs><linearGradient id="sky"><stop stop-color="blue"/><stop offset="1" stop-color="blue"/></linearGradient></defs>
              <symbol id="_dot" viewBox="0 0 1 1"><rect width="1" height="1" fill="currentColor"/></symbol>
              <symbol id="Sign" viewBox="-20 0 40 40" data-pivot="-10 40" data-slice="1 2 3 4">
                <rect class="o" x="-18" y="2" width="36" height="36" fill="url(#sky)"/>
                <use href="#_dot" y="10" width="10" height="10" color="red"/>
              </symbol>
            </svg>
            """);
        Assert.Empty(content.Errors);

        using var runtime = new Runtime(new Host { ContentDirectory = content.OutputDir });
        // A symbol whose id starts with an underscore serves as a piece for others and is no
        // sprite itself.
        Assert.Null(Assets.Load<Sprite>("Props", "_dot"));
        var sign = Assets.Load<Sprite>("Props", "Sign")!;
        // With 20 units of the sheet to one of the world, the left edge is (-20 + 10) / 20 = -0.5
        // from the pivot. The pivot is on the lower edge, hence 0.
        Assert.Equal(new Rect(-0.5f, 0, 2, 2), sign.Bounds);
        // The slices are written as top, right, bottom, left.
        Assert.Equal(new SpriteBorder(Left: 4, Bottom: 3, Right: 2, Top: 1), sign.Border);

        var list = new DrawList();
        list.Begin(40, 40, 1);
        list.Draw(sign, new Rect(0, 0, 40, 40), Color.White);
        using var picture = Picture.Take(list);
        // The three points lie on the outline around x = 2, on the gradient, which is blue
        // throughout, and on the piece, which spans 20 to 30 across and takes its red from the use
        // element.
        SKColor[] seen = [picture.GetPixel(1, 20), picture.GetPixel(10, 20), picture.GetPixel(28, 18)];
        Assert.Equal([SKColor.Parse("#3b2417"), SKColors.Blue, SKColors.Red], seen);
    }

    [Theory]
    [InlineData("""<symbol id="A" viewBox="0 0 9 9"><use href="#_lost"/></symbol>""", "'_lost'")]
    [InlineData("""<symbol id="A" viewBox="0 0 9 9"><path fill="url(#lost)"/></symbol>""", "'lost'")]
    [InlineData("""<symbol id="A" viewBox="0 0 9 9"><use href="#A"/></symbol>""", "itself")]
    [InlineData("""<symbol id="A" viewBox="0 0 9 9" data-slice="5"/>""", "slices")]
    [InlineData("""<symbol id="A"/>""", "viewBox")]
    [InlineData("""<symbol id="A"></g>""", "end tag")]
    public void A_fault_is_reported_with_its_place(string symbol, string complaint)
    {
        // The symbol is on the second line of the sheet, which is where the error must point.
        var error = Assert.Single(Bake($"<svg>\n{symbol}\n</svg>").Errors);

        Assert.Contains("sheet.svg(2,", error);
        Assert.Contains(complaint, error);
    }

    private ContentBuild Bake(string svg)
    {
        var bundle = Directory.CreateDirectory(Path.Combine(mFolder, "art", "Props"));
        File.WriteAllText(Path.Combine(bundle.FullName, "sheet.svg"), svg);
        var content = new ContentBuild(mFolder, Path.Combine(mFolder, "baked"));
        new ArtBaker().Bake(content);
        return content;
    }
}
