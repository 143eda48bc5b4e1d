/*
 * Carries the mouse and keyboard from Raylib into Input.Feed. GameLoop calls Pump on each frame it
 * plays, after fitting the screen and before stepping the run, so the step sees this frame's
 * input. The mouse goes first, then typed text, then keys. The fields remember what the feed was
 * last told, and changes are worked out against them.
 */
using Raylib_cs;

namespace Pellwick.Desktop.Window;

/// <summary>Passes the window's mouse and keyboard on to the current run.</summary>
public sealed class InputPump
{
    /// <summary>
    /// A row's position here is also its index in mIsDown. Several native keys may share one game
    /// key, as both Shift keys do.
    /// </summary>
    private static readonly (KeyboardKey Native, Key Key)[] sKeys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End), (KeyboardKey.LeftShift, Key.Shift), (KeyboardKey.RightShift, Key.Shift),
        (KeyboardKey.LeftControl, Key.Control), (KeyboardKey.RightControl, Key.Control),
        (KeyboardKey.LeftSuper, Key.Control), (KeyboardKey.RightSuper, Key.Control),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.A, Key.A), (KeyboardKey.C, Key.C), (KeyboardKey.V, Key.V), (KeyboardKey.X, Key.X),
    ];

    private readonly GameWindow mWindow;
    private readonly bool[] mIsDown = new bool[sKeys.Length];
    /// <summary>
    /// Null until the first report, so the first position is passed on wherever it lies.
    /// </summary>
    private Vector2? mPointer;
    private bool mIsButtonDown;

    public InputPump(GameWindow window)
    {
        mWindow = window;
        Input.Feed.Clipboard = new SystemClipboard();
    }

    /// <summary>Call once between each taking in of the window's events and the next frame.</summary>
    public void Pump()
    {
        PumpMouse(Input.Feed);
        PumpKeys(Input.Feed);
    }

    private void PumpMouse(InputFeed feed)
    {
        // A click that began and ended within a frame can wait here as two changes, press then
        // release, so the queue is drained in order.
        while (MouseButtonQueue.TryTake(mIsButtonDown, out var position, out var isDown))
        {
            // Must be updated before the next TryTake: without the hook that call compares it with
            // the button's present state, and a stale value would queue the same change endlessly.
            mIsButtonDown = isDown;
            // Moved first, so that the press or release lands where the button changed.
            MovePointer(feed, position);
            if (isDown)
            {
                feed.PressPointer();
            }
            else
            {
                feed.ReleasePointer();
            }
        }

        // The queued positions may be older than where the mouse is now.
        MovePointer(feed, Raylib.GetMousePosition());
        if (Raylib.GetMouseWheelMove() is var notches and not 0)
        {
            feed.TurnWheel(notches);
        }
    }

    private void MovePointer(InputFeed feed, Vector2 windowPoint)
    {
        // Compared after conversion, so a resized window can move the pointer under a still mouse.
        var position = mWindow.ToScreen(windowPoint);
        if (position != mPointer)
        {
            mPointer = position;
            feed.MovePointer(position);
        }
    }

    private void PumpKeys(InputFeed feed)
    {
        for (var code = Raylib.GetCharPressed(); code != 0; code = Raylib.GetCharPressed())
        {
            // The code is a whole code point; one above U+FFFF becomes two chars.
            feed.Type(char.ConvertFromUtf32(code));
        }

        // The queue also holds keys that went down and up again within one frame.
        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            for (var i = 0; i < sKeys.Length; i++)
            {
                if (sKeys[i].Native == (KeyboardKey)pressed)
                {
                    mIsDown[i] = true;
                    feed.PressKey(sKeys[i].Key);
                }
            }
        }

        for (var i = 0; i < sKeys.Length; i++)
        {
            if (mIsDown[i] && Raylib.IsKeyPressedRepeat(sKeys[i].Native))
            {
                feed.PressKey(sKeys[i].Key);
            }

            // Runs after the presses, so a key tapped within one frame is pressed above and
            // released here in the same call.
            if (mIsDown[i] && Raylib.IsKeyUp(sKeys[i].Native))
            {
                mIsDown[i] = false;
                feed.ReleaseKey(sKeys[i].Key);
            }
        }
    }

    private sealed unsafe class SystemClipboard : IClipboard
    {
        public string Text
        {
            // A null pointer from the library reads as empty text.
            get => Raylib.GetClipboardText() is var text && text != null ? Utf8StringUtils.GetUTF8String(text) : "";
            set => Raylib.SetClipboardText(value);
        }
    }
}
