using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;
using Color = Pellwick.Engine.Mathematics.Color;

namespace Pellwick.Desktop.Window;

/// <summary>The native window. A process has at most one, on its main thread.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string TITLE = "Pellwick : Marrowgate";
    public const int FRAMES_PER_SECOND = 60;
    public const int BAR_COLOR = 0x1d130c;

    private const string NO_DISPLAY = "Pellwick cannot open its window: it needs a desktop with OpenGL 3.3.";
    private const float SHARE_OF_MONITOR = 0.86f;
    private const int SMALLEST_FRACTION = 4;
    private const int ICON_SIZE = 128;

    private static readonly Raylib_cs.Color sBars = Raylib.GetColor(BAR_COLOR << 8 | byte.MaxValue);

    /// <param name="size">In pixels; without one the window fits the monitor.</param>
    /// <param name="paced">False lets frames follow each other as fast as they can, for tools.</param>
    public GameWindow(Vector2Int? size = null, bool paced = true)
    {
        // Elsewhere a window is measured in real pixels already, and the flag would only bring in a second scale.
        var dense = OperatingSystem.IsMacOS() && size is null ? ConfigFlags.HighDpiWindow : 0;
        var sync = paced ? ConfigFlags.VSyncHint : 0;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryWarning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow | dense | sync);
        Raylib.InitWindow(size?.X ?? Screen.DESIGN_WIDTH, size?.Y ?? Screen.DESIGN_HEIGHT, TITLE);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(paced ? FRAMES_PER_SECOND : 0);
        Raylib.SetWindowMinSize(Screen.DESIGN_WIDTH / SMALLEST_FRACTION, Screen.DESIGN_HEIGHT / SMALLEST_FRACTION);
        if (size is null)
        {
            FitMonitor();
        }

        Renderer = new QuadRenderer();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.PollInputEvents();
    }

    public QuadRenderer Renderer { get; }
    public bool IsClosing => Raylib.WindowShouldClose();
    public bool IsMinimised => Raylib.IsWindowMinimized();
    public Viewport Viewport => Viewport.Letterboxed(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>From the system's window coordinates to the game's screen.</summary>
    public Vector2 ToScreen(Vector2 point)
    {
        var pixel = point * Raylib.GetRenderHeight() / Math.Max(1, Raylib.GetScreenHeight());
        return new Vector2(pixel.X - Viewport.X, Raylib.GetRenderHeight() - pixel.Y - Viewport.Y);
    }

    /// <summary>Shows a frame, waits for the next one to be due, and takes in the system's events.</summary>
    public void Present(DrawList list)
    {
        Raylib.BeginDrawing();
        Draw(list);
        Raylib.EndDrawing();
    }

    /// <summary>Lets a frame's time pass and takes in the system's events, leaving the picture as it is.</summary>
    public void Idle()
    {
        Thread.Sleep(TimeSpan.FromSeconds(1.0 / FRAMES_PER_SECOND));
        Raylib.PollInputEvents();
    }

    /// <summary>The whole window as the graphics card draws the list.</summary>
    public SKBitmap Capture(DrawList list)
    {
        Draw(list);
        var bitmap = new SKBitmap(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), SKColorType.Rgba8888, SKAlphaType.Opaque);
        var pixels = Rlgl.ReadScreenPixels(bitmap.Width, bitmap.Height);
        new ReadOnlySpan<byte>(pixels, bitmap.ByteCount).CopyTo(bitmap.GetPixelSpan());
        Raylib.MemFree(pixels);
        return bitmap;
    }

    public void SetIcon(Sprite icon)
    {
        // On this system a program's icon comes from its bundle.
        if (OperatingSystem.IsMacOS())
        {
            return;
        }

        var list = new DrawList();
        list.Begin(ICON_SIZE, ICON_SIZE, ICON_SIZE / icon.Size.Y);
        list.Background = Color.Clear;
        list.Draw(icon, new Rect(0, 0, ICON_SIZE, ICON_SIZE), Color.White);
        using var bitmap = Picture.Take(list);
        Raylib.SetWindowIcon(new Raylib_cs.Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = ICON_SIZE,
            Height = ICON_SIZE,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
    }

    public void Hide() => Raylib.SetWindowState(ConfigFlags.HiddenWindow);

    public void Dispose()
    {
        Renderer.Dispose();
        Raylib.CloseWindow();
    }

    private void Draw(DrawList list)
    {
        Raylib.ClearBackground(sBars);
        Renderer.Draw(list, Viewport);
    }

    private static void FitMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (room.Y > 0)
        {
            var fit = Viewport.Letterboxed((int)(room.X * SHARE_OF_MONITOR), (int)(room.Y * SHARE_OF_MONITOR));
            var corner = Raylib.GetMonitorPosition(monitor) + (room - new Vector2(fit.Width, fit.Height)) / 2;
            Raylib.SetWindowSize(fit.Width, fit.Height);
            Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLibraryWarning(int level, sbyte* format, sbyte* arguments)
    {
        // The library carries on after failing to make its window, and then crashes; this warning is the only chance to stop it.
        var text = new string(format);
        if (text.StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal))
        {
            Console.Error.WriteLine(NO_DISPLAY);
            Environment.Exit(1);
        }

        if (Raylib.IsWindowReady())
        {
            Log.Warning($"[Window] {Logging.GetLogMessage((nint)format, (nint)arguments)}");
        }
    }
}
