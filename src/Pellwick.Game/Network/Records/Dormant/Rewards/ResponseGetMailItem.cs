/*
 * Applies the contents of claimed mail to Player. Since mail can hold many kinds of reward, a
 * reply need not fill every field: currency counts go through SetCountIfPositive, and a table that
 * is null leaves the player's current one untouched. The costume check has to come before the
 * costume table is replaced.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseGetMailItem : ResponseCloudBase
{
    [JsonProperty("freegem")] public int FreeGem;
    [JsonProperty("paygem")] public int PayGem;
    [JsonProperty("stamina")] public int Stamina;
    [JsonProperty("gold")] public int Gold;
    [JsonProperty("fightclubcoin")] public int FightClubCoin;
    [JsonProperty("fightclubticket")] public int FightClubTicket;
    [JsonProperty("carrottonic")] public int CarrotTonic;
    [JsonProperty("artifactticket")] public int ArtifactTicket;
    [JsonProperty("artifactgem")] public int ArtifactGem;
    [JsonProperty("dna")] public int DNA;
    [JsonProperty("dnaticket")] public int DNATicket;
    [JsonProperty("lettucetonic")] public int LettuceTonic;
    /// <summary>
    /// Apply does not read this list; it is there for the caller.
    /// </summary>
    [JsonProperty("getitems")] public OrderedDictionary<int, int>? GetItems;
    [JsonProperty("turretdata")] public OrderedDictionary<int, SmartFarmPartsData>? TurretData;
    [JsonProperty("walldata")] public OrderedDictionary<int, SmartFarmPartsData>? WallData;
    [JsonProperty("radardata")] public OrderedDictionary<int, SmartFarmPartsData>? RadarData;
    [JsonProperty("energydata")] public OrderedDictionary<int, SmartFarmPartsData>? EnergyData;

    [JsonProperty("itemdata", NullValueHandling = NullValueHandling.Ignore), JsonConverter(typeof(ItemDataDictionaryConverter))]
    public OrderedDictionary<ItemType, ItemData>? ItemData;

    [JsonProperty("rabbitdata")] public OrderedDictionary<int, RabbitData>? RabbitData;
    [JsonProperty("costumedata")] public OrderedDictionary<int, CostumeData>? CostumeData;
    [JsonProperty("skilldata")] public OrderedDictionary<int, SkillData>? SkillData;

    public void Apply()
    {
        // A count missing from the JSON stays 0, which is why these go through the positive-only
        // setter and not EventRewardHelper.SetCount.
        SetCountIfPositive(ItemType.FreeGem, FreeGem);
        SetCountIfPositive(ItemType.PayGem, PayGem);
        SetCountIfPositive(ItemType.Stamina, Stamina);
        SetCountIfPositive(ItemType.Gold, Gold);
        SetCountIfPositive(ItemType.FightClubCoin, FightClubCoin);
        SetCountIfPositive(ItemType.FightClubTicket, FightClubTicket);
        SetCountIfPositive(ItemType.CarrotTonic, CarrotTonic);
        SetCountIfPositive(ItemType.ArtifactTicket, ArtifactTicket);
        SetCountIfPositive(ItemType.ArtifactGem, ArtifactGem);
        SetCountIfPositive(ItemType.DNA, DNA);
        SetCountIfPositive(ItemType.DNATicket, DNATicket);
        SetCountIfPositive(ItemType.LettuceTonic, LettuceTonic);
        // Each table replaces the player's whole table and is not merged, so a reply that includes
        // one must include all of its entries.
        Player.TurretData = TurretData ?? Player.TurretData;
        Player.WallData = WallData ?? Player.WallData;
        Player.RadarData = RadarData ?? Player.RadarData;
        Player.EnergyData = EnergyData ?? Player.EnergyData;
        Player.ItemData = ItemData ?? Player.ItemData;
        Player.RabbitData = RabbitData ?? Player.RabbitData;
        // Compares sizes against the old table, so it must run before Player.CostumeData is
        // assigned below; afterwards the counts would be equal and the flag would never be set.
        // With 4 costumes owned and 5 in the reply, the flag goes on.
        if (CostumeData != null && CostumeData.Count != Player.CostumeData.Count)
        {
            // Only ever switched on here, so a later mail without costumes does not clear it.
            GameInstanceManager.Instance.GameSave.NewCostume = true;
        }

        Player.CostumeData = CostumeData ?? Player.CostumeData;
        Player.SkillData = SkillData ?? Player.SkillData;
    }
}
