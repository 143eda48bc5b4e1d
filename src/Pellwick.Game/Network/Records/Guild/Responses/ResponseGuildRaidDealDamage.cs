/*
 * Reports the raid after one damage report: the boss in play, its health, the damage totals and
 * the entries left. ResponseGuildRaidGetState repeats most of these keys, so change a shared key
 * in both.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseGuildRaidDealDamage : ResponseCloudBase
{
    [JsonProperty("round")] public int Round;
    [JsonProperty("killCount")] public int KillCount;
    [JsonProperty("bossId")] public int BossId;
    [JsonProperty("difficultyId")] public int DifficultyId;

    /// <summary>
    /// Each BigInteger here names its converter itself; a new one needs the attribute too.
    /// </summary>
    [JsonProperty("sharedHp"), JsonConverter(typeof(BigIntegerStringConverter))]
    public BigInteger SharedHp;

    [JsonProperty("maxHp"), JsonConverter(typeof(BigIntegerStringConverter))]
    public BigInteger MaxHp;

    [JsonProperty("currentDamage"), JsonConverter(typeof(BigIntegerStringConverter))]
    public BigInteger CurrentDamage;

    [JsonProperty("killedNow")] public bool KilledNow;

    /// <summary>
    /// Sent apart from the damage in the request, so do not assume the two are equal.
    /// </summary>
    [JsonProperty("dealt"), JsonConverter(typeof(BigIntegerStringConverter))]
    public BigInteger Dealt;

    [JsonProperty("myDamage"), JsonConverter(typeof(BigIntegerStringConverter))]
    public BigInteger MyDamage;

    [JsonProperty("totalDamage"), JsonConverter(typeof(BigIntegerStringConverter))]
    public BigInteger TotalDamage;

    /// <summary>
    /// Null when the answer carries no entry counts, so test it before reading them.
    /// </summary>
    [JsonProperty("entry")] public GuildRaidEntryInfo? Entry;

    /// <summary>The entry that was spent: "ticket", "ad", or empty for none.</summary>
    [JsonProperty("usedKind")] public string? UsedKind;
}
