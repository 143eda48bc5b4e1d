/*
 * Answers the guild list and the details of single guilds, and founds and edits guilds after
 * checking names and notices. Guilds are shaped for the wire by Describe, which also marks last
 * raid's champion as RaidStore names it. GetMine and Create update the caller's card before they
 * read the guild back, and members are rendered through MemberCards.
 */
namespace Pellwick.Backend.Guilds;

/// <summary>Finding, showing, founding and editing guilds.</summary>
internal sealed class GuildDirectory(GuildStore guilds, MemberCards cards, RaidStore raids, AccountStore accounts, GameTables tables)
{
    private const int MAX_PAGE = 50;
    private const int MIN_NAME_LENGTH = 2;
    private const int MAX_NAME_LENGTH = 10;
    private const string NAME_PUNCTUATION = " '-_.!&";
    private const int MAX_NOTICE_LENGTH = 200;
    private const int ICONS = 20;

    public object List(Call call)
    {
        var cursor = call.Args.OptionalInt("cursor", min: 0) ?? 0;
        var limit = Math.Clamp(call.Args.OptionalInt("limit") ?? MAX_PAGE, 1, MAX_PAGE);
        var found = guilds.Search(call.Args.OptionalText("search")?.Trim() ?? "");
        // Guilds with room come first, then those with more experience. The sort is stable, so
        // ties stay oldest first, and a cursor means the same place as long as the guilds do not
        // change.
        var page = found.OrderByDescending(guild => guild.HasRoom).ThenByDescending(guild => guild.Exp).Skip(cursor).Take(limit);
        var champion = raids.Champion(call.Now);
        // nextCursor is null on the last page: of 120 guilds with a limit of 50, cursor 50 gives
        // 100 and cursor 100 gives null. Subtracting the limit from the count, not adding it to
        // the cursor, keeps a huge cursor from overflowing in the test.
        return new
        {
            guilds = page.Select(guild => Describe(guild, champion)).ToList(),
            nextCursor = found.Count - limit > cursor ? cursor + limit : (int?)null,
        };
    }

    /// <summary>Having no guild is a success: on an error the game would never offer to found one.</summary>
    public object GetMine(Call call)
    {
        cards.Update(call);
        accounts.MarkSeen(call.Uid);
        // Without a guild, the answer has a null guild, no members and the role Normal.
        var own = guilds.MembershipOf(call.Uid);
        return new
        {
            guild = own is null ? null : Describe(own.GuildId, call),
            members = own is null ? [] : Members(own.GuildId),
            myRole = (own?.Role ?? GuildRole.Normal).ToString(),
        };
    }

    public object GetMembers(Call call)
    {
        var id = call.Args.Text("guildId");
        return new { guild = Describe(id, call), members = Members(id), myJoinRequested = guilds.Applicants(id).Contains(call.Uid) };
    }

    public object Create(Call call)
    {
        var name = call.Args.OptionalText("name")?.Trim() ?? "";
        // Checked after trimming and by UTF-16 unit, so characters that need a surrogate pair,
        // such as most emoji, are refused.
        if (name.Length is < MIN_NAME_LENGTH or > MAX_NAME_LENGTH || tables.HasBadWord(name)
            || !name.All(letter => char.IsLetterOrDigit(letter) || NAME_PUNCTUATION.Contains(letter)))
        {
            throw new GameRefusal(StringIds.GUILD_NAME_INVALID, "invalid_name");
        }

        cards.Update(call);
        var id = guilds.TryCreate(call.Uid, name, call.Args.Int("icon", 1, ICONS), Notice(call) ?? "", call.Args.Flag("autoJoin"))
            ?? throw new GameRefusal(StringIds.GUILD_NAME_TAKEN, "name_taken");
        return new { guild = Describe(id, call) };
    }

    /// <summary>A member that is null keeps the old value.</summary>
    public object Edit(Call call, Membership editor)
    {
        var guild = guilds.Get(editor.GuildId);
        // Update writes only the icon, the notice and the auto-join flag, so the name and the
        // derived values in this copy have no effect.
        guilds.Update(guild with
        {
            Notice = Notice(call) ?? guild.Notice,
            Icon = call.Args.OptionalInt("icon", 1, ICONS) ?? guild.Icon,
            AutoJoin = call.Args.OptionalFlag("autoJoin") ?? guild.AutoJoin,
        });
        return Answers.Ok;
    }

    // Donations are the only source of both, so a guild's points are its experience.
    private static object Describe(Guild guild, Raid? champion) => new
    {
        guildId = guild.Id,
        name = guild.Name,
        icon = guild.Icon,
        notice = guild.Notice,
        masterGameUid = guild.Master.Uid,
        masterNickname = guild.Master.Nickname,
        memberCount = guild.MemberCount,
        memberMax = guild.MemberMax,
        point = guild.Exp,
        level = guild.Level,
        exp = guild.Exp,
        autoJoin = guild.AutoJoin,
        raidChampion = champion?.GuildId == guild.Id,
        raidChampionWeekKey = champion?.GuildId == guild.Id ? Json.Key(champion.Week) : null,
    };

    private object Describe(string guildId, Call call) => Describe(guilds.Get(guildId), raids.Champion(call.Now));

    private List<JsonObject> Members(string guildId) => guilds.Members(guildId).ConvertAll(cards.Member);

    /// <summary>
    /// Null means that the call brings no notice, which Create turns into an empty one and Edit
    /// into the old one. The text is read with the larger body limit so that a long notice can
    /// reach the check for 200 and get its own refusal. Control characters other than line feeds
    /// are dropped: "a\r\nb" becomes "a\nb".
    /// </summary>
    private string? Notice(Call call) => call.Args.OptionalText("notice", WebListener.MAX_BODY_BYTES) switch
    {
        null => null,
        { Length: > MAX_NOTICE_LENGTH } => throw new GameRefusal(StringIds.NOTICE_TOO_LONG, "notice_too_long"),
        var notice when tables.HasBadWord(notice) => throw new GameRefusal(StringIds.BAD_WORD, "bad_word"),
        var notice => string.Concat(notice.Where(letter => letter == '\n' || !char.IsControl(letter))),
    };
}
