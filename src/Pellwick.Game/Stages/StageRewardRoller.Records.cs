/*
 * Holds the results of a stage clear and the snapshot that can undo it. ApplyStageClear captures
 * the snapshot before it changes anything and adds the opened stage's id afterwards;
 * RevertStageClear takes back the items and then calls Restore. The snapshot covers counters and
 * stage records but not items, so a new counter touched by a clear must be added to both Capture
 * and Restore.
 */
using ItemMap = System.Collections.Generic.OrderedDictionary<int, int>;

namespace Pellwick.Game.Stages;

public static partial class StageRewardRoller
{
    /// <summary>What one clear granted, by item id: the newly reached tiers, the wave rewards and the crops.</summary>
    public record struct StageRewardBreakdown(ItemMap FirstClear, ItemMap Repeat, ItemMap Special)
    {
        /// <summary>
        /// Makes new maps on each read, because ApplyStageClear fills them in place; shared ones
        /// would carry items over from clear to clear.
        /// </summary>
        public static StageRewardBreakdown Empty => new([], [], []);
    }

    /// <summary>How things stood before a clear was applied.</summary>
    /// <param name="AddedNextStageId">The stage that the clear opened, or 0.</param>
    public readonly record struct StageClearRevert(
        int StageId, bool HadStageData, int PrevClearLevel, bool PrevIsClear, int AddedNextStageId,
        int PrevCropRewardCount, int PrevCropDailyCount,
        int PrevCarrotRewardCount, int PrevLettuceRewardCount, int PrevTomatoRewardCount,
        int PrevCarrotDailyCount, int PrevLettuceDailyCount, int PrevTomatoDailyCount,
        int PrevIndependentVersion, int PrevTreasureHuntKeyRollCount, int PrevMarbleDiceRollCount)
    {
        internal static StageClearRevert Capture(int stageId, UserData user)
        {
            var record = user.StageData.GetValueOrDefault(stageId);
            // Copies the plain values, as the live record is later changed in place. Most
            // arguments are neighbouring ints, so a swapped pair would still compile.
            return new(
                stageId, record is not null, record?.ClearLevel ?? 0, record?.IsClear ?? false, 0,
                user.StageCropRewardCount, user.StageCropDailyCount,
                user.StageCarrotRewardCount, user.StageLettuceRewardCount, user.StageTomatoRewardCount,
                user.StageCarrotDailyCount, user.StageLettuceDailyCount, user.StageTomatoDailyCount,
                user.StageCropIndependentVersion, user.TreasureHuntKeyRollCount, user.MarbleDiceRollCount);
        }

        internal void Restore(UserData user)
        {
            user.StageCropRewardCount = PrevCropRewardCount;
            user.StageCropDailyCount = PrevCropDailyCount;
            user.StageCarrotRewardCount = PrevCarrotRewardCount;
            user.StageLettuceRewardCount = PrevLettuceRewardCount;
            user.StageTomatoRewardCount = PrevTomatoRewardCount;
            user.StageCarrotDailyCount = PrevCarrotDailyCount;
            user.StageLettuceDailyCount = PrevLettuceDailyCount;
            user.StageTomatoDailyCount = PrevTomatoDailyCount;
            // Going back to an older version makes the next crop roll split the restored counts
            // again.
            user.StageCropIndependentVersion = PrevIndependentVersion;
            user.TreasureHuntKeyRollCount = PrevTreasureHuntKeyRollCount;
            user.MarbleDiceRollCount = PrevMarbleDiceRollCount;

            // Only a stage opened by this very clear is removed; 0 means that it opened none.
            if (AddedNextStageId > 0)
            {
                user.StageData.Remove(AddedNextStageId);
            }

            // A record made by the clear is removed whole; one that was there before gets its old
            // level and flag back.
            if (!HadStageData)
            {
                user.StageData.Remove(StageId);
            }
            else if (user.StageData.TryGetValue(StageId, out var record))
            {
                record.ClearLevel = PrevClearLevel;
                record.IsClear = PrevIsClear;
            }
        }
    }
}
