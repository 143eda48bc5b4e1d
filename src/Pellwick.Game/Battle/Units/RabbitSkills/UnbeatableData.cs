namespace Pellwick.Game.Battle;

/// <summary>A spell of invincibility.</summary>
public sealed class UnbeatableData(float percent, float time, float counterPercent)
{
    public float UnbeatablePercent { get; } = percent;

    /// <summary>Seconds left.</summary>
    public float UnbeatableTime { get; set; } = time;

    /// <summary>Above 0 it is a counter stance: every attacker takes this share of the rabbit's maximum hit points.</summary>
    public float CounterAttackPercent { get; } = counterPercent;
}
