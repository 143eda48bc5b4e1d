using Newtonsoft.Json;

namespace Pellwick.Game.Player;

public sealed partial class UserData
{
    /// <summary>Not stored itself: the records that the repair after login found without a row, which saves write back.</summary>
    public SetAsideRecords SetAside { get; } = new();

    /// <summary>Owned rabbits per unit id.</summary>
    [JsonProperty(SaveKeys.RABBIT_DATA)]
    public OrderedDictionary<int, RabbitData> RabbitData { get; set; } = [];

    /// <summary>The decks of every deck kind. Null only until the repair after login.</summary>
    [JsonProperty(SaveKeys.RABBIT_DECK)]
    public OrderedDictionary<RabbitDeckType, List<DeckData>> RabbitDeck { get; set; } = null!;

    /// <summary>Owned skills per skill id.</summary>
    [JsonProperty(SaveKeys.SKILL_DATA)]
    public OrderedDictionary<int, SkillData> SkillData { get; set; } = [];

    /// <summary>Owned costumes per costume id.</summary>
    [JsonProperty(SaveKeys.COSTUME_DATA)]
    public OrderedDictionary<int, CostumeData> CostumeData { get; set; } = [];

    /// <summary>Rabbit collection levels.</summary>
    [JsonProperty(SaveKeys.RABBIT_COLLECTION_DATA)]
    public OrderedDictionary<int, CollectionData> RabbitCollectionData { get; set; } = [];

    /// <summary>Farm part collection levels.</summary>
    [JsonProperty(SaveKeys.PARTS_COLLECTION_DATA)]
    public OrderedDictionary<int, CollectionData> PartsCollectionData { get; set; } = [];

    /// <summary>Smart farm level and equipped parts. Null only until the repair after login.</summary>
    [JsonProperty(SaveKeys.SMART_FARM_DATA)]
    public SmartFarmData SmartFarmData { get; set; } = null!;

    /// <summary>Owned turret parts.</summary>
    [JsonProperty(SaveKeys.TURRET_DATA)]
    public OrderedDictionary<int, SmartFarmPartsData> TurretData { get; set; } = [];

    /// <summary>Owned energy parts.</summary>
    [JsonProperty(SaveKeys.ENERGY_DATA)]
    public OrderedDictionary<int, SmartFarmPartsData> EnergyData { get; set; } = [];

    /// <summary>Owned wall parts.</summary>
    [JsonProperty(SaveKeys.WALL_DATA)]
    public OrderedDictionary<int, SmartFarmPartsData> WallData { get; set; } = [];

    /// <summary>Owned radar parts.</summary>
    [JsonProperty(SaveKeys.RADAR_DATA)]
    public OrderedDictionary<int, SmartFarmPartsData> RadarData { get; set; } = [];

    /// <summary>Owned artifacts.</summary>
    [JsonProperty(SaveKeys.ARTIFACT_DATA)]
    public OrderedDictionary<int, ArtifactData> ArtifactData { get; set; } = [];

    /// <summary>DNA entries with their levels.</summary>
    [JsonProperty(SaveKeys.DNA_DATA)]
    public OrderedDictionary<int, DNAData> DNAData { get; set; } = [];

    /// <summary>Soups with their options. Null only until the repair after login.</summary>
    [JsonProperty(SaveKeys.SOUP_DATA)]
    public OrderedDictionary<int, SoupData> SoupData { get; set; } = null!;

    /// <summary>Level of the soup summon.</summary>
    [JsonProperty(SaveKeys.SOUP_SUMMON_LEVEL)]
    public int SoupSummonLevel { get; set; } = 1;

    /// <summary>Experience of the soup summon.</summary>
    [JsonProperty(SaveKeys.SOUP_SUMMON_EXP)]
    public int SoupSummonExp { get; set; }

    /// <summary>Village buildings with their levels.</summary>
    [JsonProperty(SaveKeys.BUILD_DATA)]
    public OrderedDictionary<int, BuildData> BuildData { get; set; } = [];
}
