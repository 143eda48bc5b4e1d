using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pellwick.Desktop.Window;

/// <summary>
/// The presses and releases of the left button, in order. The window library tells only how the button stands once a frame, which
/// loses a click that is over within one; so under X this listens to the events on their way to the library.
/// </summary>
internal static unsafe class MouseButtonQueue
{
    private const int X_BUTTON_PRESS = 4;
    private const int X_BUTTON_RELEASE = 5;
    private const uint X_LEFT_BUTTON = 1;

    private static readonly ConcurrentQueue<(Vector2 Position, bool IsDown)> sChanges = new();

    // Both kinds of event are decoded by the same routine. Hooked at first use, when the process's one window is open.
    private static readonly delegate* unmanaged<nint, XButtonEvent*, nint, int> sDecode = HookX();

    public static bool TryTake(bool wasDown, out Vector2 position, out bool isDown)
    {
        if (sDecode == null && Raylib.IsMouseButtonDown(MouseButton.Left) != wasDown)
        {
            sChanges.Enqueue((Raylib.GetMousePosition(), !wasDown));
        }

        var found = sChanges.TryDequeue(out var change);
        (position, isDown) = change;
        return found;
    }

    private static delegate* unmanaged<nint, XButtonEvent*, nint, int> HookX()
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess
            || !NativeLibrary.TryLoad("libGL.so.1", out var gl) || !NativeLibrary.TryLoad("libX11.so.6", out var x))
        {
            return null;
        }

        var display = ((delegate* unmanaged<nint>)NativeLibrary.GetExport(gl, "glXGetCurrentDisplay"))();
        if (display == 0)
        {
            return null;
        }

        var setDecoder = (delegate* unmanaged<nint, int, void*, void*>)NativeLibrary.GetExport(x, "XESetWireToEvent");
        delegate* unmanaged<nint, XButtonEvent*, nint, int> listener = &OnEvent;
        setDecoder(display, X_BUTTON_RELEASE, listener);
        return (delegate* unmanaged<nint, XButtonEvent*, nint, int>)setDecoder(display, X_BUTTON_PRESS, listener);
    }

    [UnmanagedCallersOnly]
    private static int OnEvent(nint display, XButtonEvent* decoded, nint wire)
    {
        var isKept = sDecode(display, decoded, wire);
        if (isKept != 0 && decoded->Button == X_LEFT_BUTTON)
        {
            sChanges.Enqueue((new Vector2(decoded->X, decoded->Y), decoded->Type == X_BUTTON_PRESS));
        }

        return isKept;
    }

    /// <summary>The members that are needed, where a 64-bit system has them.</summary>
    [StructLayout(LayoutKind.Explicit)]
    private struct XButtonEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(64)] public int X;
        [FieldOffset(68)] public int Y;
        [FieldOffset(84)] public uint Button;
    }
}
