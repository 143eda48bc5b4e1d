namespace Pellwick.Engine;

/// <summary>The pointer and the keyboard as they are in this frame. Positions are screen pixels from the bottom left.</summary>
public static class Input
{
    /// <summary>Where the host reports what the player does.</summary>
    public static InputFeed Feed => Runtime.Current.System<InputFeed>();

    public static Vector2 PointerPosition => Feed.PointerPosition;

    public static bool PointerHeld => Feed.PointerHeld;

    /// <summary>The pointer went down in this frame.</summary>
    public static bool PointerPressed => Feed.PointerPressed;

    /// <summary>The pointer came up in this frame.</summary>
    public static bool PointerReleased => Feed.PointerReleased;

    /// <summary>Notches turned in this frame; away from the player is positive.</summary>
    public static float Wheel => Feed.Wheel;

    public static string TypedText => Feed.TypedText;

    public static string Clipboard
    {
        get => Feed.Clipboard.Text;
        set => Feed.Clipboard.Text = value;
    }

    /// <summary>The key went down in this frame, and no text field took it. Repeats do not count.</summary>
    public static bool KeyPressed(Key key) => Feed.WasPressed(key);

    public static bool KeyHeld(Key key) => Feed.IsHeld(key);

    public static bool AnyKeyPressed => Feed.AnyKeyPressed;
}
