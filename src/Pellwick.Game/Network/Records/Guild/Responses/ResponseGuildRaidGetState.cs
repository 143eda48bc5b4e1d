/*
 * Describes the whole guild raid for the week: its closing time, the boss and its health, the
 * damage totals, the board of players and the entries left. Board and Entry are reached only
 * through this answer's fields, and nothing here writes them to the player.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseGuildRaidGetState : ResponseCloudBase
{
    [JsonProperty("weekKey")] public string? WeekKey;

    /// <summary>
    /// Nullable, so an answer without a closing time differs from one with a real date.
    /// </summary>
    [JsonProperty("closesAt"), JsonConverter(typeof(LenientDateTimeConverter))]
    public DateTime? ClosesAt;

    [JsonProperty("round")] public int Round;
    [JsonProperty("killCount")] public int KillCount;
    [JsonProperty("bossId")] public int BossId;
    [JsonProperty("difficultyId")] public int DifficultyId;

    [JsonProperty("maxHp"), JsonConverter(typeof(BigIntegerStringConverter))]
    public BigInteger MaxHp;

    [JsonProperty("sharedHp"), JsonConverter(typeof(BigIntegerStringConverter))]
    public BigInteger SharedHp;

    [JsonProperty("currentDamage"), JsonConverter(typeof(BigIntegerStringConverter))]
    public BigInteger CurrentDamage;

    [JsonProperty("totalDamage"), JsonConverter(typeof(BigIntegerStringConverter))]
    public BigInteger TotalDamage;

    [JsonProperty("myDamage"), JsonConverter(typeof(BigIntegerStringConverter))]
    public BigInteger MyDamage;

    /// <summary>
    /// Null, not empty, when the key is missing.
    /// </summary>
    [JsonProperty("board")] public List<GuildRaidBoardEntry>? Board;
    [JsonProperty("entry")] public GuildRaidEntryInfo? Entry;
}
