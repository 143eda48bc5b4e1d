namespace Pellwick.Game.Battle;

/// <summary>The tally of a passive that grows with kills.</summary>
public sealed class RabbitKillData(RabbitSkillData data, RabbitSkillProto protoData, int killCount)
{
    public RabbitSkillData SkillData { get; } = data;

    public RabbitSkillProto ProtoData { get; } = protoData;

    public int KillCount { get; set; } = killCount;

    /// <summary>The bonus earned so far: damage, targets or a summon's stats, by the skill's kind.</summary>
    public int IncreaseStat { get; set; }
}
