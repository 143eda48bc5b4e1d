/*
 * Applies claimed pass rewards: currency counts first, then the pass table and ownership flag,
 * then the items. The two tables treat null differently, so the server has to send the pass state
 * each time but may leave out the items.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseGetPassItem : ResponseCloudBase
{
    [JsonProperty("passdata")] public OrderedDictionary<int, PassData>? PassData;

    [JsonProperty("itemdata", NullValueHandling = NullValueHandling.Ignore), JsonConverter(typeof(ItemDataDictionaryConverter))]
    public OrderedDictionary<ItemType, ItemData>? ItemData;

    [JsonProperty("freegem")] public int FreeGem;
    [JsonProperty("gold")] public int Gold;
    [JsonProperty("carrottonic")] public int CarrotTonic;
    [JsonProperty("lettucetonic")] public int LettuceTonic;
    [JsonProperty("fightclubticket")] public int FightClubTicket;
    [JsonProperty("artifactticket")] public int ArtifactTicket;
    [JsonProperty("dnaticket")] public int DNATicket;
    [JsonProperty("haspass")] public bool HasPass;

    public void Apply()
    {
        SetCountIfPositive(ItemType.FreeGem, FreeGem);
        SetCountIfPositive(ItemType.Gold, Gold);
        SetCountIfPositive(ItemType.CarrotTonic, CarrotTonic);
        SetCountIfPositive(ItemType.LettuceTonic, LettuceTonic);
        SetCountIfPositive(ItemType.FightClubTicket, FightClubTicket);
        SetCountIfPositive(ItemType.ArtifactTicket, ArtifactTicket);
        SetCountIfPositive(ItemType.DNATicket, DNATicket);
        // A missing table empties the player's pass data rather than keeping it.
        Player.PassData = PassData ?? [];
        // Also written unconditionally: a reply without haspass turns the flag off.
        Player.HasPass = HasPass;
        // Null means the items did not change.
        Player.ItemData = ItemData ?? Player.ItemData;
    }
}
