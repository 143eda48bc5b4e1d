/*
 * Pays crops for a stage clear from a fixed table instead of a free draw. RollCropReward checks
 * the settings and the table, moves old saves to separate counts, and then decides for each
 * unlocked crop whether one is due. GrantNextCrop turns the crop's lifetime count into a table
 * row, grants that item and only then moves the counts on. The counts live in the user data, so
 * the place in each cycle lasts between clears, and changing the table's rows shifts what every
 * save gets next.
 */
using ItemMap = System.Collections.Generic.OrderedDictionary<int, int>;

namespace Pellwick.Game.Stages;

// Which crop comes next is not random: each kind walks its own rows of the cycle table, one step for each crop granted.
public static partial class StageRewardRoller
{
    public const int ExpectedCropCycleLength = 100;
    public const int IndependentCropCycleVersion = 1;
    private const int TOP_CROP_GRADE = 7;

    /// <summary>
    /// Keeps the wrong-length error to one log line per run, though the check is made on each crop
    /// roll.
    /// </summary>
    private static readonly PerRun<bool> sWarnedCropCycleLength = new();

    public static IReadOnlyList<FarmType> RewardCropTypes { get; } = [FarmType.Carrot, FarmType.Lettuce, FarmType.Tomato];

    private static IReadOnlyDictionary<int, StageCropCycleProto> Cycle => DataManager.StageCropCycles;

    /// <summary>How many crops of each kind a day's clears of this stage pay for certain.</summary>
    public static int GetCropDailyLimit(GameSettingProto settings, int stageId)
    {
        var limits = settings.StageCropDailyLimits;
        // The first stages must be in rising order, as counting stops at the first one not
        // reached. With first stages 1, 20, 50 and limits 3, 5, 8, stage 25 reaches two tiers and
        // gets 5. A stage before the first tier still gets the first limit, and surplus first
        // stages are ignored.
        var tiersReached = settings.StageCropDailyLimitStages.Take(limits.Length).TakeWhile(first => first <= stageId).Count();
        return limits.Length > 0 ? limits[Math.Max(0, tiersReached - 1)] : 0;
    }

    /// <summary>The clear that opens a crop's farm already pays that crop.</summary>
    public static bool IsCropUnlockedAfterClear(FarmType crop, int stageId) => crop switch
    {
        FarmType.Carrot => BuildController.IsContentOpenAt(ContentType.CarrotFarm, stageId + 1),
        FarmType.Lettuce => BuildController.IsContentOpenAt(ContentType.LettuceFarm, stageId + 1),
        FarmType.Tomato => BuildController.IsContentOpenAt(ContentType.TomatoFarm, stageId + 1),
        _ => null,
    } ?? false;

    private static void RollCropReward(int stageId, ItemMap getItems)
    {
        var settings = DataManager.GameSettings;
        var limit = GetCropDailyLimit(settings, stageId);
        if (settings.StageCropRewardEnabled != 1 || Cycle.Count == 0 || limit < 1)
        {
            return;
        }

        // A wrong length is only logged and crops are still paid; a gap in the ids, checked next,
        // stops them.
        ValidateMasterCropCycleLength();
        if (!HasContiguousMasterCropCycle())
        {
            return;
        }

        // Must run before any count is read below, since an old save has no separate counts yet.
        EnsureIndependentCropState();
        foreach (var crop in RewardCropTypes)
        {
            // Below the daily limit a crop is certain; after it, each clear pays one by chance.
            // With a limit of 3, a daily count of 2 still pays for certain and a count of 3 has to
            // roll.
            if (IsCropUnlockedAfterClear(crop, stageId)
                && (GetCropCounts(crop).Daily < limit || ProbabilityHit(settings.StageCropPostLimitPercent)))
            {
                GrantNextCrop(crop, getItems);
            }
        }
    }

    private static void GrantNextCrop(FarmType crop, ItemMap getItems)
    {
        var (granted, daily) = GetCropCounts(crop);
        // A negative count from a save would give a negative remainder and so a bad row index.
        granted = Math.Max(0, granted);
        if (!TryGetCropCycleSlot(crop, granted, out var slot, out var position))
        {
            Log.Error($"[StageCrop] stage_crop_cycle has no row of {crop}.");
        }
        else if (!TryResolveCropItemType(crop, slot.Grade, out var type))
        {
            Log.Error($"[StageCrop] Invalid grade: crop={crop}, position={position}, grade={slot.Grade}");
        }
        else if (DataManager.Items.Values.FirstOrDefault(row => row.ItemType == type) is not { } item)
        {
            Log.Error($"[StageCrop] No item row: type={type}, crop={crop}, position={position}");
        }
        else if (!User.ItemData.ContainsKey(type))
        {
            Log.Error($"[StageCrop] No bucket, so the grant is cancelled: type={type}, item={item.ID}, crop={crop}, position={position}");
        }
        else
        {
            // The counts move only on this branch, so a crop whose row, grade, item or bucket is
            // missing keeps its place and tries the same slot at the next clear.
            GrantById(item.ID, 1, getItems);
            SetCropCounts(crop, granted + 1, Math.Max(0, daily) + 1);
            User.StageCropRewardCount++;
            User.StageCropDailyCount++;
        }
    }

