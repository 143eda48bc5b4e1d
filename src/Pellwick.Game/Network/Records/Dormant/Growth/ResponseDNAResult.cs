/*
 * Carries DNA entries and the DNA and gem counts; Apply writes them all to the player.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseDNAResult : ResponseCloudBase
{
    [JsonProperty("dnadata")] public OrderedDictionary<int, DNAData>? DNAData;
    [JsonProperty("dna")] public int DNA;
    [JsonProperty("freegem")] public int FreeGem;
    [JsonProperty("paygem")] public int PayGem;

    public void Apply()
    {
        // Replaces the whole dictionary, so a missing dnadata leaves it empty.
        Player.DNAData = DNAData ?? [];
        SetCountIfPositive(ItemType.DNA, DNA);
        SetCountIfPositive(ItemType.FreeGem, FreeGem);
        SetCountIfPositive(ItemType.PayGem, PayGem);
    }
}
