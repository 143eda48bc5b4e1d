using SkiaSharp;

namespace Pellwick.Engine.Tests.Graphics;

// The heap belongs to the whole process, so nothing else may run meanwhile.
[Collection(nameof(AtlasMemoryTests)), CollectionDefinition(nameof(AtlasMemoryTests), DisableParallelization = true)]
public sealed class AtlasMemoryTests
{
    private const double BYTES_PER_MB = 1024 * 1024;
    private const double PAGE_MB = Texture.PAGE_SIZE * Texture.PAGE_SIZE * sizeof(uint) / BYTES_PER_MB;

    /// <param name="keptMb">What the atlas holds for good: a shared page where the pixels are kept, nothing where they are not.</param>
    [Theory]
    [InlineData(false, 3000, 0)]
    [InlineData(true, 760, PAGE_MB)]
    public void A_painting_is_let_go_of_once_the_window_has_taken_it(bool keepsPixels, int side, double keptMb)
    {
        var list = new DrawList { KeepsPixels = keepsPixels };
        var sprite = Sprite.FromPainter(SKRect.Create(side, side), canvas => canvas.Clear(SKColors.Red));
        var start = GC.GetTotalMemory(forceFullCollection: true);
        list.Begin(side, side, 1);
        list.Draw(sprite, new Rect(0, 0, side, side), Color.White);
        var taken = 0;
        list.Batches[0].Texture.TakePainted((_, pixels) => taken += pixels.Length);
        var held = (GC.GetTotalMemory(forceFullCollection: true) - start) / BYTES_PER_MB;

        // The painting alone is over 2 MB.
        Assert.Equal((side + 2) * (side + 2), taken);
        Assert.InRange(held, keptMb - 1, keptMb + 1);
        GC.KeepAlive(list);
    }
}
