/*
 * Drives the game's loop from the same code that sends it outside mouse and key events. The screen
 * gets loop.PlayFrame as its way to let time pass, so the game moves on while Expect waits, and a
 * later frame takes up the event. Run judges a one-button scene by its pixel colours, then
 * compares two renderers on one draw list and ends with the minimise check. A failure leaves as an
 * exception, which SmokeCommand.Try reports.
 */
using Pellwick.Desktop.Window;

namespace Pellwick.Dev.Smoke;

/// <summary>
/// Real events reach a button through a letterboxed window, the graphics card draws what the picture-taker does, and minimising
/// the window is going to the background.
/// </summary>
internal static class WindowCheck
{
    private const int WAITING = 0x55b4f5;
    private const int CLICKED = 0x7ed348;
    /// <summary>
    /// Counted per byte, in levels from 0 to 255: over 40,000 bytes, a summed difference of 20,000
    /// still passes and 20,001 fails.
    /// </summary>
    private const double MAX_MEAN_DIFFERENCE = 0.5;

    public static void Run(string frameFile)
    {
        using var runtime = new Runtime();
        using var window = new GameWindow();
        var loop = new GameLoop(window, runtime);
        var screen = new VirtualScreen(frameFile, loop.PlayFrame);

        var canvas = RectNode.Create("Canvas");
        canvas.Add(new Canvas());
        var target = new Rect(80, 1100, 60, 60);
        var button = RectNode.Create("Button", canvas).Place(Align.BottomLeft, target.Min, target.Size);
        var face = button.Add(new Image { Color = Color.Hex(WAITING) });
        button.Add(new Button()).Clicked += () => face.Color = Color.Hex(CLICKED);

        screen.TakeWindow();
        // The click has to wait for this, or it could arrive before there is a button to hit.
        screen.Expect("the button is drawn", () => screen.ColorAt(target.Center) == WAITING);
        screen.Click(target.Center);
        screen.Expect("the button answers a click", () => screen.ColorAt(target.Center) == CLICKED);
        screen.PressKey("Escape");
        screen.Expect("Escape reaches the game and leaves it open", () => Input.KeyPressed(Key.Escape) && !loop.IsOver);
        CompareRenderers(window);
        MinimiseCheck.Run(screen);
    }

    private static void CompareRenderers(GameWindow window)
    {
        var sprite = Assets.Load<Sprite>("App", "Icon")!;
        var viewport = window.Viewport;
        var list = new DrawList();
        list.Begin(viewport.Width, viewport.Height, Screen.Scale);
        list.Background = Color.Hex(0x406080);
        // The four bits of look switch additive, greyed, flash and clip, so 16 looks cover each
        // combination once. Look 13, binary 1101, is additive, flashed and clipped but not greyed,
        // at x 70 + 1 * 130 = 200 and y 120 + 3 * 220 = 780.
        for (var look = 0; look < 16; look++)
        {
            list.ResetState(Matrix3x2.Identity, Matrix3x2.CreateTranslation(70 + look % 4 * 130, 120 + look / 4 * 220));
            if ((look & 8) != 0)
            {
                list.PushClip(new Rect(-40, -20, 90, 120));
            }

            (list.Additive, list.Greyed, list.Flash) = ((look & 1) != 0, (look & 2) != 0, (look & 4) != 0 ? 0.6f : 0);
            // The left matrix applies first, so the sprite turns about its own origin and is then
            // moved; the other order would swing it away from its place.
            list.Transform = Matrix3x2.CreateRotation(look) * list.Transform;
            list.Draw(sprite, sprite.Rect, QuadColors.Vertical(Color.White, new Color(1, 0.5f, 0.5f, 0.6f)));
        }

        using var drawn = window.Capture(list);
        using var expected = Picture.Take(list);
        var difference = 0L;
        for (var y = 0; y < expected.Height; y++)
        {
            // The capture includes the bars around the viewport and the picture does not, so its
            // rows are read from the viewport's corner.
            var row = drawn.GetPixelSpan(viewport.X, viewport.Y + y);
            var expectedRow = expected.GetPixelSpan(0, y);
            for (var i = 0; i < expected.RowBytes; i++)
            {
                difference += Math.Abs(row[i] - expectedRow[i]);
            }
        }

        if (difference / (double)expected.ByteCount is var mean and > MAX_MEAN_DIFFERENCE)
        {
            throw new InvalidOperationException($"The window and the picture differ by {mean:0.00} a channel.");
        }
    }
}
