namespace Pellwick.Game.Battle;

public enum MoveTileState
{
    /// <summary>Free, or the dragged rabbit's own.</summary>
    Enable,
    Swap,
    Disable,
}
