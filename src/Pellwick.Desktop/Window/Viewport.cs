namespace Pellwick.Desktop.Window;

/// <summary>The part of the window that the game sees as its screen, in pixels from the window's bottom-left corner.</summary>
public readonly record struct Viewport(int X, int Y, int Width, int Height)
{
    /// <summary>The largest area of the game's proportions in the middle of a window.</summary>
    public static Viewport Letterboxed(int windowWidth, int windowHeight)
    {
        var scale = Math.Min(windowWidth / (double)Screen.DESIGN_WIDTH, windowHeight / (double)Screen.DESIGN_HEIGHT);

        // The width is rounded up, so that the screen never counts as taller than the design.
        var height = Math.Max(1, (int)(Screen.DESIGN_HEIGHT * scale + 1e-6));
        var width = (height * Screen.DESIGN_WIDTH + Screen.DESIGN_HEIGHT - 1) / Screen.DESIGN_HEIGHT;
        return new Viewport((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}
