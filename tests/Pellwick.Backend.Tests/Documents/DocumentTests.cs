/*
 * Exercises the document endpoints as a client sees them: partial saves, access to other accounts,
 * mail, coupons and configuration. Each test logs in its own players, sends requests through them
 * and reads the outcome back through the same interface. Expiry and seasons depend on
 * Server.Clock, which the tests advance by hand, so the order of reads around an advance matters.
 * Consume builds the patch that sets a mail's consumed flag, and the access and mail tests share
 * it.
 */
namespace Pellwick.Backend.Tests.Documents;

public class DocumentTests : TestServer
{
    [Fact]
    public async Task A_save_replaces_only_its_fields_and_keeps_texts_as_they_are()
    {
        // Each piece would come back changed under some kind of handling: 1.0 if parsed as JSON,
        // the quote if spliced into SQL, the tail if cut at the NUL, the time if normalised to
        // another zone.
        const string AWKWARD = "{\"a\":1.0}\r\n'; DROP TABLE accounts; -- 당근 🥕 \0 2024-01-01T00:00:00+09:00";
        var player = await LogIn();
        _ = (await player.Save(("a", "1"), ("b", AWKWARD), ("lastlogintime", "t"), ("lastlogintime", "t"))).Ok;
        // Naming only a shows that b survives a later save, and 007 must keep its zeros because
        // values are text.
        _ = (await player.Save(("a", "007"))).Ok;

        Reboot();
        // The 300 absent fields make a query of over eleven thousand characters. They must also be
        // missing from the reply, since the assertion allows exactly two values, a before b.
        var mask = string.Join('&', Enumerable.Range(0, 300).Select(i => $"mask.fieldPaths=some_long_save_key_{i}"));
        var fields = (await player.Get($"{player.SavePath}?{mask}&mask.fieldPaths=a&mask.fieldPaths=b")).Ok["fields"]!.AsObject();

        Assert.Equal(["007", AWKWARD], fields.Select(field => (string?)field.Value!["stringValue"]));
    }

    [Fact]
    public async Task A_save_with_one_bad_field_changes_nothing()
    {
        var player = await LogIn();
        // The valid a comes before the faulty b (a number where text is due), so a server that
        // wrote field by field would leave a behind.
        var body = """{"fields":{"a":{"stringValue":"1"},"b":{"stringValue":2}}}""";

        var reply = await player.Patch($"{player.SavePath}?updateMask.fieldPaths=a&updateMask.fieldPaths=b", body);

        Assert.Equal(HttpStatusCode.BadRequest, reply.Status);
        Assert.Null(await player.Load("a"));
    }

    [Fact]
    public async Task Nobody_reaches_the_documents_of_another()
    {
        var (owner, other) = (await LogIn(), await LogIn());
        var mail = Server.SendMail(owner.Uid, 1, 2, [new MailItem(10001, 0, 5)]);

        Reply[] replies =
        [
            await other.Get(owner.SavePath),
            await other.Patch($"{owner.SavePath}?updateMask.fieldPaths=a", new { fields = new { a = new { stringValue = "1" } } }),
            await other.Get($"documents/game/{owner.Uid}/inbox"),
            await Consume(other, owner.Uid, mail, true),
            await other.Patch($"documents/auth/{owner.Uid}?updateMask.fieldPaths=language", new { fields = new { language = new { } } }),
            await other.Get($"documents/account_withdrawals/{owner.Uid}"),
        ];

        Assert.All(replies, reply => Assert.Equal(HttpStatusCode.Forbidden, reply.Status));
        // With the caller's own uid in the path the request is no longer forbidden. The mail
        // simply is not in that inbox, hence 404.
        Assert.Equal(HttpStatusCode.NotFound, (await Consume(other, other.Uid, mail, true)).Status);
        Assert.Single(await owner.Mails());
    }

    [Fact]
    public async Task Mail_goes_when_consumed_or_expired_and_cannot_be_brought_back()
    {
        var player = await LogIn();
        var claimed = Server.SendMail(player.Uid, 1, 2, [new MailItem(10001, 0, 5)]);
        Server.SendMail(player.Uid, 3, 4, [new MailItem(10002, 1, 6), new MailItem(50001, 6, 1)], days: 2);

        _ = (await Consume(player, player.Uid, claimed, true)).Ok;
        // Repeating the same claim must succeed, so a client may retry it. Only turning the flag
        // back to false is refused.
        _ = (await Consume(player, player.Uid, claimed, true)).Ok;
        Assert.Equal(HttpStatusCode.Forbidden, (await Consume(player, player.Uid, claimed, false)).Status);
        Assert.Equal(["3: 10002_1 x 6, 50001_6 x 1"], await player.Mails());

        // Advancing by exactly the two days of the mail's life already hides it, so the end of
        // that period is exclusive.
        Server.Clock.Advance(TimeSpan.FromDays(2));
        Assert.Empty(await player.Mails());
    }

