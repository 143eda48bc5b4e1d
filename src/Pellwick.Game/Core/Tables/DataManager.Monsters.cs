/*
 * Works out the fighting values of monsters and bosses by scaling their base rows with a wave's
 * balance row. SetMonsterData fills the Monsters and Bosses maps for all stages, while
 * BuildDungeonBoss makes a single boss on request and stores nothing. Both reach BuildBoss, so a
 * dungeon boss follows the same formulas as a stage boss. The balance, monster, boss and settings
 * tables must be loaded first.
 */
using static Pellwick.Game.Core.TableMaths;

namespace Pellwick.Game.Core;

public sealed partial class DataManager
{
    /// <summary>By stage, then by wave index from 0: a record for each monster id of the wave's balance row.</summary>
    public static IReadOnlyDictionary<int, Dictionary<int, List<MonsterData>>> Monsters => sState.Value.Monsters;

    /// <summary>By stage, then by wave index from 0: the wave's boss, or an empty list.</summary>
    public static IReadOnlyDictionary<int, Dictionary<int, List<MonsterData>>> Bosses => sState.Value.Bosses;

    /// <summary>
    /// Clears and refills the existing maps, so it can run again after the tables change. The wave
    /// index is the position in the stage's balance list.
    /// </summary>
    public static void SetMonsterData()
    {
        var state = sState.Value;
        state.Monsters.Clear();
        state.Bosses.Clear();
        foreach (var (stage, waves) in Balances)
        {
            var monsters = state.Monsters[stage] = [];
            var bosses = state.Bosses[stage] = [];
            for (var index = 0; index < waves.Count; index++)
            {
                monsters[index] = BuildWaveMonsters(waves[index], index);
                bosses[index] = BuildWaveBosses(waves[index], index);
            }
        }
    }

    public static int SetMonsterAtk(StageMonsterProto monster, BalanceProto data) => Floor(monster.MonsterDamage * data.MonsterAtkValue);

    public static int SetMonsterHp(StageMonsterProto monster, BalanceProto data) => Floor(monster.MonsterHp * data.MonsterHPValue);

    /// <summary>
    /// Divides because the value is a delay: a multiplier of 2 turns 1.5 seconds into 0.75.
    /// </summary>
    public static float ApplyAttackSpeedMultiplier(float baseAttackDelay, float attackSpeedMultiplier) =>
        baseAttackDelay / PositiveOrOne(attackSpeedMultiplier);

    /// <summary>
    /// A null boss counts as multiplier 1, which leaves the settings' base value scaled by the wave
    /// alone.
    /// </summary>
    public static int SetBossAtk(BossProto? boss, BalanceProto data) =>
        Floor(PositiveOrOne(boss?.AtkMultiplier ?? 1) * (GameSettings.StageBossBaseAtk * data.BossAtkValue));

    public static int SetBossHp(BossProto? boss, BalanceProto data) =>
        Floor(PositiveOrOne(boss?.HpMultiplier ?? 1) * (GameSettings.StageBossBaseHp * data.BossHpValue));

    /// <summary>
    /// Scales a stage monster's own damage by the wave's boss value, without the base value from
    /// the settings.
    /// </summary>
    public static int SetBossAtk(StageMonsterProto monster, BalanceProto data) => Floor(monster.MonsterDamage * data.BossAtkValue);

    public static int SetBossHp(StageMonsterProto monster, BalanceProto data) => Floor(monster.MonsterHp * data.BossHpValue);

    /// <summary>A boss as strong as the stage's nearest wave makes it; none, with a logged error, for an unknown stage or boss.</summary>
    public static MonsterData? BuildDungeonBoss(int stageID, int bossID, int waveIndex)
    {
        // The empty check also protects the clamp below, which would throw with an upper bound of
        // -1.
        if (!Balances.TryGetValue(stageID, out var waves) || waves.Count == 0)
        {
            Log.Error($"[DataManager] 던전 보스: 참조 스테이지 밸런스 없음 stage={stageID}");
            return null;
        }

        if (!BossProtos.TryGetValue(bossID, out var boss))
        {
            Log.Error($"[DataManager] 던전 보스: boss.csv 에 없는 boss_id={bossID}");
            return null;
        }

        // With five waves, index 9 becomes 4 and index -1 becomes 0.
        return BuildBoss(boss, waves[Math.Clamp(waveIndex, 0, waves.Count - 1)]);
    }

    private static List<MonsterData> BuildWaveMonsters(BalanceProto wave, int index)
    {
        var records = new List<MonsterData>(wave.MonsterIDs.Length);
        foreach (var id in wave.MonsterIDs)
        {
            // An unknown id is logged and skipped, so the list can be shorter than MonsterIDs and
            // positions in the two may not match. An id listed twice gives two records.
            if (!StageMonsters.TryGetValue(id, out var monster))
            {
                Log.Error($"[DataManager] monster_ids names no row of stage_monster.csv: stage={wave.Stage}, wave={index}, id={id}");
                continue;
            }

            var moveSpeed = monster.MonsterMoveSpeed * wave.MonsterMoveSpeedValue;
            var attackDelay = ApplyAttackSpeedMultiplier(monster.MonsterAtkSpeed, wave.MonsterAtkSpeedValue);
            records.Add(new MonsterData(SetMonsterAtk(monster, wave), SetMonsterHp(monster, wave), moveSpeed, attackDelay, monster));
        }

        return records;
    }

    private static List<MonsterData> BuildWaveBosses(BalanceProto wave, int index)
    {
        // Zero or less means a wave without a boss, which is normal and not logged, unlike an id
        // missing from the boss table.
        if (wave.BossID <= 0)
        {
            return [];
        }

        if (BossProtos.TryGetValue(wave.BossID, out var boss))
        {
            return [BuildBoss(boss, wave)];
        }

        Log.Error($"[DataManager] boss.csv 에 없는 boss_ids: stage={wave.Stage}, wave={index}, id={wave.BossID}");
        return [];
    }

    /// <summary>
    /// Speed and attack delay use the wave's boss columns, not those for its ordinary monsters.
    /// </summary>
    private static MonsterData BuildBoss(BossProto boss, BalanceProto wave) => new(
        SetBossAtk(boss, wave),
        SetBossHp(boss, wave),
        boss.MoveSpeed * wave.BossMoveSpeedValue,
        ApplyAttackSpeedMultiplier(boss.AtkSpeed, wave.BossAtkSpeedValue),
        boss);
}
