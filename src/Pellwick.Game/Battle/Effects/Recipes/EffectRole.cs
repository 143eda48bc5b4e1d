namespace Pellwick.Game.Battle;

/// <summary>What an effect's object does, which decides the components that it carries.</summary>
public enum EffectRole
{
    /// <summary>A picture that returns itself to the pool.</summary>
    Show,

    /// <summary>A picture that its owner takes away.</summary>
    Keep,
    Hit,
    Ground,
    Missile,
    EnemyMissile,
    Beam,

    /// <summary>A farm skill's hit object.</summary>
    Strike,
    RabbitStrike,

    /// <summary>A rabbit skill's missile, shield, whirl or follower.</summary>
    RabbitKeep,
}
