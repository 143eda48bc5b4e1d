/*
 * Handles applications, membership changes and roles, turning each call into a few writes on
 * GuildStore. The Membership that a method receives is the caller's own, and GuildFunctions has
 * already tested its role. What remains to be checked here is the other side: WithRoom makes sure
 * that the guild can take a member, and Subordinate that the target is in the same guild with a
 * lower role.
 */
namespace Pellwick.Backend.Guilds;

/// <summary>Joining, leaving and roles.</summary>
internal sealed class GuildRoster(GuildStore guilds, MemberCards cards, DailyCounts counts)
{
    private const int MAX_SUB_MASTERS = 3;
    private const string TARGET = "targetGameUid";

    public static GameRefusal NoPermission() => new(StringIds.NO_PERMISSION, "no_permission");

    public object RequestToJoin(Call call)
    {
        // Whoever left a guild can join none until midnight UTC. Being kicked does not lock, since
        // Kick adds no count.
        if (counts.Of(call, DailyAction.LeaveGuild) > 0)
        {
            throw new GameRefusal(StringIds.GUILD_JOIN_LOCKED, "join_locked");
        }

        var guild = WithRoom(call.Args.Text("guildId"));
        cards.Update(call);
        if (guild.AutoJoin)
        {
            guilds.AddMember(guild.Id, call.Uid);
        }
        else
        {
            guilds.AddRequest(guild.Id, call.Uid);
        }

        return new { joined = guild.AutoJoin };
    }

    /// <summary>A request that is gone is no error: that is how the game learns that it was answered.</summary>
    public object CancelRequest(Call call) => new { ok = true, cancelled = guilds.RemoveRequest(call.Args.Text("guildId"), call.Uid) };

    public object ListRequests(Call call, Membership officer) =>
        new { requests = guilds.Applicants(officer.GuildId).ConvertAll(cards.Applicant) };

    public object Approve(Call call, Membership officer)
    {
        var applicant = call.Args.Text(TARGET);
        // The removal is also the test that the request existed, so an application that was
        // withdrawn or already answered adds no member.
        if (!guilds.RemoveRequest(officer.GuildId, applicant))
        {
            throw new GameRefusal(StringIds.REQUEST_GONE, "request_gone");
        }

        guilds.AddMember(WithRoom(officer.GuildId).Id, applicant);
        return Answers.Ok;
    }

    /// <summary>Succeeds also when the request is gone, so that its row can be cleared.</summary>
    public object Reject(Call call, Membership officer)
    {
        guilds.RemoveRequest(officer.GuildId, call.Args.Text(TARGET));
        return Answers.Ok;
    }

    public object Kick(Call call, Membership officer)
    {
        guilds.RemoveMember(Subordinate(call, officer));
        return Answers.Ok;
    }

    public object SetRole(Call call, Membership master)
    {
        var target = Subordinate(call, master);
        var role = call.Args.Text("role") switch
        {
            nameof(GuildRole.Normal) => GuildRole.Normal,
            nameof(GuildRole.SubMaster) => GuildRole.SubMaster,
            _ => throw NoPermission(),
        };

        guilds.SetRole(target.Uid, role);
        // Counted after the change, because the target may have been a sub-master already: setting
        // one of three again still counts 3 and passes.
        return guilds.Members(master.GuildId).Count(member => member.Role == GuildRole.SubMaster) <= MAX_SUB_MASTERS
            ? Answers.Ok
            : throw new GameRefusal(StringIds.TOO_MANY_OFFICERS, "sub_master_limit");
    }

    public object TransferMaster(Call call, Membership master)
    {
        // Subordinate checks the target before either role is written, so a refused target leaves
        // the master in place. The second write restores the rule of one master per guild.
        guilds.SetRole(Subordinate(call, master).Uid, GuildRole.Master);
        guilds.SetRole(master.Uid, GuildRole.Normal);
        return Answers.Ok;
    }

    /// <summary>When the master leaves, the guild is dissolved.</summary>
    public object Leave(Call call, Membership member)
    {
        var disbanded = member.Role == GuildRole.Master;
        if (disbanded)
        {
            guilds.Dissolve(member.GuildId);
        }
        else
        {
            guilds.RemoveMember(member);
        }

        // A master who dissolves the guild is locked as well; the members who lose their guild by
        // it are not.
        counts.Add(call, DailyAction.LeaveGuild);
        return new { ok = true, disbanded };
    }

    private Guild WithRoom(string guildId) =>
        guilds.Get(guildId) is { HasRoom: true } guild ? guild : throw new GameRefusal(StringIds.GUILD_FULL, "guild_full");

    /// <summary>The call's target, who must be in the same guild and of a lower role.</summary>
    private Membership Subordinate(Call call, Membership superior)
    {
        var target = guilds.MembershipOf(call.Args.Text(TARGET));
        // A target without any guild gives null here, which differs from the superior's guild and
        // is refused too.
        if (target?.GuildId != superior.GuildId)
        {
            throw new GameRefusal(StringIds.NOT_A_MEMBER, "not_a_member");
        }

        // Strictly lower, so callers cannot name themselves, and a sub-master cannot kick another.
        return target.Role < superior.Role ? target : throw NoPermission();
    }
}