    /// <summary>
    /// The later rows each break one condition of the first: the count, the item, or being a
    /// costume at all.
    /// </summary>
    [Theory]
    [InlineData("10002_19", 1, true)]
    [InlineData("10002_19", 2, false)]
    [InlineData("10003_19", 1, false)]
    [InlineData("10001_0", 1, false)]
    public async Task A_player_may_mail_only_a_costume_that_is_sold_for_gems(string code, int count, bool arrives)
    {
        var player = await LogIn();
        var reply = await player.Call("sendRewardMail", new { items = new[] { new { item_code = code, item_count = count } } });

        Assert.Equal(arrives, reply.Error is null);
        Assert.Equal(arrives ? ["20026: 10002_19 x 1"] : [], await player.Mails());
    }

    [Fact]
    public async Task A_coupon_pays_once_even_in_a_race()
    {
        var player = await LogIn();
        // All five calls are started before any is awaited. The trailing space in the code must
        // not stop it from matching.
        var replies = await Task.WhenAll(Enumerable.Range(0, 5).Select(_ => player.Call("useCoupon", new { coupon_code = "pellwick " })));

        // Single with a predicate demands exactly one reply whose error is not 117, so the other
        // four must all carry that error.
        Assert.Equal("""{"Items":[{"item_code":"10001_0","item_count":300}]}""",
            Assert.Single(replies, reply => reply.Error != "117").Text);
        Assert.Equal("100", (await player.Call("useCoupon", new { coupon_code = "nope" })).Error);
    }

    [Fact]
    public async Task Configuration_follows_the_settings_file_and_outlasts_a_broken_one()
    {
        var player = await LogIn();
        async Task<string> Inspect(string key) => (await player.Get("documents/config/inspect")).Ok["fields"]![key]!.ToJsonString();
        // The write time is set explicitly, a whole minute apart per edit, so two quick edits
        // cannot end up with the same timestamp.
        void Edit(string text, int minute)
        {
            var path = Path.Combine(DataDirectory, "backend.json");
            File.WriteAllText(path, text);
            File.SetLastWriteTimeUtc(path, sStart.AddMinutes(minute));
        }

        // The \1 repeats the captured version: 1.2.3/1.2.3-dev matches, 1.2.3/1.2.4-dev does not.
        Assert.Matches("""^{"stringValue":"([\d.]+)/\1-dev"}$""", await Inspect("aos_version"));
        Assert.Equal("""{"stringValue":"{}"}""", await Inspect("whitelist"));

        Edit("""{"config":{"inspect":{"maintenance_on":true}}}""", 1);
        Assert.Equal("""{"booleanValue":true}""", await Inspect("maintenance_on"));

        // Unparsable text must leave the last good value in force and put an entry in Errors.
        Edit("{ oops", 2);
        Assert.Equal("""{"booleanValue":true}""", await Inspect("maintenance_on"));
        Assert.True(Errors.TryDequeue(out _));
    }

    [Fact]
    public async Task A_player_sees_an_ended_moonlight_season_once_and_then_the_running_one()
    {
        // Every call fetches the document anew, so calling it counts as the player seeing the
        // season. The start is inclusive and the end exclusive.
        async Task<bool> IsRunning(Player player)
        {
            var fields = (await player.Get("documents/config/event_moonlight_2026_01")).Ok["fields"]!;
            var now = Server.Clock.UtcNow;
            return (DateTime)fields["start_at"]!["stringValue"]! <= now && now < (DateTime)fields["end_at"]!["stringValue"]!;
        }

        var veteran = await LogIn();
        Assert.True(await IsRunning(veteran));
        Server.Clock.Advance(TimeSpan.FromDays(60));

        // Tuple elements are evaluated from left to right: the veteran's first read shows the
        // ended season and the second the running one, while a newly logged-in player gets the
        // running one at once.
        Assert.Equal((false, true, true), (await IsRunning(veteran), await IsRunning(veteran), await IsRunning(await LogIn())));
    }

    private static Task<Reply> Consume(Player player, string uid, string mail, bool consumed) => player.Patch(
        $"documents/game/{uid}/inbox/{mail}?updateMask.fieldPaths=consumed",
        new { fields = new { consumed = new { booleanValue = consumed } } });
}
