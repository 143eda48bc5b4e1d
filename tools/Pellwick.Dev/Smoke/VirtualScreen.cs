using System.Buffers.Binary;
using System.Diagnostics;
using Pellwick.Desktop.Window;

namespace Pellwick.Dev.Smoke;

/// <summary>
/// The game's window on a virtual X screen, seen and handled from outside as a player would. Points are in interface units.
/// </summary>
/// <param name="frameFile">Where the X server keeps its pixels, in the window dump format.</param>
/// <param name="pass">Lets a moment go by.</param>
internal sealed class VirtualScreen(string frameFile, Action pass)
{
    // Wider than the game, so that the bars and the offset of the pointer are put to the test.
    private const int WINDOW_WIDTH = 900;
    private const int WINDOW_HEIGHT = 960;

    private static readonly TimeSpan sPatience = TimeSpan.FromSeconds(60);
    private static readonly Viewport sViewport = Viewport.Letterboxed(WINDOW_WIDTH, WINDOW_HEIGHT);

    private string mWindow = "";

    /// <summary>Waits for the window, and puts it in the corner of the screen at a known size.</summary>
    public void TakeWindow()
    {
        Expect("the window opens", () => (mWindow = Send($"search --onlyvisible --name ^{GameWindow.TITLE.Split(' ')[0]}")).Length > 0);
        Send($"windowmove {mWindow} 0 0 windowsize {mWindow} {WINDOW_WIDTH} {WINDOW_HEIGHT} windowfocus {mWindow}");
    }

    // These three need a window manager, and are tried again while one starts, so their complaints meanwhile are not shown.

    public void Minimise() => Send($"windowminimize {mWindow}", quiet: true);

    public void Restore() => Send($"windowactivate {mWindow}", quiet: true);

    /// <summary>Hands the focus to a window, and tells which one has it now.</summary>
    public ulong Activate(ulong window)
    {
        Send($"windowactivate {window}", quiet: true);
        return ulong.TryParse(Send("getwindowfocus", quiet: true), out var focused) ? focused : 0;
    }

    public void Click(Vector2 point) => Send($"mousemove {ToPixel(point).X} {ToPixel(point).Y} click 1");

    public void PressKey(string name) => Send($"key {name}");

    public void Type(string word) => Send($"type {word}");

    /// <summary>As 0xRRGGBB.</summary>
    public int ColorAt(Vector2 point)
    {
        const int COLOR_ENTRY_BYTES = 12;
        using var file = File.OpenHandle(frameFile, share: FileShare.ReadWrite);
        var header = new byte[100];
        RandomAccess.Read(file, header, 0);
        var (headerBytes, rowBytes, colorEntries) = (Field(0), Field(12), Field(19));
        var pixel = new byte[4];
        var (x, y) = ToPixel(point);
        RandomAccess.Read(file, pixel, headerBytes + colorEntries * COLOR_ENTRY_BYTES + y * rowBytes + x * pixel.Length);
        return BinaryPrimitives.ReadInt32LittleEndian(pixel) & 0xffffff;

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(index * 4));
    }

    /// <exception cref="TimeoutException">It did not come true in time.</exception>
    public void Expect(string what, Func<bool> isTrue)
    {
        var clock = Stopwatch.StartNew();
        while (!isTrue())
        {
            if (clock.Elapsed > sPatience)
            {
                throw new TimeoutException($"Expected that {what}.");
            }

            pass();
        }
    }

    /// <summary>
    /// Waits until a look finds something, and the same again on the next look a moment later, and answers it. What a screen shows while
    /// it changes is no place to click.
    /// </summary>
    /// <exception cref="TimeoutException">Nothing was found twice in a row in time.</exception>
    public T ExpectSteady<T>(string what, Func<T?> look) where T : struct
    {
        T? last = null;
        Expect(what, () =>
        {
            var seen = look();
            var isSteady = seen is not null && seen.Equals(last);
            last = seen;
            return isSteady;
        });
        return last!.Value;
    }

    private static Vector2Int ToPixel(Vector2 point)
    {
        var scaled = point * sViewport.Height / Screen.DESIGN_HEIGHT;
        return new Vector2Int(sViewport.X + (int)scaled.X, WINDOW_HEIGHT - sViewport.Y - (int)scaled.Y);
    }

    private static string Send(string commands, bool quiet = false)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", commands) { RedirectStandardOutput = true, RedirectStandardError = quiet })!;
        var complaints = quiet ? tool.StandardError.ReadToEndAsync() : null;
        var answer = tool.StandardOutput.ReadToEnd();
        complaints?.Wait();
        tool.WaitForExit();
        return answer.Trim();
    }
}
