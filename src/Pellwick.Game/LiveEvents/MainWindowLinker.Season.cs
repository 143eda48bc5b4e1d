/*
 * Gives typed access to the moonlight, vampire and fight club windows; each property asks
 * GetLoadedPrefab for its own window type whenever it is read, and stores nothing itself.
 */
namespace Pellwick.Game.Home;

public sealed partial class MainWindowLinker
{
    public PopupMoonLightEvent PopupMoonLightEvent => GetLoadedPrefab<PopupMoonLightEvent>();
    public PopupMoonLightStore PopupMoonLightStore => GetLoadedPrefab<PopupMoonLightStore>();
    public PopupMoonLightDailyReward PopupMoonLightDailyReward => GetLoadedPrefab<PopupMoonLightDailyReward>();
    public PopupVampireStore PopupVampireStore => GetLoadedPrefab<PopupVampireStore>();
    public PopupFightClub PopupFightClub => GetLoadedPrefab<PopupFightClub>();
    public PopupFightClubStore PopupFightClubStore => GetLoadedPrefab<PopupFightClubStore>();
}
