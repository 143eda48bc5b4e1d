/*
 * Queues host reports and turns them into the state that Input exposes. The public input methods
 * only enqueue; BeginFrame, run by Runtime.Step ahead of the start hooks, clears the one-frame
 * values and then drains the queue through Play. Held keys and the held pointer carry over between
 * frames, while presses, releases, wheel and typed text do not. Pointer events also go to Router,
 * and keys and text to the focused TextField.
 */
namespace Pellwick.Engine;

/// <summary>
/// Takes what the host reports between frames and plays it, in order, at the start of the next. A press and a release that fall
/// between the same two frames are both delivered.
/// </summary>
public sealed class InputFeed : EngineSystem
{
    private readonly Queue<InputEvent> mEvents = new();
    private readonly HashSet<Key> mHeldKeys = [];
    private readonly HashSet<Key> mPressedKeys = [];

    /// <summary>The run has one of its own until the host supplies the system's.</summary>
    public IClipboard Clipboard { get; set; } = new PrivateClipboard();

    internal PointerRouter Router { get; } = new();
    internal Vector2 PointerPosition { get; private set; }
    internal bool PointerHeld { get; private set; }
    internal bool PointerPressed { get; private set; }
    internal bool PointerReleased { get; private set; }
    internal bool AnyKeyPressed => mPressedKeys.Count > 0;
    internal float Wheel { get; private set; }
    internal string TypedText { get; private set; } = "";

    public void MovePointer(Vector2 screenPoint) => mEvents.Enqueue(new InputEvent(InputEventKind.PointerMove, screenPoint));

    /// <summary>
    /// Carries no position: the press lands where the last played move left the pointer, so report
    /// the move first.
    /// </summary>
    public void PressPointer() => mEvents.Enqueue(new InputEvent(InputEventKind.PointerDown));

    public void ReleasePointer() => mEvents.Enqueue(new InputEvent(InputEventKind.PointerUp));

    public void TurnWheel(float notches) => mEvents.Enqueue(new InputEvent(InputEventKind.Wheel, Wheel: notches));

    /// <summary>Called again, without a release, for each repeat of a held key.</summary>
    public void PressKey(Key key) => mEvents.Enqueue(new InputEvent(InputEventKind.KeyDown, Key: key));

    public void ReleaseKey(Key key) => mEvents.Enqueue(new InputEvent(InputEventKind.KeyUp, Key: key));

    public void Type(string text) => mEvents.Enqueue(new InputEvent(InputEventKind.Text, Text: text));

    internal bool WasPressed(Key key) => mPressedKeys.Contains(key);

    internal bool IsHeld(Key key) => mHeldKeys.Contains(key);

    protected internal override void BeginFrame()
    {
        PointerPressed = PointerReleased = false;
        Wheel = 0;
        TypedText = "";
        mPressedKeys.Clear();
        while (mEvents.TryDequeue(out var next))
        {
            Play(next);
        }
    }

    private void Play(InputEvent input)
    {
        switch (input.Kind)
        {
            // A case whose guard fails drops the event: a second PointerDown while held neither
            // sets PointerPressed nor reaches Router.
            case InputEventKind.PointerMove when input.Position != PointerPosition:
                PointerPosition = input.Position;
                Router.Move(PointerPosition);
                break;
            case InputEventKind.PointerDown when !PointerHeld:
                PointerHeld = PointerPressed = true;
                Router.Press(PointerPosition);
                break;
            // After a press and release in one frame, PointerPressed and PointerReleased are both
            // true and PointerHeld is false.
            case InputEventKind.PointerUp when PointerHeld:
                PointerHeld = false;
                PointerReleased = true;
                Router.Release(PointerPosition);
                break;
            case InputEventKind.Wheel when input.Wheel != 0:
                // Turns add up, so 1 and then -3 leave Wheel at -2, while Router gets both.
                Wheel += input.Wheel;
                Router.TurnWheel(PointerPosition, input.Wheel);
                break;
            case InputEventKind.KeyDown:
                PlayKey(input.Key);
                break;
            case InputEventKind.KeyUp:
                // mPressedKeys keeps the key, so a tap within one frame still counts as pressed.
                mHeldKeys.Remove(input.Key);
                break;
            case InputEventKind.Text:
                TypedText += input.Text;
                TextField.Focused?.Insert(input.Text);
                break;
        }
    }

    private void PlayKey(Key key)
    {
        // Add returns false for a key already held. Keys that a field takes are recorded too, so
        // one still down when the field loses focus arrives as a repeat, not as a new press.
        bool isRepeat = !mHeldKeys.Add(key);
        if (TextField.Focused is { } field)
        {
            field.OnKey(key);
        }
        else if (!isRepeat)
        {
            mPressedKeys.Add(key);
        }
    }

    private sealed class PrivateClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
