namespace Pellwick.Engine.UI;

/// <summary>What the pointer is doing. Positions are screen pixels from the bottom left.</summary>
/// <param name="Delta">The movement since the last drag event.</param>
/// <param name="Wheel">Notches turned; away from the player is positive.</param>
/// <param name="Hit">The node under the pointer when it went down, which may lie below the handler's own.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta, float Wheel, Node? Hit);
