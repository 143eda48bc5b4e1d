/*
 * Builds the guild services and maps each function's name to a handler that takes a Call. Most
 * handlers are wrapped in a check: WithoutGuild admits only callers who are in no guild, while
 * From looks up the caller's membership, tests its role and passes it on. Entries without a
 * wrapper get no guild check here. The services are built once and shared by all calls.
 */
namespace Pellwick.Backend.Guilds;

/// <summary>The guild functions, and the one table of who may call which. The game only hides buttons.</summary>
internal sealed class GuildFunctions
{
    private readonly GuildStore mGuilds;

    public GuildFunctions(Database db, GuildStore guilds, GameTables tables, AccountStore accounts, Inbox inbox, BackendClock clock)
    {
        mGuilds = guilds;
        var counts = new DailyCounts(db);
        var cards = new MemberCards(db, tables);
        var raids = new RaidStore(db);
        var directory = new GuildDirectory(guilds, cards, raids, accounts, tables);
        var roster = new GuildRoster(guilds, cards, counts);
        var donations = new GuildDonations(guilds, raids, counts);
        var battle = new RaidBattle(raids, counts, tables);
        var results = new RaidResults(raids, guilds, tables, inbox);
        // Connects the two stores here, so that GuildStore need not know of raids. The week is
        // worked out when a guild is dissolved, not when the handler is added.
        guilds.Dissolved += id => raids.Drop(Calendar.Week(clock.UtcNow), id);

        All = new Dictionary<string, Func<Call, object>>
        {
            ["GuildList"] = directory.List,
            ["GuildGetMine"] = directory.GetMine,
            ["GuildGetMembers"] = directory.GetMembers,
            ["GuildCancelJoinRequest"] = roster.CancelRequest,
            ["GuildRaidRanking"] = results.Ranking,
            ["GuildRaidClaimReward"] = results.Claim,

            ["GuildCreate"] = WithoutGuild(directory.Create),
            ["GuildJoinRequest"] = WithoutGuild(roster.RequestToJoin),

            ["GuildLeave"] = From(GuildRole.Normal, roster.Leave),
            ["GuildDonate"] = From(GuildRole.Normal, donations.Donate),
            ["GuildRaidGetState"] = From(GuildRole.Normal, battle.State),
            ["GuildRaidDealDamage"] = From(GuildRole.Normal, battle.DealDamage),

            ["GuildEdit"] = From(GuildRole.SubMaster, directory.Edit),
            ["GuildListJoinRequests"] = From(GuildRole.SubMaster, roster.ListRequests),
            ["GuildApprove"] = From(GuildRole.SubMaster, roster.Approve),
            ["GuildReject"] = From(GuildRole.SubMaster, roster.Reject),
            ["GuildKick"] = From(GuildRole.SubMaster, roster.Kick),

            ["GuildSetRole"] = From(GuildRole.Master, roster.SetRole),
            ["GuildTransferMaster"] = From(GuildRole.Master, roster.TransferMaster),
        };
    }

    public IReadOnlyDictionary<string, Func<Call, object>> All { get; }

    /// <summary>
    /// The membership is looked up each time the returned function runs, not when the table is
    /// built.
    /// </summary>
    private Func<Call, object> WithoutGuild(Func<Call, object> handler) => call =>
        mGuilds.MembershipOf(call.Uid) is null ? handler(call) : throw new GameRefusal(StringIds.ALREADY_IN_GUILD, "already_in_guild");

    /// <summary>For members of this role and above.</summary>
    private Func<Call, object> From(GuildRole lowest, Func<Call, Membership, object> handler) => call =>
    {
        // Handlers can take this membership as the caller's own and current one, so they need not
        // look it up again.
        var member = mGuilds.MembershipOf(call.Uid) ?? throw new GameRefusal(StringIds.NOT_IN_GUILD, "not_in_guild");
        // Relies on the order of GuildRole: a SubMaster passes the checks for Normal and SubMaster
        // but not the one for Master.
        return member.Role >= lowest ? handler(call, member) : throw GuildRoster.NoPermission();
    };
}
