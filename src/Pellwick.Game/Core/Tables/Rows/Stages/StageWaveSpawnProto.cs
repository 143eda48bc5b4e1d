namespace Pellwick.Game.Core;

/// <summary>One spawn phase of a wave.</summary>
[ProtoCsvSource("stage_wave_spawn")]
public sealed record StageWaveSpawnProto : Proto
{
    [DataKey("stage")] public int Stage { get; init; }
    [DataKey("wave")] public int Wave { get; init; }
    [DataKey("phase")] public int Phase { get; init; }

    /// <summary>Spawns take these lanes in turn, and wrap around.</summary>
    [DataSplit("lane_pattern")] public int[] LanePattern { get; init; } = [];

    /// <summary>Spawns take these monster ids in turn, and wrap around.</summary>
    [DataSplit("monster_pattern")] public int[] MonsterPattern { get; init; } = [];

    [DataKey("total_count")] public int TotalCount { get; init; }
    [DataKey("spawn_interval")] public float SpawnInterval { get; init; }
    [DataKey("start_delay")] public float StartDelay { get; init; }
    [DataKey("warning_type"), EnumValue] public StageWaveWarningType WarningType { get; init; }
    [DataKey("warning_time")] public float WarningTime { get; init; }
}
