/*
 * Reports stage gifts that name an unknown reward, carry a reward value below 1, or wait for a
 * count that no player reaches.
 */
namespace Pellwick.Content.Tables;

/// <summary>Every gift can be reached and names a real reward.</summary>
public sealed class StageGiftTableCheck : TableCheck
{
    protected override void Check()
    {
        // With 100 stage rows, a gift count of 99 passes and 100 is reported.
        var stageCount = Table<StageProto>().Rows.Count();
        Table<StageGiftProto>()
            .Rewards("reward_id", "reward_type")
            .Require("count", gift => gift.Count < stageCount, "must be below the number of stages, or the gift is never reached")
            .Require("reward_val", gift => gift.RewardValue >= 1, "must be at least 1");
    }
}
