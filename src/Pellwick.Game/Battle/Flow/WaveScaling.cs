namespace Pellwick.Game.Battle;

/// <summary>How a dungeon bends the stage wave that it borrows.</summary>
/// <param name="MonsterOverride">Replaces the monsters of every phase.</param>
/// <param name="BalanceStageOverride">The stage whose balance rows apply; 0 for the wave's own.</param>
public sealed record WaveScaling(
    int[]? MonsterOverride = null,
    int BalanceStageOverride = 0,
    float MonsterHpScale = 1,
    float MonsterAtkScale = 1,
    float SpawnIntervalScale = 1,
    float MinimumSpawnInterval = 0,
    float SpawnCountScale = 1)
{
    public static WaveScaling None { get; } = new();

    public static WaveScaling Of(ChanceDungeonProto dungeon, int[]? monsterOverride = null) =>
        new(monsterOverride, dungeon.ResolvedBalanceStageID, dungeon.ResolvedMonsterHpScale, dungeon.ResolvedMonsterAtkScale);

    public int CountOf(StageWaveSpawnProto phase) => Math.Max(1, (int)MathF.Ceiling(Math.Max(0, SpawnCountScale) * phase.TotalCount));

    /// <summary>Seconds between two spawns; 0 means one a frame.</summary>
    public float IntervalOf(StageWaveSpawnProto phase) =>
        phase.SpawnInterval > 0 ? Math.Max(MinimumSpawnInterval, phase.SpawnInterval * SpawnIntervalScale) : 0;
}
