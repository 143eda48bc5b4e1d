/*
 * Splits the remaining entries into the two kinds that RequestGuildRaidDealDamage names, "ad" and
 * "ticket".
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

/// <summary>Raid entries left today.</summary>
public sealed class GuildRaidEntryInfo
{
    [JsonProperty("adRemaining")] public int AdRemaining;
    [JsonProperty("ticketRemaining")] public int TicketRemaining;
}
