/*
 * Tells InputFeed.Play how to handle an event and which field to read.
 */
namespace Pellwick.Engine;

internal enum InputEventKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
}
