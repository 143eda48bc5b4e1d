using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>An owned costume.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class CostumeData
{
    [JsonConstructor]
    private CostumeData()
    {
    }

    public CostumeData(int id)
    {
        ID = id;
    }

    [JsonProperty("id")]
    public int ID { get; set; }

    /// <summary>This is the costume that represents the player.</summary>
    [JsonProperty("wear")]
    public bool Wear { get; set; }

    /// <summary>The farm tower that wears it, 1 to 3; 0 for none.</summary>
    [JsonProperty("wear_slot")]
    public int WearSlot { get; set; }

    public CostumeProto CostumeProto => DataManager.Costumes[ID];
}
