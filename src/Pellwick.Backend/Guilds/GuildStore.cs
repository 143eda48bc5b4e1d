/*
 * Keeps guilds, members and join requests in the database and reads them back as Guild and
 * Membership records. Get, Find and Search share the query in Select, which also derives level and
 * member limit from experience. Removing members and dissolving guilds raise events, so that other
 * classes can react without being known here. Roles and free places are not checked in these
 * methods; GuildFunctions and GuildRoster do that before they call.
 */
namespace Pellwick.Backend.Guilds;

/// <summary>Guilds and who is in them. Every guild has exactly one master.</summary>
internal sealed class GuildStore(Database db, GameTables tables)
{
    /// <summary>
    /// Raised after the member's row is gone, also for each member of a guild that is being
    /// dissolved.
    /// </summary>
    public event Action<Membership>? MemberRemoved;

    /// <summary>Raised with the guild's id.</summary>
    public event Action<string>? Dissolved;

    public Guild Get(string id) => Find(id) ?? throw new GameRefusal(StringIds.GUILD_NOT_FOUND, "guild_not_found");

    public Guild? Find(string id) => Select(id, "").FirstOrDefault();

    /// <summary>The guilds whose name holds the text in any case, oldest first.</summary>
    public List<Guild> Search(string text) => Select(null, AccountStore.NameKey(text));

    public Membership? MembershipOf(string uid) => db.First(
        $"SELECT guild, role, contribution FROM guild_members WHERE uid = {uid}",
        row => new Membership(uid, row.GetString(0), (GuildRole)row.GetInt32(1), row.GetInt64(2)));

    /// <summary>By role, then by contribution, then by seniority.</summary>
    public List<Membership> Members(string guildId) => db.Query(
        $"SELECT uid, role, contribution FROM guild_members WHERE guild = {guildId} ORDER BY role DESC, contribution DESC, rowid",
        row => new Membership(row.GetString(0), guildId, (GuildRole)row.GetInt32(1), row.GetInt64(2)));

    /// <summary>Answers the new guild's id, or null when the name is taken.</summary>
    public string? TryCreate(string masterUid, string name, int icon, string notice, bool autoJoin)
    {
        var id = Secrets.NewId();
        var nameKey = AccountStore.NameKey(name);
        // The insert itself tests the name: it is ignored and changes 0 rows when it breaks a
        // unique constraint.
        if (db.Execute($"INSERT OR IGNORE INTO guilds VALUES ({id}, {name}, {nameKey}, {icon}, {notice}, {autoJoin}, 0)") == 0)
        {
            return null;
        }

        // Needed at once, because Select joins each guild with its master: a guild without one
        // would not be found.
        AddMember(id, masterUid, GuildRole.Master);
        return id;
    }

    public void Update(Guild guild) => db.Execute(
        $"UPDATE guilds SET icon = {guild.Icon}, notice = {guild.Notice}, auto_join = {guild.AutoJoin} WHERE id = {guild.Id}");

    /// <summary>
    /// Both totals grow by the same points, but a contribution ends with the membership, while the
    /// guild keeps its experience.
    /// </summary>
    public void Contribute(Membership member, int points)
    {
        db.Execute($"UPDATE guilds SET exp = exp + {points} WHERE id = {member.GuildId}");
        db.Execute($"UPDATE guild_members SET contribution = contribution + {points} WHERE uid = {member.Uid}");
    }

    /// <summary>Joining withdraws the player's applications everywhere.</summary>
    public void AddMember(string guildId, string uid, GuildRole role = GuildRole.Normal)
    {
        db.Execute($"INSERT INTO guild_members (uid, guild, role) VALUES ({uid}, {guildId}, {role})");
        db.Execute($"DELETE FROM guild_requests WHERE uid = {uid}");
    }

    public void SetRole(string uid, GuildRole role) => db.Execute($"UPDATE guild_members SET role = {role} WHERE uid = {uid}");

    public void RemoveMember(Membership member)
    {
        db.Execute($"DELETE FROM guild_members WHERE uid = {member.Uid}");
        MemberRemoved?.Invoke(member);
    }

    public void Dissolve(string guildId)
    {
        // Members reads the full list first, so rows can be deleted while it is walked. Going
        // through RemoveMember raises MemberRemoved for each one before Dissolved follows.
        Members(guildId).ForEach(RemoveMember);
        db.Execute($"DELETE FROM guilds WHERE id = {guildId}");
        Dissolved?.Invoke(guildId);
    }

    /// <summary>Takes an account that is being deleted out of its guild. A master's guild passes to the next in line.</summary>
    public void Release(string uid)
    {
        if (MembershipOf(uid) is not { } member)
        {
            return;
        }

        RemoveMember(member);
        // Read after the removal, so the first entry is the heir: sub-masters before normal
        // members, then the highest contribution, then the longest membership. If nobody is left,
        // the guild is dissolved.
        if (Members(member.GuildId) is not [var first, ..])
        {
            Dissolve(member.GuildId);
        }
        else if (member.Role == GuildRole.Master)
        {
            SetRole(first.Uid, GuildRole.Master);
        }
    }

    /// <summary>Oldest first.</summary>
    public List<string> Applicants(string guildId) =>
        db.Query($"SELECT uid FROM guild_requests WHERE guild = {guildId} ORDER BY rowid", row => row.GetString(0));

    public void AddRequest(string guildId, string uid) => db.Execute($"INSERT OR IGNORE INTO guild_requests VALUES ({guildId}, {uid})");

    public bool RemoveRequest(string guildId, string uid) =>
        db.Execute($"DELETE FROM guild_requests WHERE guild = {guildId} AND uid = {uid}") == 1;

    /// <summary>
    /// A null id is replaced by each row's own id, so that condition holds for all rows and only
    /// the name filters.
    /// </summary>
    private List<Guild> Select(string? id, string nameKey) => db.Query(
        $"""
        SELECT id, name, icon, notice, auto_join, exp, (SELECT COUNT(*) FROM guild_members WHERE guild = id), uid, nickname
        FROM guilds JOIN guild_members ON guild = id AND role = {GuildRole.Master} JOIN accounts USING (uid)
        WHERE id = IFNULL({id}, id) AND INSTR(name_key, {nameKey}) > 0 ORDER BY guilds.rowid
        """,
        row =>
        {
            var levels = tables.GuildLevels.Values;
            var exp = row.GetInt64(5);
            // The level is one more than the number of thresholds reached, up to the number of
            // rows. With thresholds 100, 300 and 600, experience 0 gives level 1, 100 gives 2, 300
            // gives 3, and 600 stays at 3. An empty table gives level 1 and, below, room for 0
            // members.
            var level = Math.Max(1, Math.Min(1 + levels.Count(each => each.Exp <= exp), levels.Count));
            return new Guild(row.GetString(0), row.GetString(1), row.GetInt32(2), row.GetString(3), row.GetBoolean(4), exp)
            {
                Level = level,
                MemberCount = row.GetInt32(6),
                MemberMax = levels.ElementAtOrDefault(level - 1)?.User ?? 0,
                Master = new Account(row.GetString(7), row.GetString(8)),
            };
        });
}
