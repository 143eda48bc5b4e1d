namespace Pellwick.Engine.Graphics;

/// <summary>The viewport that the game draws in, in pixels from its bottom-left corner.</summary>
public static class Screen
{
    public const int DESIGN_WIDTH = 720;
    public const int DESIGN_HEIGHT = 1280;

    private static readonly PerRun<State> sState = new(() => new State());

    public static int Width => sState.Value.Width;
    public static int Height => sState.Value.Height;
    public static Vector2 Size => new(Width, Height);
    public static Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>Pixels to one interface unit.</summary>
    public static float Scale => Height / (float)DESIGN_HEIGHT;

    /// <summary>The window redraws on every n-th frame only; the game itself keeps its pace.</summary>
    public static int FrameInterval
    {
        get => sState.Value.FrameInterval;
        set => sState.Value.FrameInterval = Math.Max(1, value);
    }

    public static void Resize(int width, int height)
    {
        sState.Value.Width = Math.Max(1, width);
        sState.Value.Height = Math.Max(1, height);
    }

    private sealed class State
    {
        public int Width { get; set; } = DESIGN_WIDTH;
        public int Height { get; set; } = DESIGN_HEIGHT;
        public int FrameInterval { get; set; } = 1;
    }
}
