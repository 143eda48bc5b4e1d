/*
 * Decides which guild badges have something to claim, reading the user data only once HasUserData
 * has held.
 */
namespace Pellwick.Game.LiveEvents;

public static partial class EventBadgeHelper
{
    private static bool IsGuildMember => UserManager.HasUserData && GuildManager.IsInGuildForBadge;

    public static bool HasGuildLobbyClaimable() => IsGuildMember && !UserManager.UserData.GuildDonationFreeUsed;

    /// <summary>
    /// A row counts if its buy limit is not reached and the player's guild coins cover its price.
    /// </summary>
    public static bool HasGuildStoreClaimable() => IsGuildMember && DataManager.GuildStores.Values.Any(row =>
        GuildDialogStore.GetBought(row.ID) < row.BuyLimit && row.Price <= EventRewardHelper.Count(ItemType.GuildCoin));

    public static bool HasGuildJoinRequestClaimable() => GuildManager.IsMasterOrSub && GuildManager.PendingJoinRequestCount > 0;

    public static bool HasGuildRaidClaimable() => IsGuildMember && EventRewardHelper.Count(ItemType.GuildRaidTicket) > 0;
}
