/*
 * Offers the guild window and its popups as properties, which ask GetLoadedPrefab at each access
 * instead of keeping a reference here, so callers can open them through the shared linker.
 */
namespace Pellwick.Game.Home;

public sealed partial class MainWindowLinker
{
    public PopupGuild PopupGuild => GetLoadedPrefab<PopupGuild>();
    public PopupGuildCreate PopupGuildCreate => GetLoadedPrefab<PopupGuildCreate>();
    public PopupGuildInfoChange PopupGuildInfoChange => GetLoadedPrefab<PopupGuildInfoChange>();
    public PopupGuildDonation PopupGuildDonation => GetLoadedPrefab<PopupGuildDonation>();
    public PopupGuildInfo PopupGuildInfo => GetLoadedPrefab<PopupGuildInfo>();
    public PopupGuildJoinList PopupGuildJoinList => GetLoadedPrefab<PopupGuildJoinList>();
    public PopupGuildRaidRanking PopupGuildRaidRanking => GetLoadedPrefab<PopupGuildRaidRanking>();
}
