using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>One soup and its options.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class SoupData
{
    public const int OPTION_COUNT = 6;

    [JsonConstructor]
    private SoupData()
    {
    }

    public SoupData(int id, bool[] optionLock)
    {
        ID = id;
        OptionLock = optionLock;
    }

    [JsonProperty("id")]
    public int ID { get; set; }

    [JsonProperty("optionids")]
    public int[] OptionID { get; set; } = new int[OPTION_COUNT];

    /// <summary>Options that the player has not unlocked yet.</summary>
    [JsonProperty("optionlocks")]
    public bool[] OptionLock { get; set; } = [];

    /// <summary>Options that the player holds against a reroll.</summary>
    [JsonProperty("optionstatlocks")]
    public bool[] OptionStatLock { get; set; } = new bool[OPTION_COUNT];
}
