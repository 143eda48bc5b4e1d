/*
 * Describes the waves, rewards, boss and card drafts of an artifact dungeon level. The stage id
 * and multipliers come from ScaledDungeonProto, whose columns are filled before these, and whose
 * ApplyBattleMultiplier uses them to scale the borrowed monsters.
 */
namespace Pellwick.Game.Core;

/// <summary>One level of the artifact dungeon.</summary>
[ProtoCsvSource("artifact_dungeon")]
public sealed record ArtifactDungeonProto : ScaledDungeonProto
{
    [DataKey("wave_id")] public int WaveID { get; init; }
    [DataKey("monster_count")] public int MonsterCount { get; init; }
    [DataSplit("reward_id")] public int[] RewardID { get; init; } = [];
    [DataSplit("reward_count")] public int[] RewardCount { get; init; } = [];
    [DataSplit("reward_type")] public int[] RewardType { get; init; } = [];
    [DataKey("start_draft_count")] public int StartDraftCount { get; init; }
    [DataKey("card_draft_monster_kill_count")] public int CardDraftMonsterKillCount { get; init; }
    [DataKey("boss_id")] public int BossID { get; init; }
}
