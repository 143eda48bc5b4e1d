/*
 * Chooses the boss for a battle and wave, brings it in at the boss point, and calls its minions.
 * CreateBoss starts CoLoadBoss, which records the wave and restarts the summon count before BossOf
 * looks up the boss's data by battle type. SummonBossMinions relies on that recorded wave to know
 * which monsters to draw from, so it answers 0 until a boss with a wave has been requested.
 */
namespace Pellwick.Game.Battle;

// Bosses and their minions.
partial class MonsterPointManager
{
    private const int NO_BOSS_WAVE = -1;

    private BossPoint mBossPoint = null!;
    private TaskHandle? mBossTask;
    private int mBossWave = NO_BOSS_WAVE;
    /// <summary>
    /// It carries on across calls, so a boss's second summon starts where the first left off.
    /// CoLoadBoss sets it back to 0.
    /// </summary>
    private int mSummonOrdinal;

    /// <summary>With the balance of the stage's last wave.</summary>
    public static MonsterData? BuildDungeonBoss(int stageID, int bossID) =>
        DataManager.BuildDungeonBoss(stageID, bossID, (BalancesOf(stageID)?.Count ?? 1) - 1);

    /// <param name="wave">The wave's index, or -1 for a boss that belongs to no wave and summons nothing.</param>
    public TaskHandle? CreateBoss(int wave)
    {
        // An earlier boss task is stopped first, so that two loads don't run side by side.
        StopTask(mBossTask);
        return mBossTask = StartTask(CoLoadBoss(wave));
    }

    /// <summary>Answers how many came. One boss's summons walk on through the sub-lanes and points in turn.</summary>
    public int SummonBossMinions(int count)
    {
        // Besides a count below 1, this turns away a boss without a wave, a wave without monster
        // entries, and an empty point list, which would make the remainder below divide by zero.
        if (count < 1 || mList_Points.Count == 0 || mBossWave < 0 || MonsterManager.InstanceOrNull is null
            || WaveEntries(DataManager.Monsters, Battle?.BattleStage, mBossWave) is not { } kinds)
        {
            return 0;
        }

        var created = 0;
        // The ordinal advances for skipped entries too, so such an entry uses up its turn and
        // fewer than count minions come.
        for (var i = 0; i < count; i++, mSummonOrdinal++)
        {
            var data = Rng.Pick(kinds);
            if (data.ProtoData is null)
            {
                continue;
            }

            // In a daily-wave battle the minions get the dungeon's multiplier; in other battles
            // the data stays as drawn.
            data = (Battle as DailyWaveBattleInfo)?.ProtoData.ApplyBattleMultiplier(data, false) ?? data;
            // With three points, ordinals 2, 3 and 4 use points 2, 0 and 1. The sub-lane goes
            // round separately by its own count.
            var point = mList_Points[mSummonOrdinal % mList_Points.Count];
            created += point.SpawnOnLane(data, mSummonOrdinal % TowerManager.SUB_LANE_COUNT) is null ? 0 : 1;
        }

        return created;
    }

    /// <summary>
    /// Null means that no boss comes: for a missing battle, a type not listed, or a moonlight
    /// dungeon whose BossID isn't above 0. The true passed to ApplyBattleMultiplier marks boss
    /// data, where the minions pass false.
    /// </summary>
    private static MonsterData? BossOf(BattleInfoBase? battle, int wave) => battle switch
    {
        StageBattleInfo => WaveBoss(battle, wave),
        ArtifactBattleInfo { ProtoData: var dungeon } =>
            dungeon.ApplyBattleMultiplier(BuildDungeonBoss(dungeon.StageID, dungeon.BossID), true),
        DNABattleInfo { ProtoData: { } floor } => BuildDungeonBoss(floor.StageID, floor.BossID),
        DailyWaveBattleInfo { ProtoData: var dungeon } => dungeon.ApplyBattleMultiplier(WaveBoss(battle, wave), true),
        PoisonBattleInfo { ProtoData: var dungeon } => BuildPoisonBoss(dungeon, wave),
        GuildRaidBattleInfo raid => raid.BossData,
        MoonlightBattleInfo { ProtoData: { BossID: > 0 } dungeon } =>
            DataManager.BuildDungeonBoss(dungeon.ResolvedBalanceStageID, dungeon.BossID, wave),
        _ => null,
    };

    /// <summary>
    /// A wave's boss is the first entry of its list, and a wave without a list has none.
    /// </summary>
    private static MonsterData? WaveBoss(BattleInfoBase battle, int wave) => WaveEntries(DataManager.Bosses, battle.BattleStage, wave)?[0];

    // The poison boss is a monster row, raised to a boss by the balance or by the dungeon's own numbers.
    private static MonsterData? BuildPoisonBoss(PoisonDungeonProto dungeon, int wave)
    {
        if (BalancesOf(dungeon.ResolvedBalanceStageID) is not { } balances)
        {
            Log.Error($"[PoisonDungeon] 보스 밸런스 없음: stage={dungeon.ResolvedBalanceStageID}");
            return null;
        }

        // Waves outside the table use its nearest end: with five balances, wave 9 takes index 4
        // and wave -1 takes index 0.
        var balance = balances[Math.Clamp(wave, 0, balances.Count - 1)];
        var row = DataManager.StageMonsters[dungeon.BossId];
        // Attack and health each come from the dungeon if it gives at least 1, and otherwise from
        // the row times the balance, rounded down: 25 times 1.5 gives 37. Both speeds always
        // follow the row and the balance.
        return new MonsterData(
            dungeon.BossAtk >= 1 ? dungeon.BossAtk : Maths.FloorToInt(row.MonsterDamage * balance.BossAtkValue),
            dungeon.BossHp >= 1 ? dungeon.BossHp : Maths.FloorToInt(row.MonsterHp * balance.BossHpValue),
            row.MonsterMoveSpeed * balance.BossMoveSpeedValue,
            DataManager.ApplyAttackSpeedMultiplier(row.MonsterAtkSpeed, balance.BossAtkSpeedValue),
            row);
    }

    private Routine CoLoadBoss(int wave)
    {
        (mBossWave, mSummonOrdinal) = (wave, 0);
        if (BossOf(Battle, wave) is not { } boss)
        {
            yield break;
        }

        var (monsters, position) = (MonsterManager.Instance, mBossPoint.Node.Position);
        // Battle can't be null here, because BossOf answers null for a null battle and the task
        // has then ended.
        switch (Battle!.Type)
        {
            case BattleType.DNA:
                monsters.CreateOrGetDNABoss(boss, boss.ResourcesName, position);
                break;
            case BattleType.Poison:
                monsters.CreateOrGetPoisonBoss(boss, boss.ResourcesName, position);
                break;
            case BattleType.GuildRaid:
                monsters.CreateOrGetGuildRaidBoss(boss, boss.ResourcesName, position);
                break;
            default:
                monsters.CreateOrGetBoss(boss, boss.ResourcesName, position);
                break;
        }
    }
}
