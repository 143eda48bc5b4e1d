/*
 * Answers what the main menu and its badges need to know about an entry: its gate, icon,
 * visibility and unclaimed rewards. GateOf maps an entry to the content that unlocks it, and
 * IsOpen and TryGetGate build on that mapping. ShowBadge joins visibility, gate and claim check
 * for one entry, and HasAnyBadge asks it for all entries to light the menu button. Nothing is
 * cached here, so each call reads the current user data and tables.
 */
namespace Pellwick.Game.Home;

/// <summary>Which entries of the main menu are open, shown, and have something to claim.</summary>
public static class MainMenuHelper
{
    /// <summary>A new player's calendar comes first, and the regular one follows it.</summary>
    public static bool IsNewUserAttendance => UserManager.UserData.NewUserDailyReward <= DataManager.NewUserDailyRewards.Count;

    /// <summary>
    /// Null means the entry has no gate, as for Setting, and IsOpen then counts it as open.
    /// DailyBonus has no content of its own and opens with the store.
    /// </summary>
    public static ContentType? GateOf(MainMenuType type) => type switch
    {
        MainMenuType.DailyReward => ContentType.DailyReward,
        MainMenuType.Quest => ContentType.Quest,
        MainMenuType.GuideQuest => ContentType.GuideQuest,
        MainMenuType.LuckyGift => ContentType.LuckyGift,
        MainMenuType.WeeklyEvent => ContentType.WeeklyEvent,
        MainMenuType.MailBox => ContentType.MailBox,
        MainMenuType.Ranking => ContentType.Ranking,
        MainMenuType.StageGift => ContentType.StageGift,
        MainMenuType.DailyBonus => ContentType.Store,
        MainMenuType.Guild => ContentType.Guild,
        _ => null,
    };

    public static string IconOf(MainMenuType type) => type == MainMenuType.MailBox ? "setting_mail" : $"home_menu_{type.ToSnakeCase()}";

    /// <summary>
    /// False covers both an entry without a gate and a gate without a table row. The out values are
    /// then only defaults, so use them after true alone.
    /// </summary>
    public static bool TryGetGate(MainMenuType type, out ContentOpenType openType, out int openLevel)
    {
        var row = GateOf(type) is { } gate ? BuildController.FindContentOpen(gate) : null;
        (openType, openLevel) = (row?.OpenType ?? default, row?.OpenLevel ?? 0);
        return row is not null;
    }

    public static bool IsOpen(MainMenuType type) => GateOf(type) is not { } gate || BuildController.IsContentOpen(gate);

    /// <summary>
    /// Only the guide quest can disappear. It also counts as hidden while there is no UserManager
    /// instance.
    /// </summary>
    public static bool IsVisible(MainMenuType type) => type != MainMenuType.GuideQuest || UserManager.InstanceOrNull is { IsGuideQuestActive: true };

    /// <summary>
    /// Looks at claims alone, without asking whether the entry is open or shown; ShowBadge does
    /// that. For the daily reward the flag of the running calendar is negated, since it is set once
    /// the reward has been taken.
    /// </summary>
    public static bool HasClaimable(MainMenuType type) => type switch
    {
        MainMenuType.DailyReward => !(IsNewUserAttendance ? UserManager.UserData.GetNewUserDailyReward : UserManager.UserData.GetDailyReward),
        MainMenuType.Quest => HasClaimableDailyQuest() || UserManager.Instance.HasClaimableWeeklyQuest(),
        MainMenuType.GuideQuest => UserManager.Instance.HasClaimableGuideQuest(),
        MainMenuType.LuckyGift => UserManager.HasClaimableLuckyGift(),
        MainMenuType.WeeklyEvent => WeeklyEventHelper.HasClaimable(),
        MainMenuType.MailBox => UserManager.Instance.Mails.Count > 0,
        MainMenuType.StageGift => DataManager.StageGifts.Values.Any(PopupStageGift.IsClaimable),
        MainMenuType.DailyBonus => PopupDailyBonus.HasClaimable(),
        MainMenuType.Guild => EventBadgeHelper.HasGuildLobbyClaimable() || EventBadgeHelper.HasGuildStoreClaimable()
            || EventBadgeHelper.HasGuildJoinRequestClaimable() || EventBadgeHelper.HasGuildRaidClaimable(),
        _ => false,
    };

    /// <summary>
    /// The cheap tests stand first, so claims are not looked up for a hidden or locked entry.
    /// </summary>
    public static bool ShowBadge(MainMenuType type) => IsVisible(type) && IsOpen(type) && HasClaimable(type);

    /// <summary>
    /// Both guards must come before the loop, because the claim checks read the user data.
    /// </summary>
    public static bool HasAnyBadge() => UserManager.InstanceOrNull is not null && UserManager.HasUserData && Enum.GetValues<MainMenuType>().Any(ShowBadge);

    /// <summary>
    /// A quest whose ID has no table row is skipped. With a Count of 5, 5 points are claimable and
    /// 4 are not, and a quest already collected does not count.
    /// </summary>
    private static bool HasClaimableDailyQuest() => UserManager.UserData.DailyQuest.Values.Any(quest =>
        !quest.Get && DataManager.DailyQuests.TryGetValue(quest.QuestID, out var row) && quest.Point >= row.Count);
}
