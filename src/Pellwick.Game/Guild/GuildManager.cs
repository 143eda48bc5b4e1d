using System.Diagnostics.CodeAnalysis;

namespace Pellwick.Game.Guild;

/// <summary>The player's guild as it was last fetched. The guild lives on the backend; every change is followed by a new fetch.</summary>
public static partial class GuildManager
{
    public const float RefreshIntervalSeconds = 600;

    private static readonly PerRun<State> sState = new(() => new State());

    public static GuildInfo? MyGuild => sState.Value.MyGuild;

    /// <summary>In display order.</summary>
    public static List<GuildMemberInfo> Members => sState.Value.Members;

    public static GuildRole MyRole => sState.Value.MyRole;
    public static int PendingJoinRequestCount => sState.Value.PendingJoinRequestCount;

    /// <summary>Real time of the last fetch; 0 is never.</summary>
    public static float LastFetchTime => sState.Value.LastFetchTime;

    [MemberNotNullWhen(true, nameof(MyGuild))]
    public static bool IsInGuild => !string.IsNullOrEmpty(MyGuild?.GuildId);

    public static bool HasFetched => LastFetchTime > 0;

    /// <summary>Never true outside a guild.</summary>
    public static bool IsCacheFresh => IsInGuild && SecondsUntilRefresh > 0;

    public static float SecondsUntilRefresh => HasFetched ? Maths.Clamp(LastFetchTime + RefreshIntervalSeconds - Time.Real, 0, RefreshIntervalSeconds) : 0;
    public static bool IsMaster => IsInGuild && MyRole == GuildRole.Master;
    public static bool IsMasterOrSub => IsInGuild && MyRole != GuildRole.Normal;

    /// <summary>Known before the first fetch too, from what the login reported.</summary>
    public static bool IsInGuildForBadge => IsInGuild || (sState.Value.BadgeInGuild ?? FirebasePlugin.InGuildAtLogin);

    public static int CurrentDonationCoinReward => DonationCoinReward + (MyGuild is { RaidChampion: true } ? ChampionDonationCoinBonus : 0);

    public static void ApplyMine(ResponseGuildGetMine? answer)
    {
        var state = sState.Value;
        state.MyGuild = answer?.Guild;
        state.Members = SortRoster(answer?.Members);
        state.MyRole = GuildRoleParser.Parse(answer?.MyRole);
        state.LastFetchTime = Time.Real;
        ApplyBadgeState(IsInGuild);
        ChatController.InstanceOrNull?.ValidateGuildChannel();
    }

    public static void Clear()
    {
        sState.Value = new State();
        ChatController.InstanceOrNull?.ValidateGuildChannel();
    }

    public static void MarkNoGuildFetched()
    {
        sState.Value.LastFetchTime = Time.Real;
        ApplyBadgeState(false);
    }

    public static void ApplyBadgeState(bool inGuild) => sState.Value.BadgeInGuild = inGuild;

    public static void SetPendingJoinRequestCount(int count) => sState.Value.PendingJoinRequestCount = Math.Max(0, count);

    /// <summary>A failed call leaves the cache as it was.</summary>
    public static Routine CoRefreshMine(Action<bool>? onDone = null, bool silent = false)
    {
        var request = GuildNetwork.GetMine(silent);
        yield return request;
        if (request.IsSucceeded)
        {
            ApplyMine(request.Result);
        }

        onDone?.Invoke(request.IsSucceeded);
    }

    /// <summary>For the end of each login: drops the guild of an earlier account, and fetches this one's so that its buffs count.</summary>
    public static void OnLogin()
    {
        Clear();
        if (FirebasePlugin.InGuildAtLogin)
        {
            NetworkManager.Instance.StartTask(CoRefreshMine(silent: true));
        }
    }

    private sealed class State
    {
        public GuildInfo? MyGuild { get; set; }
        public List<GuildMemberInfo> Members { get; set; } = [];
        public GuildRole MyRole { get; set; }
        public int PendingJoinRequestCount { get; set; }
        public float LastFetchTime { get; set; }
        public bool? BadgeInGuild { get; set; }
    }
}
