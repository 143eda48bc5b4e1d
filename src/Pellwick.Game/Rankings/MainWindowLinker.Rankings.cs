/*
 * Gives the rest of the game its ranking, ranking reward and player windows through
 * GetLoadedPrefab.
 */
namespace Pellwick.Game.Home;

public sealed partial class MainWindowLinker
{
    public PopupRanking PopupRanking => GetLoadedPrefab<PopupRanking>();
    public PopupRankingReward PopupRankingReward => GetLoadedPrefab<PopupRankingReward>();
    public PopupUserInfo PopupUserInfo => GetLoadedPrefab<PopupUserInfo>();
}
