/*
 * Gives the rest of the game its mail, quest and daily reward windows, each asked of
 * GetLoadedPrefab whenever its property is read. CurrentAttendance also chooses anew at each read,
 * so callers should ask for it when they open it rather than keep the answer.
 */
namespace Pellwick.Game.Home;

public sealed partial class MainWindowLinker
{
    public PopupMailBox PopupMailBox => GetLoadedPrefab<PopupMailBox>();
    public PopupMailDetailInfo PopupMailDetailInfo => GetLoadedPrefab<PopupMailDetailInfo>();
    public PopupQuest PopupQuest => GetLoadedPrefab<PopupQuest>();
    public PopupGuideQuest PopupGuideQuest => GetLoadedPrefab<PopupGuideQuest>();
    public PopupDailyReward PopupDailyReward => GetLoadedPrefab<PopupDailyReward>();
    public PopupNewUserDailyReward PopupNewUserDailyReward => GetLoadedPrefab<PopupNewUserDailyReward>();
    public PopupDailyBonus PopupDailyBonus => GetLoadedPrefab<PopupDailyBonus>();

    /// <summary>The attendance that the player is on: the newcomer's until its last day is claimed.</summary>
    public AttendancePopupBase CurrentAttendance => MainMenuHelper.IsNewUserAttendance ? PopupNewUserDailyReward : PopupDailyReward;
}
