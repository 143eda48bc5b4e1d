/*
 * Answers which tiers and tracks a pass has, how far the player has come and what can be claimed.
 * GetCurrentValue supplies the progress: a spendable point balance for the quest pass, a level or
 * a sum of upgrades for the others. CanGetFree and CanGetPay judge a single tier, and the
 * CanGetReward overloads extend that to a track or a whole pass. The quest pass goes tier by tier,
 * which is why several methods treat it apart.
 */
namespace Pellwick.Game.Store;

// Tracks, progress, and what can be claimed.
partial class PassSystemHelper
{
    public const int NO_TIER = -1;

    public static string GetSaveKey(PassType type) => type switch
    {
        PassType.SmartFarm => SaveKeys.SMART_FARM_PASS_DATA,
        PassType.SkillLevel => SaveKeys.SKILL_PASS_DATA,
        PassType.RabbitLevel => SaveKeys.RABBIT_PASS_DATA,
        _ => SaveKeys.PASS_DATA,
    };

    public static int GetTypeDescStringId(PassType type) => type switch
    {
        PassType.SmartFarm => Strings.PASS_TYPE_DESC_SMART_FARM,
        PassType.SkillLevel => Strings.PASS_TYPE_DESC_SKILL,
        PassType.RabbitLevel => Strings.PASS_TYPE_DESC_RABBIT,
        _ => Strings.PASS_TYPE_DESC_QUEST,
    };

    public static int GetCurrentValue(PassType type) => UserManager.UserData is not { } user ? 0 : type switch
    {
        PassType.Quest => GetPassPoint(),
        PassType.SmartFarm => user.SmartFarmData?.Level ?? 0,
        PassType.SkillLevel => SumSkillUpgrade(user),
        PassType.RabbitLevel => SumRabbitUpgrade(user),
        _ => 0,
    };

    public static int SumSkillUpgrade(UserData user) => user.SkillData.Values.Sum(skill => skill.Upgrade);

    public static int SumRabbitUpgrade(UserData user) => user.RabbitData.Values.Sum(rabbit => rabbit.Upgrade);

    /// <summary>In tier order.</summary>
    public static List<PassProto> GetGroupPasses(PassType type, PassGroupType groupType) =>
        [.. GetPassProtos(type).Values.Where(tier => tier.PassGroupType == groupType).OrderBy(tier => tier.Point).ThenBy(tier => tier.ID)];

    /// <summary>
    /// A track's position in this list is its tab index. GroupIndex only sets the order and may
    /// have gaps: tracks with 0, 2 and 5 land on tabs 0, 1 and 2.
    /// </summary>
    public static List<PassGroupType> GetGroups(PassType type) => [.. GetPassProtos(type).Values
        .GroupBy(tier => tier.PassGroupType)
        .OrderBy(track => track.Min(tier => tier.GroupIndex))
        .Select(track => track.Key)];

    /// <summary>
    /// Gives the table's GroupIndex, which need not equal the position in GetGroups, or -1 for a
    /// track without tiers.
    /// </summary>
    public static int GetGroupIndex(PassType type, PassGroupType groupType) =>
        GetGroupPasses(type, groupType) is [var first, ..] ? first.GroupIndex : -1;

    public static PassGroupType GetGroupByIndex(PassType type, int index)
    {
        var groups = GetGroups(type);
        // An index out of range falls back to the first track, and to Quest when the pass has no
        // tracks at all.
        return index >= 0 && index < groups.Count ? groups[index] : groups.FirstOrDefault(PassGroupType.Quest);
    }

    /// <summary>
    /// A track opens once progress reaches the points of its first tier, and one with a GroupIndex
    /// of 0 or less is open from the start. Outside the quest pass, a track without tiers stays
    /// locked.
    /// </summary>
    public static bool IsGroupUnlocked(PassType type, PassGroupType groupType) => type == PassType.Quest
        || (GetGroupPasses(type, groupType) is [var first, ..] && (first.GroupIndex <= 0 || GetCurrentValue(type) >= first.Point));

    public static bool HasPass(PassGroupType groupType) => UserManager.UserData?.HasPassData.GetValueOrDefault((int)groupType) ?? false;

