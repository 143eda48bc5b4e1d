/*
 * Sends malformed bodies and foreign ids to the functions the server reports and to selected
 * document and sign-in paths, then compares the database with its earlier state. World prepares a
 * stranger and an owner with saves, a mail and a guild, so there is something to damage. Snapshot
 * reads the SQLite file directly through Read, so changes that no reply reveals are noticed too.
 * Calls that need no arguments are left out, because they would rightly succeed and change data.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Pellwick.Backend.Tests.Http;

/// <summary>Every call, fed nonsense or another player's ids, answers below 500 and leaves the data as it was.</summary>
public class BadInputTests : TestServer
{
    // Every member that some call reads, so that each call meets its own members with the wrong content.
    private static readonly string[] sMembers =
    [
        "Color", "GameUid", "Kind", "Message", "StringId", "StringParams", "Type", "UID", "Value", "attemptId", "autoJoin", "booleanValue",
        "cancel", "carrot_legend_point", "channelId", "clearedWave", "costume_id", "count", "coupon_code", "currencyCode", "cursor", "damage",
        "en", "end", "entryKind", "fields", "grant_type", "guildId", "icon", "id", "idToken", "istomato", "item_code", "item_count",
        "itemdata", "items", "kills", "level", "limit", "message", "name", "nickname", "notice", "notplanting", "orderId", "order_id",
        "passphrase", "price", "productId", "profile_id", "provider", "receipt", "refresh_token", "role", "score", "search", "social_id",
        "start", "stringValue", "tableCode", "token", "upgrade", "uuid", "warmup", "weekKey", "withdrawalKey", "rabbitdata", "turretdata",
        "artifactdata", "dailyquest", "snapshot", "targetGameUid", "uid", "platform", "skuDetails", "profileName", "rank",
    ];

    // Wrong in kind (a number for a text, a text for a number, a list for a map), out of range, or far too large.
    private static readonly string[] sOddities =
        ["null", "true", "[]", "{}", "-1e999", "1e999", "\"\\u0000\"", "-2147483649", "[[[[[[[[[[[[[[[[[[[[1]]]]]]]]]]]]]]]]]]]]", Huge()];

    // Calls whose work needs no argument at all, so that any body is a sound request for them.
    private static readonly HashSet<string> sTakeNoArguments =
        ["IssueGameUid", "abandonCurrentGuest", "deleteAccount", "startDailyWaveAttempt", "GuildLeave"];

    [Fact]
    public async Task Nonsense_gets_no_500_and_changes_nothing()
    {
        var (player, _, _) = await World();
        // Names come from the server itself, so a newly added function is tested without touching
        // this list. The two checks below guard against an empty or partial list, with which the
        // test would pass without trying anything.
        var calls = Server.FunctionNames.Where(name => !sTakeNoArguments.Contains(name)).ToList();
        Assert.Contains("Purchase", calls);
        Assert.Contains("GuildRaidDealDamage", calls);

        // Must be taken after World, whose own writes would otherwise show up as changes.
        var before = Snapshot();
        var failures = new List<string>();
        foreach (var oddity in sOddities)
        {
            var body = new JsonObject();
            foreach (var member in sMembers)
            {
                // Parsed again for every member because a JsonNode can have only one parent.
                body[member] = JsonNode.Parse(oddity);
            }

            foreach (var call in calls)
            {
                // Three shapes per call: the members at the top level, the same inside an
                // envelope, and the oddity as the entire body, which is mostly not even an object.
                await Expect(player.Call(call, body.ToJsonString()), $"{call} with every member {Short(oddity)}");
                await Expect(player.Call(call, Player.Envelope(body.ToJsonString())), $"{call} wrapped, with every member {Short(oddity)}");
                await Expect(player.Call(call, oddity), $"{call} with the body {Short(oddity)}");
            }

            await Expect(player.Patch($"{player.SavePath}?updateMask.fieldPaths=a", new { fields = JsonNode.Parse(oddity) }), "a save");
            await Expect(player.Post("identity/v1/accounts:lookup?key=k", body.ToJsonString()), "a look-up");
            await Expect(player.Post("token/v1/token?key=k", body.ToJsonString()), "a refresh");
            await Expect(player.Post("identity/v1/accounts:signInWithCustomToken?key=k", body.ToJsonString()), "a sign-in");
        }

        // Failures are collected rather than asserted one by one, so a single run names every
        // failing call and oddity.
        Assert.Empty(failures);
        var after = Snapshot();
        // A changed row appears twice, as gone in its old form and new in its present one.
        Assert.Empty(before.Except(after).Select(row => $"gone: {row}").Concat(after.Except(before).Select(row => $"new: {row}")));

        // Any status below 500 will do, including success, because harm is judged by the
        // snapshots. Awaiting the finished task a second time returns the same reply.
        async Task Expect(Task<Reply> reply, string what)
        {
            if ((int)(await reply).Status >= 500)
            {
                failures.Add($"{what}: {(await reply).Status}");
            }
        }
    }

    [Fact]
    public async Task Another_players_ids_reach_nothing_of_theirs()
    {
        var (stranger, owner, mail) = await World();
        // Limited to rows that contain the owner's uid, because the stranger's calls may rightly
        // change the stranger's own data.
        var ownerRows = Snapshot(owner.Uid);
        var guildId = (await owner.Do("GuildGetMine"))["guild"].Text("guildId");

        var foreign = new JsonObject();
        foreach (var member in (string[])["UID", "GameUid", "targetGameUid", "uid", "guildId", "id", "attemptId", "orderId", "order_id"])
        {
            // guildId gets the owner's real guild, so lookups do find it. The other members all
            // carry the owner's uid.
            foreign[member] = member == "guildId" ? guildId : owner.Uid;
        }

        foreach (var call in Server.FunctionNames.Where(name => !sTakeNoArguments.Contains(name)))
        {
            // Only a server error fails here. Whether a call reached the owner's data is decided
            // by the row comparison below.
            Assert.True((int)(await stranger.Call(call, foreign.ToJsonString())).Status < 500, call);
            Assert.True((int)(await stranger.Call(call, Player.Envelope(foreign.ToJsonString()))).Status < 500, call);
        }

        var documents = new[]
        {
            await stranger.Get(owner.SavePath),
            await stranger.Patch($"{owner.SavePath}?updateMask.fieldPaths=stagedata", new { fields = new { stagedata = new { stringValue = "1" } } }),
            await stranger.Get($"documents/game/{owner.Uid}/inbox"),
            await stranger.Patch($"documents/game/{owner.Uid}/inbox/{mail}", new { fields = new { } }),
            await stranger.Patch($"documents/auth/{owner.Uid}", new { fields = new { } }),
            await stranger.Get($"documents/account_withdrawals/{owner.Uid}"),
        };

        Assert.All(documents, reply => Assert.InRange((int)reply.Status, 400, 499));
        // Compares whole sorted lists, so an added, removed or altered row that names the owner
        // fails.
        Assert.Equal(ownerRows, Snapshot(owner.Uid));
        Assert.Single(await owner.Mails());
    }

    /// <summary>A player with a save, a mail and a guild, and another who acts against them.</summary>
    private async Task<(Player Stranger, Player Owner, string Mail)> World()
    {
        var (stranger, owner) = (await LogIn(), await LogIn());
        await owner.Save(("stagedata", "{\"CurrentStageId\":12}"), ("itemdata", "{\"10001\":{\"count\":500}}"));
        // The stranger is well stocked with item 10016, which pays for artifact draws, so a call
        // need not fail merely for lack of means.
        await stranger.Save(("stagedata", "{\"CurrentStageId\":3}"), ("itemdata", "{\"10016\":{\"count\":9999}}"));
        // Without automatic joining, the stranger's request for this guild cannot make them a
        // member at once.
        await owner.Do("GuildCreate", new { name = "Warren", icon = 1, autoJoin = false });
        var mail = Server.SendMail(owner.Uid, 1, 1, [new MailItem(10001, 0, 5)]);
        return (stranger, owner, mail);
    }

    /// <summary>Every row of every table, or only the rows that name the account.</summary>
    private List<string> Snapshot(string? account = null)
    {
        // Read-only mode keeps the check from altering what it measures, and without pooling the
        // file is released as soon as the connection is disposed.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(DataDirectory, "backend.db")};Mode=ReadOnly;Pooling=False");
        connection.Open();
        var rows = new List<string>();
        // Tables are looked up in the schema, so new ones are covered without a change here.
        foreach (var table in Read(connection, "SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name"))
        {
            rows.AddRange(Read(connection, $"SELECT * FROM \"{table}\"").Select(row => $"{table}: {row}")
                .Where(row => account is null || row.Contains(account, StringComparison.Ordinal)));
        }

        // The queries set no row order, and the callers compare lists, so sorting makes two
        // snapshots comparable.
        rows.Sort(StringComparer.Ordinal);
        return rows;
    }

    /// <summary>
    /// Turns each row into one line with its columns joined by bars. The invariant culture keeps
    /// numbers the same on every machine, and NULL becomes empty text.
    /// </summary>
    private static List<string> Read(SqliteConnection connection, string query)
    {
        using var command = connection.CreateCommand();
        command.CommandText = query;
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
        {
            rows.Add(string.Join(" | ", Enumerable.Range(0, reader.FieldCount).Select(i => Convert.ToString(reader.GetValue(i), CultureInfo.InvariantCulture))));
        }

        return rows;
    }

    // Long enough to pass every limit on a text, yet with all the members inside the largest body.
    private static string Huge() => $"\"{new string('x', 20_000)}\"";

    /// <summary>
    /// Keeps failure messages readable: the 20,002 characters of the huge text, quotes included,
    /// shrink to the first 12 and the length.
    /// </summary>
    private static string Short(string oddity) => oddity.Length > 40 ? $"{oddity[..12]}... ({oddity.Length} characters)" : oddity;
}
