/*
 * Holds the guild's fixed numbers and the calculations for icons, levels, experience, attendance
 * and roster order. The methods keep no state: they work from their arguments, the GuildExps table
 * and, for days since a login, the clock.
 */
namespace Pellwick.Game.Guild;

public static partial class GuildManager
{
    public const int IconCount = 20;
    public const int FallbackExpPerLevel = 1000;
    public const int CreateGemPrice = 500;
    public const int DonationGemPrice = 50;
    public const int DonationCoinReward = 20;
    public const int ChampionDonationCoinBonus = 10;
    public const int DonationPoint = 100;
    public const int DonationExp = 100;
    public const int DonationFreeDailyCap = 1;
    public const int DonationPaidDailyCap = 4;
    public const int DonationDailyCap = DonationFreeDailyCap + DonationPaidDailyCap;
    public const int RaidPlayCoinReward = 50;
    public const int RaidAdEntryPerDay = 1;
    public const int GuildCoinItemId = 10065;
    public const int RaidRewardKindGuildRank = 0;
    public const int RaidRewardKindContribution = 1;

    /// <summary>
    /// Out-of-range icons are clamped, so 0 gives icon_flag_1 and 25 gives icon_flag_20.
    /// </summary>
    public static string IconAssetName(int icon) => $"icon_flag_{Math.Clamp(icon, 1, IconCount)}";

    /// <summary>
    /// Reads the part after the last underscore: "icon_flag_7" gives 7. Null, a name without an
    /// underscore or a last part that is no number gives 1.
    /// </summary>
    public static int ParseIconIndex(string? assetName) =>
        assetName?.Split('_') is [_, .., var last] && int.TryParse(last, out var icon) ? Math.Clamp(icon, 1, IconCount) : 1;

    /// <summary>
    /// Each row's Exp is the total at which its level ends. With rows of 100, 300 and 600, 300
    /// experience passes two rows and gives level 3; 600 would give 4 but is capped at 3. An empty
    /// table gives 1.
    /// </summary>
    public static int GetLevelForExp(long exp) =>
        Math.Max(Math.Min(1 + DataManager.GuildExps.Values.Count(row => row.Exp <= exp), DataManager.GuildExps.Count), 1);

    /// <summary>A level that the table lacks is served by its highest row.</summary>
    public static GuildExpProto? GetExpProtoForLevel(int level) =>
        DataManager.GuildExps.GetValueOrDefault(level) ?? DataManager.GuildExps.Values.MaxBy(row => row.ID);

    /// <summary>The experience bar: full at the top level.</summary>
    public static (long Current, long Need) GetExpProgress(long exp)
    {
        var thresholds = DataManager.GuildExps.Values.Select(row => (long)row.Exp).ToList();
        // No level is that high, so this asks for the highest row; null means an empty table.
        if (GetExpProtoForLevel(int.MaxValue) is not { } top)
        {
            return (exp % FallbackExpPerLevel, FallbackExpPerLevel);
        }

        // With rows of 100, 300 and 600, 350 experience gives 50 of 300. Below the first row the
        // previous threshold is 0, so 40 gives 40 of 100.
        var previous = thresholds.Where(threshold => threshold <= exp).DefaultIfEmpty().Max();
        return thresholds.FindAll(threshold => threshold > exp) is { Count: > 0 } ahead ? (exp - previous, ahead.Min() - previous) : (top.Exp, top.Exp);
    }

    /// <summary>The percentage of members who logged in within the last 24 hours.</summary>
    public static int CalcAttendanceRate(IReadOnlyList<GuildMemberInfo>? members) =>
        members is { Count: > 0 } ? Maths.RoundToInt(members.Count(member => DaysSince(member.LastLoginAt) < 1) * 100f / members.Count) : 0;

    /// <summary>Whole days on the device's clock since a moment in milliseconds of the Unix epoch.</summary>
    public static int? DaysSince(long? milliseconds) =>
        (int?)(((Time.UtcNow - DateTime.UnixEpoch).TotalMilliseconds - milliseconds) / TimeSpan.MillisecondsPerDay);

    /// <summary>
    /// Drops null entries and puts the highest contribution first within each role; ties keep their
    /// incoming order.
    /// </summary>
    public static List<GuildMemberInfo> SortRoster(IEnumerable<GuildMemberInfo?>? members) =>
        [.. (members ?? []).OfType<GuildMemberInfo>().OrderBy(RoleRank).ThenByDescending(member => member.ContributionPoint)];

    public static int RoleRank(GuildMemberInfo? member) => member?.RoleType switch
    {
        GuildRole.Master => 0,
        GuildRole.SubMaster => 1,
        GuildRole.Normal => 2,
        _ => 3,
    };

    /// <summary>A whole percentage, rounded down; 0 of nothing.</summary>
    public static int PercentOf(BigInteger part, BigInteger whole) => whole > 0 ? (int)(part * 100 / whole) : 0;
}
