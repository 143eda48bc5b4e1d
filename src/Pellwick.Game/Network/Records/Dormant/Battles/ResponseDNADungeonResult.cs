/*
 * Carries the outcome of a DNA dungeon; Apply updates the DNA and ticket counts and the dungeon
 * value.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseDNADungeonResult : ResponseCloudBase
{
    [JsonProperty("dna")] public int DNA;
    [JsonProperty("dnaticket")] public int DNATicket;
    /// <summary>
    /// Apply does not touch these; a caller reads them directly.
    /// </summary>
    [JsonProperty("getitems")] public OrderedDictionary<int, int>? GetItems;
    [JsonProperty("dungeon_dna")] public int Dungeon_DNA;

    public void Apply()
    {
        SetCountIfPositive(ItemType.DNA, DNA);
        EventRewardHelper.SetCount(ItemType.DNATicket, DNATicket);
        Player.Dungeon_DNA = Dungeon_DNA;
    }
}
