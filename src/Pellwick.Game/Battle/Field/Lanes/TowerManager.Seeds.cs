/*
 * Governs how seeds are earned, stored and planted. A kill goes through TryDropSeedFromKill, which
 * measures the stock, sets the supply gate and decides on a drop; a dropped seed counts as pending
 * until CollectDroppedSeed moves it to the pouch, and OnFarmClicked plants one from there. Pouch,
 * pending seeds and farm ammo are added up in shots, so the marks and the stock both follow
 * ShotsPerSeed, which a draft can raise. ResetSeeds starts it all over once the farms are placed.
 */
namespace Pellwick.Game.Battle;

// The seed economy. A seed becomes a fixed number of shots in a farm, and the stock is counted in shots.
partial class TowerManager
{
    private const int SEED_SUPPLY_RESUME_UNITS_PER_FARM = 2;
    private const int SEED_SUPPLY_PAUSE_UNITS_PER_FARM = 3;
    private const int SEED_POUCH_RESERVE_UNITS = 2;
    private const float SEED_BURST_SPAWN_INTERVAL = 0.06f;
    private const float SEED_BURST_SCATTER = 0.6f;
    private const int DEFAULT_SHOTS_PER_SEED = 10;
    private const int DEFAULT_START_SEED_COUNT = 3;
    private const int DEFAULT_KILLS_PER_DROP = 4;

    private static readonly int[] DEFAULT_FARM_CADENCE_DIVISORS = [1, 2, 3];
    private static readonly int[] DEFAULT_FARM_CADENCE_SEED_THRESHOLDS = [0, 2, 5];
    private static readonly PerRun<int> sSeedShotsBonus = new();

    private int mSeedKillProgress;
    private int mPendingSeedDrops;
    /// <summary>
    /// True while kills bring no seeds. At 10 shots per seed the gate closes at 10 × (3 × 3 + 2) =
    /// 110 shots and opens again at 10 × (2 × 3 + 2) = 80. A stock of 95 leaves it as it was, so
    /// small changes near one mark do not flip it back and forth.
    /// </summary>
    private bool mSeedSupplyPaused;

    public static int BaseShotsPerSeed => PositiveOr(DataManager.GameSettings.StageShotsPerSeed, DEFAULT_SHOTS_PER_SEED);
    /// <summary>
    /// Held at 1 or more because GetFarmCadenceStep divides by it.
    /// </summary>
    public static int ShotsPerSeed => Math.Max(1, BaseShotsPerSeed + sSeedShotsBonus.Value);
    public static int StartSeedCount => PositiveOr(DataManager.GameSettings.StageStartSeedCount, DEFAULT_START_SEED_COUNT);
    public static int SeedKillsPerDrop => PositiveOr(DataManager.GameSettings.StageSeedKillsPerDrop, DEFAULT_KILLS_PER_DROP);

    public static int[] FarmCadenceDivisors =>
        DataManager.GameSettings.StageFarmCadenceDivisors is { Length: > 0 } set ? set : DEFAULT_FARM_CADENCE_DIVISORS;

    public static int[] FarmCadenceSeedThresholds =>
        DataManager.GameSettings.StageFarmCadenceSeedThresholds is { Length: > 0 } set ? set : DEFAULT_FARM_CADENCE_SEED_THRESHOLDS;

    public int SeedPouch { get; set; }
    public int SeedSupplyResumeAmmo => ShotsPerSeed * (SEED_SUPPLY_RESUME_UNITS_PER_FARM * LANE_COUNT + SEED_POUCH_RESERVE_UNITS);
    public int SeedSupplyPauseAmmo => ShotsPerSeed * (SEED_SUPPLY_PAUSE_UNITS_PER_FARM * LANE_COUNT + SEED_POUCH_RESERVE_UNITS);

    private static bool IsBattleRunning => BattleManager.InstanceOrNull is { IsBattle: true };

    public static void ResetSeedEconomy() => sSeedShotsBonus.Value = 0;

    public static bool IsSeedDraft(DraftType type) => type is DraftType.SeedShotsIncrease or DraftType.SeedInstantGain;

    /// <summary>The more whole seeds a farm holds, the higher its step.</summary>
    public static int GetFarmCadenceStep(int ammo)
    {
        var thresholds = FarmCadenceSeedThresholds;
        // The shorter table sets the highest step, so a step is a valid index in both; an empty
        // farm stays at 0. With 10 shots per seed and the default tables, 25 shots are 2 whole
        // seeds and give step 1, divisor 2; 49 shots count as 4 seeds and stay there, and 50 reach
        // step 2, divisor 3. Thresholds have to ascend, as the loop stops at the first one not
        // met.
        var lastStep = ammo > 0 ? Math.Min(FarmCadenceDivisors.Length, thresholds.Length) - 1 : 0;
        var seeds = ammo / ShotsPerSeed;
        var step = 0;
        while (step < lastStep && seeds >= thresholds[step + 1])
        {
            step++;
        }

        return step;
    }

    /// <summary>What a farm's shot interval is divided by.</summary>
    public static int GetFarmCadenceDivisor(int ammo) => Math.Max(1, FarmCadenceDivisors[GetFarmCadenceStep(ammo)]);

    /// <summary>The pouch, the seeds on their way to it and what the farms hold.</summary>
    public int GetSeedStockAmmo()
    {
        var stock = ShotsPerSeed * Math.Max(0, SeedPouch + mPendingSeedDrops);
        foreach (var farm in Towers)
        {
            stock += IsLaneFarm(farm) ? Math.Max(0, farm.Ammo) : 0;
        }

        return stock;
    }

