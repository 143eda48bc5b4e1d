/*
 * Holds one queued input; fields its kind does not use keep defaults.
 */
namespace Pellwick.Engine;

internal readonly record struct InputEvent(
    InputEventKind Kind, Vector2 Position = default, float Wheel = 0, Key Key = default, string Text = "");
