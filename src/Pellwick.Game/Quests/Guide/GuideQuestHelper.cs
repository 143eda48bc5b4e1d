/*
 * Answers what the player's saved records say about a guide quest, and looks up the point track
 * and the day packages. Claimed, open and claimable rest on RecordOf, so a quest without a record
 * is none of these.
 */
namespace Pellwick.Game.Quests;

public static class GuideQuestHelper
{
    /// <summary>The point rewards in the order in which they are claimed.</summary>
    public static List<GuideQuestPointRewardProto> PointTrack => [.. DataManager.GuideQuestPointRewards.Values.OrderBy(row => row.Value)];

    public static DailyQuestData? RecordOf(GuideQuestProto row) =>
        UserManager.HasUserData ? UserManager.UserData.GuideQuest.GetValueOrDefault(row.ID) : null;

    /// <summary>
    /// Kept within 0 and Count: 12 points on a quest of 10 read as 10.
    /// </summary>
    public static int GetCurrentValue(GuideQuestProto row) => Math.Max(0, Math.Min(RecordOf(row)?.Point ?? 0, row.Count));

    public static bool IsClaimed(GuideQuestProto row) => RecordOf(row)?.Get == true;

    /// <summary>Its day has come and it has not been claimed.</summary>
    public static bool IsOpen(GuideQuestProto row) => RecordOf(row) is { Get: false } && UserManager.Instance.GuideQuestDay >= row.Day;

    public static bool IsClaimable(GuideQuestProto row) => IsOpen(row) && GetCurrentValue(row) >= row.Count;

    /// <summary>
    /// The first special value holds the day and is rounded before comparing. Among several matches
    /// the lowest Sort wins.
    /// </summary>
    public static StoreProto? PackageOf(int day) => DataManager.Stores.Values.OrderBy(row => row.Sort)
        .FirstOrDefault(row => row is { SellType: SellType.GuidePackage, SpecialValues: [var value, ..] } && MathF.Round(value) == day);

    /// <summary>Rewards are granted by their type; the id only picks the picture.</summary>
    public static void Grant(RewardListProto row, RewardCollector shown)
    {
        // Zip stops at the shorter list, so a type without a value grants nothing.
        foreach (var (slot, (type, count)) in row.RewardType.Zip(row.RewardValue).Index())
        {
            EventRewardHelper.Grant((ItemType)type, count);
            if (row.RewardID.ElementAtOrDefault(slot) is > 0 and var id)
            {
                shown.Add((ItemType)type, id, count);
            }
            else
            {
                shown.Add((ItemType)type, count);
            }
        }
    }
}
