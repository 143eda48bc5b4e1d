namespace Pellwick.Engine;

/// <summary>The keys that the game and its text fields listen to. Letters as text arrive through <see cref="Input.TypedText"/>.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Tab,
    Space,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Shift,

    /// <summary>The shortcut key: Control, or Command where there is one.</summary>
    Control,
    A,
    C,
    V,
    X,
}
