/*
 * Spawns one extra monster in a given sub-lane on request. SpawnMoonlightCarrier checks the
 * points, the lane, the balance rows and the wave's roster in turn; a failed check logs an error
 * and returns null. It then picks a random roster id, builds that monster's stats with
 * TryBuildWaveMonsterData, raises its HP and hands it to a random point from mList_Points, which
 * OnCreate fills.
 */
namespace Pellwick.Game.Battle;

// The moonlight dungeon's key carriers: a monster of the running wave, only much tougher.
partial class MonsterPointManager
{
    private const int MOONLIGHT_CARRIER_HP_MULTIPLIER = 4;
    private const int MOONLIGHT_CARRIER_BOSS_HP_DIVISOR = 3;

    public static MonsterData BuildMoonlightCarrierData(MonsterData source, int balanceStage)
    {
        // HP under 1 counts as 1. The product is taken as a long and saturates: 600,000,000 gives
        // 2,147,483,647 instead of wrapping below zero.
        var hp = int.CreateSaturating(Math.Max(1L, source.HP) * MOONLIGHT_CARRIER_HP_MULTIPLIER);
        if (Battle is MoonlightBattleInfo { ProtoData: { BossID: > 0 } dungeon }
            && DataManager.BuildDungeonBoss(balanceStage, dungeon.BossID, dungeon.ResolvedWaveCount - 1) is { } boss)
        {
            // The cap may even undercut the source: 1,000 HP becomes 4,000, but a boss with 2,400
            // brings it to 800.
            hp = Math.Min(hp, Math.Max(1, boss.HP / MOONLIGHT_CARRIER_BOSS_HP_DIVISOR));
        }

        return new MonsterData(source.Damage, hp, source.MoveSpeed, source.AtkSpeed, source.ProtoData);
    }

    public MonsterController? SpawnMoonlightCarrier(
        int stage, int waveIndex, int subLaneIndex, int balanceStageOverride, float monsterHpScale, float monsterAtkScale)
    {
        if (mList_Points.Count == 0)
        {
            return NoCarrier("스폰 포인트가 없다 — 지형이 아직 준비되지 않았다.");
        }

        if (subLaneIndex is < 0 or >= TowerManager.SUB_LANE_COUNT)
        {
            return NoCarrier($"운반 좀비 레인 범위 오류: lane={subLaneIndex}");
        }

        var balanceStage = balanceStageOverride >= 1 ? balanceStageOverride : stage;
        if (BalancesOf(balanceStage) is not { } balances)
        {
            return NoCarrier($"밸런스 없음: stage={balanceStage}");
        }

        if (!TryGetWaveRoster(stage, waveIndex, out var roster))
        {
            return null;
        }

        var id = Rng.Pick(roster);
        // Later waves reuse the last row. BalancesOf returns no empty list, so the clamp's upper
        // bound is at least 0.
        var balance = balances[Math.Clamp(waveIndex, 0, balances.Count - 1)];
        if (!TryBuildWaveMonsterData(id, balance, monsterHpScale, monsterAtkScale, out var data))
        {
            return NoCarrier($"몬스터 데이터 없음: monster={id}");
        }

        var carrier = Rng.Pick(mList_Points).SpawnOnLane(BuildMoonlightCarrierData(data, balanceStage), subLaneIndex);
        carrier?.MarkAsMoonlightCarrier(subLaneIndex / TowerManager.SUB_LANES_PER_FARM);
        return carrier;
    }

    private static bool TryGetWaveRoster(int stage, int waveIndex, out int[] roster)
    {
        var waves = DataManager.StageWaveSpawns.GetValueOrDefault(stage);
        // Wave indices start at 0, the table's keys at 1.
        var phases = waves?.GetValueOrDefault(waveIndex + 1) ?? [];
        // Distinct gives each id the same chance: for 7, 7, 7, 9 both have one in two.
        roster = [.. phases.SelectMany(phase => phase.MonsterPattern).Distinct()];
        if (roster.Length == 0)
        {
            NoCarrier(waves is null ? $"stage_wave_spawn 데이터 없음: stage={stage}"
                : phases.Count == 0 ? $"웨이브 편성 없음: stage={stage}, wave={waveIndex + 1}"
                : $"웨이브 몹 목록이 비었다: stage={stage}, wave={waveIndex + 1}");
        }

        return roster.Length > 0;
    }

    private static MonsterController? NoCarrier(string reason)
    {
        Log.Error($"[Moonlight] {reason}");
        return null;
    }
}
