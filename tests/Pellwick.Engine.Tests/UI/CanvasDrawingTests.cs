/*
 * Builds a few boxes under the fixture's root, draws a frame into a bitmap and compares single
 * pixels with the expected colours. Boxes without a place of their own are centred on (360, 640),
 * so a 100-unit box spans 310 to 410 across. ColorAt with two coordinates draws afresh on each
 * call and therefore sees every change made just before it.
 */
using SkiaSharp;

namespace Pellwick.Engine.Tests.UI;

/// <summary>What the canvas actually paints, read back from the picture.</summary>
public sealed class CanvasDrawingTests : InterfaceFixture
{
    [Fact]
    public void Siblings_draw_in_order_and_a_canvas_hides_what_is_below_it()
    {
        var back = Box(Root, 100, 100, new Image { Color = Color.Red });
        var front = Box(Root, 100, 100, new Image { Color = Color.Blue });
        Assert.Equal(SKColors.Blue, ColorAt(360, 640));

        front.SiblingIndex = 0;
        Assert.Equal(SKColors.Red, ColorAt(360, 640));

        var inner = Box(back, 50, 50, new Canvas(), new Image { Color = Color.Green }).Require<Canvas>();
        // With this image off, the blue box behind shows around the inner 50-unit one: x = 360
        // lies inside the inner box, 330 outside it.
        back.Require<Image>().Enabled = false;
        Assert.Equal((SKColors.Lime, SKColors.Blue), (ColorAt(360, 640), ColorAt(330, 640)));

        // Hides the image on the same node too, although that image stays enabled.
        inner.Enabled = false;
        Assert.Equal(SKColors.Blue, ColorAt(360, 640));

        inner.Enabled = true;
        Root.Require<Canvas>().Enabled = false;
        Assert.Equal(SKColors.Black, ColorAt(360, 640));
    }

    // Each case is a 4 × 4 sample of an 80-unit square, top row first.
    [Theory]
    [InlineData(FillMode.Horizontal, false, 0.3f, "#... #... #... #...")]
    [InlineData(FillMode.Horizontal, true, 0.3f, "...# ...# ...# ...#")]
    [InlineData(FillMode.Vertical, false, 0.3f, ".... .... .... ####")]
    [InlineData(FillMode.Vertical, true, 0.3f, "#### .... .... ....")]
    [InlineData(FillMode.Radial, false, 0.25f, "..## ..## .... ....")]
    [InlineData(FillMode.Radial, true, 0.25f, "##.. ##.. .... ....")]
    [InlineData(FillMode.Radial, false, 0.5f, "..## ..## ..## ..##")]
    [InlineData(FillMode.Radial, false, 0.75f, "..## ..## #### ####")]
    [InlineData(FillMode.Radial, false, 0.95f, "#.## #### #### ####")]
    [InlineData(FillMode.Radial, false, 0f, ".... .... .... ....")]
    public void Fills_show_their_share_from_their_own_edge(FillMode fill, bool reversed, float amount, string shown)
    {
        // The square spans 320 to 400, and samples lie 10, 30, 50 and 70 units in, so 0.3 of it,
        // 24 units, reaches just the first. A radial fill runs clockwise from the top: 0.95 leaves
        // the last 18 degrees open, where only the second sample of the top row lies, about 17
        // degrees short of the top.
        Box(Root, 80, 80, new Image { Fill = fill, FillReversed = reversed, FillAmount = amount });
        // One picture serves all 16 samples; the other ColorAt would draw again for each.
        using var picture = Picture.Take(RenderSystem.Current.Draw());
        var rows = Enumerable.Range(0, 4).Select(row => string.Concat(Enumerable.Range(0, 4).Select(column =>
            ColorAt(picture, 330 + column * 20, 670 - row * 20) == SKColors.White ? '#' : '.')));
        Assert.Equal(shown, string.Join(' ', rows));
    }

    [Fact]
    public void A_kept_aspect_fits_the_middle_and_groups_fade_the_tint()
    {
        var wide = Sprite.FromPixels(2, 1, [Color.White, Color.White]);
        var image = Box(Root, 100, 100, new Image { Sprite = wide, KeepAspect = true, Color = Color.Red });
        // A 2 × 1 sprite fits the box as 100 × 50, from 615 to 665 in height, so 660 is inside and
        // 670 above it.
        Assert.Equal([SKColors.Red, SKColors.Red, SKColors.Black], [ColorAt(315, 640), ColorAt(360, 660), ColorAt(360, 670)]);

        image.Add(new InputGroup { Alpha = 0.5f });
        // Half of 255 over black rounds to 128.
        Assert.Equal(new SKColor(128, 0, 0), ColorAt(360, 640));
    }

    private static SKColor ColorAt(int x, int y)
    {
        using var picture = Picture.Take(RenderSystem.Current.Draw());
        return ColorAt(picture, x, y);
    }

    /// <summary>
    /// Screen heights count from the bottom, bitmap rows from the top: y = 0 is the last row,
    /// Height − 1.
    /// </summary>
    private static SKColor ColorAt(SKBitmap picture, int x, int y) => picture.GetPixel(x, picture.Height - 1 - y);
}
