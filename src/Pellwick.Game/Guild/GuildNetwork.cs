namespace Pellwick.Game.Guild;

/// <summary>The guild's calls to the backend.</summary>
public static partial class GuildNetwork
{
    public static NetworkRequest<ResponseGuildRaidDealDamage> RaidDealDamage(BigInteger damage, string entryKind, int maxStage) =>
        NetworkManager.Instance.SendRequest<RequestGuildRaidDealDamage, ResponseGuildRaidDealDamage>(new(damage, entryKind, maxStage), block: true);
}
