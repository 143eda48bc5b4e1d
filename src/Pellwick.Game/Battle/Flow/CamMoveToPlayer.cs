namespace Pellwick.Game.Battle;

/// <summary>Marks a battle camera, and holds the bounds within which it may stray.</summary>
public sealed class CamMoveToPlayer : Component
{
    public const float LIMIT_LEFT = -6.5f;
    public const float LIMIT_RIGHT = 6.5f;
    public const float LIMIT_TOP = 5.5f;
    public const float LIMIT_BOTTOM = -5.5f;

    public Vector2 ScreenRatio { get; } = new(9, 16);
    public bool IsStop { get; set; }
}