    /// <summary>Between the two marks the gate stays as it is.</summary>
    public void RefreshSeedSupplyGate(int stockAmmo) =>
        mSeedSupplyPaused = mSeedSupplyPaused ? stockAmmo > SeedSupplyResumeAmmo : stockAmmo >= SeedSupplyPauseAmmo;

    /// <summary>
    /// The stock limit holds help back while the other farms have plenty: at 10 shots per seed,
    /// farms with 0, 40 and 40 shots qualify with 80, but 0, 50 and 40 do not.
    /// </summary>
    public bool NeedsEmergencySeed(int stockAmmo) => stockAmmo <= SeedSupplyResumeAmmo && SeedPouch <= 0 && mPendingSeedDrops <= 0
        && Towers.Exists(static farm => IsLaneFarm(farm) && farm.Ammo <= 0);

    /// <summary>Counts a kill. When it answers true, the caller shows the seed that dropped.</summary>
    public bool TryDropSeedFromKill()
    {
        // The gate is set from the present stock before the kill is counted. Kills made while it
        // is closed add nothing, and the progress so far is kept.
        var stock = GetSeedStockAmmo();
        RefreshSeedSupplyGate(stock);
        if (mSeedSupplyPaused)
        {
            return false;
        }

        if (NeedsEmergencySeed(stock))
        {
            mSeedKillProgress = 0;
        }
        else if (++mSeedKillProgress >= SeedKillsPerDrop)
        {
            mSeedKillProgress -= SeedKillsPerDrop;
        }
        else
        {
            return false;
        }

        // Counted now and not at pickup, so the next kill already finds this seed in the stock.
        RegisterPendingSeedDrop();
        return true;
    }

    public void RegisterPendingSeedDrop() => mPendingSeedDrops++;

    public void CollectDroppedSeed()
    {
        // The floor at 0 allows for a seed that was never registered: the pouch still grows by one
        // and the stock is not pushed down.
        mPendingSeedDrops = Math.Max(0, mPendingSeedDrops - 1);
        AddSeed();
    }

    public void AddSeed() => SeedPouch++;

    /// <summary>Pours out seeds one after another, past the supply gate.</summary>
    public void GrantSeedBurst(int count, Vector3 fromPos)
    {
        if (count > 0 && HasLanes)
        {
            StartTask(CoGrantSeedBurst(count, fromPos));
        }
    }

    /// <summary>Plants one seed from the pouch, if the battle allows it.</summary>
    public void OnFarmClicked(TowerController farm)
    {
        // The running battle is tested first, because it also proves that a BattleManager exists
        // for the calls that follow.
        if (!IsBattleRunning || SeedPouch <= 0 || !BattleManager.Instance.CanPlantSeedForStageOne(farm))
        {
            return;
        }

        SeedPouch--;
        farm.PlantSeed(ShotsPerSeed);
        BattleMainSkillController.InstanceOrNull?.OnFarmSeedPlanted(farm);
        BattleManager.Instance.OnStageOneSeedPlanted(farm);
    }

    public void ApplySeedDraft(CardDraftProto proto, int level)
    {
        var values = proto.IncreaseStat;
        // Levels count from 1 and are clamped to the table: with three values, level 5 reads the
        // third and level 0 the first. An empty table gives 0, which the next test turns away.
        var value = values.Length == 0 ? 0 : values[Math.Clamp(level - 1, 0, values.Length - 1)];
        if (value is not (>= 1 and < int.MaxValue))
        {
            return;
        }

        if (proto.DraftType == DraftType.SeedInstantGain)
        {
            SeedPouch += (int)value;
        }
        else if (proto.DraftType == DraftType.SeedShotsIncrease)
        {
            // What is planted already keeps its worth in seeds.
            float before = ShotsPerSeed;
            // The old worth is read before the bonus grows, and as a float so that the ratio keeps
            // its fraction. Going from 10 to 12 gives 1.2, the factor that makes 36 of 30 planted
            // shots, three seeds as before.
            sSeedShotsBonus.Value += (int)value;
            Towers.ForEach(farm => farm.RescaleAmmo(ShotsPerSeed / before));
        }
    }

    private static int PositiveOr(int value, int fallback) => value > 0 ? value : fallback;

    private static bool IsLaneFarm(TowerController farm) => farm.Exists() && farm.LaneIndex >= 0;

    private Routine CoGrantSeedBurst(int count, Vector3 fromPos)
    {
        // Tested anew before each seed, so the burst breaks off when the battle ends or ExpManager
        // is gone. A seed is registered as pending just before it is created, to match the one
        // CollectDroppedSeed takes off.
        for (var i = 0; i < count && IsBattleRunning && ExpManager.InstanceOrNull is { } pickups; i++)
        {
            RegisterPendingSeedDrop();
            pickups.CreateOrGetSeed(fromPos + (Rng.InsideUnitCircle * SEED_BURST_SCATTER).WithZ(0));
            yield return Wait.Seconds(SEED_BURST_SPAWN_INTERVAL);
        }
    }

    private void ResetSeeds(int startSeedCountOverride)
    {
        ResetSeedEconomy();
        SeedPouch = PositiveOr(startSeedCountOverride, StartSeedCount);
        mSeedKillProgress = 0;
        mPendingSeedDrops = 0;
        mSeedSupplyPaused = false;
    }
}
