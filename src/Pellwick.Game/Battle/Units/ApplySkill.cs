namespace Pellwick.Game.Battle;

/// <summary>One buff or debuff on a unit.</summary>
public sealed class ApplySkill(SkillBuffType type, float value, float time, int rabbitID)
{
    /// <summary>The rabbit whose skill gave it.</summary>
    public int RabbitID { get; } = rabbitID;

    public SkillBuffType BuffType { get; } = type;

    /// <summary>A fraction of the stat.</summary>
    public float Value { get; set; } = value;

    /// <summary>Seconds left.</summary>
    public float Time { get; set; } = time;
}