    private static void ValidateMasterCropCycleLength()
    {
        if (Cycle.Count != ExpectedCropCycleLength && !sWarnedCropCycleLength.Value)
        {
            sWarnedCropCycleLength.Value = true;
            Log.Error($"[StageCrop] stage_crop_cycle has {Cycle.Count} rows, not {ExpectedCropCycleLength}. "
                + "Each crop's cycle filters this table, so rows must not be added or removed without migrating saves.");
        }
    }

    private static bool HasContiguousMasterCropCycle()
    {
        // Ids start at 1, so the default of 0 can only mean that none is missing.
        var missing = Enumerable.Range(1, Cycle.Count).FirstOrDefault(id => !Cycle.ContainsKey(id));
        if (missing > 0)
        {
            Log.Error($"[StageCrop] stage_crop_cycle lacks the row {missing}.");
        }

        return missing == 0;
    }

    private static bool TryGetCropCycleSlot(FarmType crop, int rewardCount, out StageCropCycleProto slot, out int position)
    {
        var rows = Cycle.Values.Where(row => row.CropType == crop).OrderBy(row => row.ID).ToList();
        // The count of crops already granted picks the next row, wrapping round: with 40 rows and
        // 83 granted, 83 % 40 + 1 gives position 4. No rows gives position 0 and false.
        position = rows.Count > 0 ? (rewardCount % rows.Count) + 1 : 0;
        slot = position > 0 ? rows[position - 1] : new();
        return position > 0;
    }

    private static bool TryResolveCropItemType(FarmType crop, int grade, out ItemType type)
    {
        var lowest = crop switch
        {
            FarmType.Carrot => ItemType.Carrot_01,
            FarmType.Lettuce => ItemType.Lettuce_01,
            FarmType.Broccoli => ItemType.Broccoli_01,
            _ => ItemType.Tomato_01,
        };
        // Relies on each crop's grades being consecutive enum values: grade 3 is the lowest plus
        // 2. The type is set even for a bad grade, so it may be used only when the result is true.
        type = lowest + (grade - 1);
        return grade is >= 1 and <= TOP_CROP_GRADE;
    }

    /// <summary>Old saves kept one position in a cycle shared by all crops; this splits it by kind, once.</summary>
    private static void EnsureIndependentCropState()
    {
        // The version is what makes this happen once; without it, later clears would overwrite the
        // separate counts with recomputed ones.
        if (User.StageCropIndependentVersion >= IndependentCropCycleVersion)
        {
            return;
        }

        if (User.StageCropRewardCount < 1)
        {
            // Older still: a save from when stages paid only carrots.
            var carrots = User.StageCropRewardCount = Math.Max(0, User.StageCarrotRewardCount);
            // Today's count cannot exceed the lifetime count, so a save with 4 carrots and a daily
            // count of 6 gets 4.
            SetCropCounts(FarmType.Carrot, carrots, Math.Clamp(User.StageCropDailyCount, 0, carrots));
            SetCropCounts(FarmType.Lettuce, 0, 0);
            SetCropCounts(FarmType.Tomato, 0, 0);
        }
        else
        {
            var end = User.StageCropRewardCount;
            // Today's share of each crop is the difference between two points of the old cycle:
            // with 130 granted and 5 of them today, it is the count through 130 less the count
            // through 125.
            var startOfToday = end - Math.Clamp(User.StageCropDailyCount, 0, end);
            foreach (var crop in RewardCropTypes)
            {
                var granted = CountLegacyCropSlotsThrough(crop, end);
                SetCropCounts(crop, granted, granted - CountLegacyCropSlotsThrough(crop, startOfToday));
            }
        }

        User.StageCropIndependentVersion = IndependentCropCycleVersion;
        // Summed again from the separate counts, so that the shared total matches them from here
        // on.
        User.StageCropDailyCount = RewardCropTypes.Sum(crop => GetCropCounts(crop).Daily);
    }

    private static int CountLegacyCropSlotsThrough(FarmType crop, int grantCount)
    {
        // Full laps pay each row once, and the rest pays the rows with the lowest ids. For 130
        // grants over 100 rows, each row of the crop counts once, and those with ids up to 30
        // twice. This needs ids without gaps and a table that is not empty, both checked by
        // RollCropReward.
        var (laps, rest) = Math.DivRem(grantCount, Cycle.Count);
        return Cycle.Values.Where(row => row.CropType == crop).Sum(row => laps + (row.ID <= rest ? 1 : 0));
    }

    /// <summary>
    /// A new kind of crop needs an arm here and in SetCropCounts: an unlisted one reads as zero,
    /// and writing it does nothing, so its cycle would never advance.
    /// </summary>
    private static (int Granted, int Daily) GetCropCounts(FarmType crop) => crop switch
    {
        FarmType.Carrot => (User.StageCarrotRewardCount, User.StageCarrotDailyCount),
        FarmType.Lettuce => (User.StageLettuceRewardCount, User.StageLettuceDailyCount),
        FarmType.Tomato => (User.StageTomatoRewardCount, User.StageTomatoDailyCount),
        _ => (0, 0),
    };

    private static void SetCropCounts(FarmType crop, int granted, int daily)
    {
        switch (crop)
        {
            case FarmType.Carrot:
                (User.StageCarrotRewardCount, User.StageCarrotDailyCount) = (granted, daily);
                break;
            case FarmType.Lettuce:
                (User.StageLettuceRewardCount, User.StageLettuceDailyCount) = (granted, daily);
                break;
            case FarmType.Tomato:
                (User.StageTomatoRewardCount, User.StageTomatoDailyCount) = (granted, daily);
                break;
        }
    }
}
