using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>One position of a deck.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class DeckData
{
    public const int SLOT_COUNT = 8;
    public const int NO_SLOT = -1;

    public DeckData()
    {
    }

    public DeckData(int number)
    {
        Number = number;
        Lock = true;
    }

    /// <summary>The rabbit at this position; 0 when empty.</summary>
    [JsonProperty("id")]
    public int ID { get; set; }

    [JsonProperty("number")]
    public int Number { get; set; }

    [JsonProperty("lock")]
    public bool Lock { get; set; }

    /// <summary>Where the rabbit stands on the battle field.</summary>
    [JsonProperty("slot")]
    public int Slot { get; set; } = NO_SLOT;
}
