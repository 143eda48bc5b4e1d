namespace Pellwick.Game.Core;

/// <summary>One level of the poison dungeon.</summary>
[ProtoCsvSource("poison_dungeon")]
public sealed record PoisonDungeonProto : ChanceDungeonProto
{
    [DataKey("start_seed_count")] public int StartSeedCount { get; init; }
    [DataKey("boss_hp")] public int BossHp { get; init; }
    [DataKey("boss_atk")] public int BossAtk { get; init; }
    [DataSplit("monster_ids")] public int[] MonsterIDs { get; init; } = [];

    /// <summary>A stage-monster id: the poison boss is a scaled-up monster.</summary>
    [DataKey("boss_id")] public int BossId { get; init; }

    /// <param name="rewardIncreasePercent">A fraction: 0.1 for ten per cent more.</param>
    public int[] RollRewardCounts(float rewardIncreasePercent) =>
        Array.ConvertAll(Roll("PoisonDungeon"), count => Math.Max(0, TableMaths.Floor((rewardIncreasePercent + 1) * count)));
}