    /// <summary>
    /// Enough points do not suffice for the quest pass, since each free reward spends them. With 30
    /// points and two untaken tiers of 10, only the first can be claimed until it is taken.
    /// </summary>
    public static bool CanGetFree(PassProto proto, PassData data) =>
        !data.Free && GetCurrentValue(proto.PassType) >= proto.Point
            && (proto.PassType != PassType.Quest || proto.ID == GetCurrentQuestTierId());

    /// <summary>The quest pass pays in sequence; the others pay as soon as the tier is reached.</summary>
    public static bool CanGetPay(PassProto proto, PassData data) => !data.Pay && HasPass(proto.PassGroupType)
        && (proto.PassType == PassType.Quest ? data.Free : GetCurrentValue(proto.PassType) >= proto.Point);

    public static bool CanGetReward(PassProto? proto, PassData? data) =>
        proto is not null && data is not null && (CanGetFree(proto, data) || CanGetPay(proto, data));

    public static bool CanGetReward(PassType type, PassGroupType groupType) =>
        GetGroupPasses(type, groupType).Exists(tier => CanGetReward(tier, GetUserPassData(type).GetValueOrDefault(tier.ID)));

    /// <summary>
    /// Walks the player's records rather than the tiers. A record whose id is not in the table
    /// yields a null tier and counts as not claimable.
    /// </summary>
    public static bool CanGetReward(PassType type) =>
        UserManager.HasUserData && GetUserPassData(type)
            .Any(record => CanGetReward(GetPassProtos(type).GetValueOrDefault(record.Key), record.Value));

    /// <summary>The first tier whose free reward is not taken, or <see cref="NO_TIER"/>.</summary>
    public static int GetCurrentQuestTierId() => GetCurrentQuestTier()?.ID ?? NO_TIER;

    /// <summary>
    /// Turns the index into a step number starting at 1, so the third tier gives 3. A tier that is
    /// not found gives -1 + 1 = 0, which is raised to 1.
    /// </summary>
    public static int GetQuestTierOrder(PassProto proto) =>
        Math.Max(1, GetGroupPasses(PassType.Quest, PassGroupType.Quest).FindIndex(tier => tier.ID == proto.ID) + 1);

    public static string GetProgressText(PassProto? proto) =>
        proto is null ? "" : $"{(proto.PassType == PassType.Quest ? GetQuestTierOrder(proto) : proto.Point)}";

    public static void GetHeaderProgress(PassType type, PassGroupType groupType, out int current, out int target)
    {
        var value = current = GetCurrentValue(type);
        var tiers = GetGroupPasses(type, groupType);
        // The quest pass aims at its current tier, the others at the first tier above the
        // progress, or at the last tier once all are reached. With points 10, 20 and 30, a
        // progress of 20 aims at 30, and so does 35.
        var next = tiers.Count == 0 ? null
            : type == PassType.Quest ? GetCurrentQuestTier()
            : tiers.Find(tier => tier.Point > value) ?? tiers[^1];
        // Without a next tier the target equals the progress, so the bar is full, as in 7/7.
        target = next?.Point ?? value;
    }

    /// <summary>
    /// A target below 1 counts as full, which also avoids dividing by zero. Progress beyond the
    /// target is clamped, so 35 of 30 gives 1.
    /// </summary>
    public static float GetHeaderFillAmount(int current, int target) => target < 1 ? 1 : Maths.Clamp01(current / (float)target);

    /// <summary>
    /// A pass row names its track in its first special value. Null when no row sells the track.
    /// </summary>
    public static StoreProto? GetStoreProto(PassGroupType groupType) => DataManager.Stores.Values
        .FirstOrDefault(row => row is { SellType: SellType.Pass, SpecialValues: [var track, ..] } && (int)track == (int)groupType);

    /// <summary>
    /// The pattern needs an existing record whose free reward is untaken, so a tier without a
    /// record is passed over, and without user data the result is null.
    /// </summary>
    private static PassProto? GetCurrentQuestTier() =>
        GetGroupPasses(PassType.Quest, PassGroupType.Quest)
            .Find(tier => UserManager.UserData?.PassData.GetValueOrDefault(tier.ID) is { Free: false });
}
