using System.Diagnostics.CodeAnalysis;

namespace Pellwick.Game.Guild;

/// <summary>The player's guild as it was last fetched, and the rules of guild levels.</summary>
public static partial class GuildManager
{
    public const int RaidPlayCoinReward = 50;

    private static readonly PerRun<State> sState = new(() => new State());

    public static GuildInfo? MyGuild
    {
        get => sState.Value.MyGuild;
        set => sState.Value.MyGuild = value;
    }

    [MemberNotNullWhen(true, nameof(MyGuild))]
    public static bool IsInGuild => !string.IsNullOrEmpty(MyGuild?.GuildId);

    public static int GetLevelForExp(long exp) =>
        Math.Max(Math.Min(1 + DataManager.GuildExps.Values.Count(row => row.Exp <= exp), DataManager.GuildExps.Count), 1);

    /// <summary>A level that the table lacks is served by its highest row.</summary>
    public static GuildExpProto? GetExpProtoForLevel(int level) =>
        DataManager.GuildExps.GetValueOrDefault(level) ?? DataManager.GuildExps.Values.MaxBy(row => row.ID);

    private sealed partial class State
    {
        public GuildInfo? MyGuild { get; set; }
    }
}
