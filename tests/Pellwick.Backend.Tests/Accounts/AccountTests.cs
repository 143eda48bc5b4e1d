/*
 * Exercises accounts through the server's own calls: guest and social logins, sessions, bans,
 * deletion and nicknames. Each test logs in one or more players, or uses a Stranger without a
 * login, makes calls and compares the answers. Time passes by advancing Server.Clock, so a year or
 * a week costs nothing. Some tests also look below the calls, at the save fields, the data files
 * or the database, to check what was stored or to set up a state that the calls would not produce.
 */
using Microsoft.Data.Sqlite;

namespace Pellwick.Backend.Tests.Accounts;

public class AccountTests : TestServer
{
    [Fact]
    public async Task A_guest_is_new_once_and_keeps_account_and_tokens_over_a_restart()
    {
        var first = await LogIn("guest");
        Assert.True(first.WasNew);
        // Until a player picks a nickname, the login reports the uid in its place.
        Assert.Equal(first.Uid, (string?)first.Login["nickname"]);
        // The default offset is zero, so the expected opening time is a UTC instant.
        Assert.Equal(new DateTimeOffset(2025, 12, 29, 0, 0, 0, default).ToUnixTimeMilliseconds(), (long)first.Login["serverOpenedAtMs"]!);
        var openedAt = (long)first.Login["serverOpenedAtMs"]!;

        // After the restart and a year on the clock the old token is refused, yet the same player
        // can log in again, and the same guest id still leads to the first uid. The opening time
        // must not move with either.
        Reboot();
        Server.Clock.Advance(TimeSpan.FromDays(365));
        Assert.Equal(HttpStatusCode.Unauthorized, (await first.Get(first.SavePath)).Status);
        await first.LogInAgain();
        var second = await LogIn("guest");

        Assert.Equal((first.Uid, false, openedAt), (second.Uid, second.WasNew, (long)second.Login["serverOpenedAtMs"]!));
    }

    [Fact]
    public async Task An_account_with_a_save_is_never_reported_as_new()
    {
        // The account gets its save before anyone logs in, so the login below is the first one.
        // Having a save has to be enough to make WasNew false.
        Server.WriteSaveField(Server.CreateGuest("guest"), "itemdata", "{}");
        Assert.False((await LogIn("guest")).WasNew);
    }

    /// <summary>
    /// Only one login of an account holds the session. The second login kicks the first, and when
    /// the first logs in again the roles swap, so the pair goes from (true, false) to (false,
    /// true). A kicked player still gets a proper answer from checkSession.
    /// </summary>
    [Fact]
    public async Task The_newest_login_holds_the_session_even_when_it_is_automatic()
    {
        static async Task<bool> Kicked(Player player) => (bool)(await player.Call("checkSession")).Ok["kicked"]!;
        var first = await LogIn("guest");
        var second = await LogIn("guest");
        Assert.Equal((true, false), (await Kicked(first), await Kicked(second)));

        await first.LogInAgain();
        Assert.Equal((false, true), (await Kicked(first), await Kicked(second)));
    }

    [Fact]
    public async Task Forged_and_misused_tokens_are_refused_and_no_secret_is_stored_in_the_clear()
    {
        var (victim, thief) = (await LogIn("victim-guest-id"), await LogIn());
        var customToken = (string?)(await Stranger().Call("customAuth", new { uuid = "victim-guest-id" })).Ok["customToken"];
        // Joins the victim's header and claims to the thief's signature. That signature is genuine
        // but covers other claims, so it must not match.
        var forged = string.Join('.', [.. victim.IdToken!.Split('.')[..2], thief.IdToken!.Split('.')[2]]);

        // The other entries are real values used in the wrong place (a custom token, a refresh
        // token, a uid) and plain junk. Each is sent as the identity token in a request for the
        // victim's save.
        foreach (var token in new[] { forged, customToken, victim.RefreshToken, victim.Uid, "", "a.b.c" })
        {
            thief.IdToken = token;
            Assert.Equal(HttpStatusCode.Unauthorized, (await thief.Get(victim.SavePath)).Status);
        }

        // The server is stopped before its files are read. Finding the uid first proves that the
        // search reaches the account's stored data; without that, the checks for missing secrets
        // could pass on files that hold nothing of the victim.
        Server.Dispose();
        var stored = string.Concat(Directory.GetFiles(DataDirectory).Select(File.ReadAllText));
        Assert.Contains(victim.Uid, stored);
        Assert.All(["victim-guest-id", victim.IdToken, victim.RefreshToken!, victim.Session!],
            secret => Assert.DoesNotContain(secret, stored));
    }

    /// <summary>
    /// The ban is set after the login, so it has to stop both a new customAuth and a save made with
    /// a token issued earlier.
    /// </summary>
    [Fact]
    public async Task A_banned_account_is_turned_away_everywhere()
    {
        var player = await LogIn("guest");
        Server.EditSettings(settings => settings.Banned.Add(player.Uid));

        Assert.Equal("BANNED", (await player.Call("customAuth", new { uuid = "guest" })).Error);
        Assert.Equal("BANNED", (await player.Save(("a", "1"))).Error);
    }

    [Fact]
    public async Task A_social_id_leads_to_the_linked_account_and_links_to_no_other()
    {
        var (owner, other) = (await LogIn(), await LogIn("other-guest"));
        var link = new { social_id = await SocialId("a long secret"), provider = "apple" };

        // Linking the same id to the same account twice is allowed, so a repeated request does no
        // harm. Only another account gets ALREADY_LINKED_OTHER.
        _ = (await owner.Call("linkSocialAccount", link)).Ok;
        _ = (await owner.Call("linkSocialAccount", link)).Ok;
        Assert.Equal("ALREADY_LINKED_OTHER", (await other.Call("linkSocialAccount", link)).Error);
        _ = (await other.Call("abandonCurrentGuest")).Ok;

        // SocialId is asked again here instead of reusing link, so this also checks that one token
        // gives the same id each time. An id that was never linked starts a new account, and so
        // does the guest id whose account was abandoned.
        Assert.Equal(owner.Uid, (await LogIn(await SocialId("a long secret"))).Uid);
        Assert.True((await LogIn(await SocialId("another secret"))).WasNew);
        Assert.True((await LogIn("other-guest")).WasNew);
    }

    /// <summary>
    /// SignIn posts the form under a fresh session key and polls twice. The first poll takes the
    /// answer and the second must find "pending" again, so a token cannot be collected twice.
    /// </summary>
    [Fact]
    public async Task The_browser_page_hands_its_token_to_one_poll()
    {
        var browser = Stranger();
        async Task<JsonNode> SignIn(string name, string passphrase)
        {
            var key = Guid.NewGuid().ToString("N");
            await browser.Post($"functions/appleSignIn?session={key}",
                new FormUrlEncodedContent([new("name", name), new("passphrase", passphrase)]));
            var answer = (await browser.Get($"functions/appleSignInPoll?session={key}")).Json;
            Assert.Equal("pending", (string?)(await browser.Get($"functions/appleSignInPoll?session={key}")).Json["status"]);
            return answer;
        }

        var token = (string?)(await SignIn("Pip", "carrot cake"))["idToken"];
        Assert.NotNull(token);
        // The name counts in any case, while another passphrase gives another token. A passphrase
        // as short as "short" yields no token at all, so even the first poll stays pending.
        Assert.Equal(token, (string?)(await SignIn("pip", "carrot cake"))["idToken"]);
        Assert.NotEqual(token, (string?)(await SignIn("pip", "carrot soup"))["idToken"]);
        Assert.Equal("pending", (string?)(await SignIn("pip", "short"))["status"]);
    }

    /// <summary>
    /// Goes through three deletions of one account: the first is undone by its logged-in player,
    /// the second through the offer made at login, and the third runs out.
    /// </summary>
    [Fact]
    public async Task A_deletion_can_be_taken_back_by_its_owner_alone_and_is_final_after_a_week()
    {
        var (player, other) = (await LogIn("guest"), await LogIn());
        await player.Save(("gold", "5"));
        Assert.Equal(HttpStatusCode.NotFound, (await player.Get($"documents/account_withdrawals/{player.Uid}")).Status);

        await player.Call("deleteAccount");
        Assert.NotNull((await player.Get($"documents/account_withdrawals/{player.Uid}")).Ok["fields"]!["delete_at"]);
        // Knowing the key is not enough for another logged-in player: the uid that gets 403 here
        // works on the next line for the owner.
        Assert.Equal(HttpStatusCode.Forbidden, (await other.Call("withdrawalRestore", new { withdrawalKey = player.Uid })).Status);
        _ = (await player.Call("withdrawalRestore", new { withdrawalKey = player.Uid })).Ok;

        await player.Call("deleteAccount");
        // While a deletion is pending, the guest id earns a WithdrawalKey in place of a
        // customToken. That key restores the account without any login, and the gold saved earlier
        // is still there.
        var offer = (await Stranger().Call("customAuth", new { uuid = "guest" })).Ok;
        Assert.Null(offer["customToken"]);
        _ = (await Stranger().Call("withdrawalRestore", new { withdrawalKey = (string?)offer["WithdrawalKey"] })).Ok;
        Assert.Equal("5", await (await LogIn("guest")).Load("gold"));

        await player.Call("deleteAccount");
        // Exactly seven days is already too late. The guest id then starts a new account, and the
        // save under the old uid is gone.
        Server.Clock.Advance(TimeSpan.FromDays(7));
        Assert.True((await LogIn("guest")).WasNew);
        Assert.Null(Server.ReadSaveField(player.Uid, "gold"));
    }

    [Fact]
    public async Task Nicknames_are_unique_in_any_case_and_plain()
    {
        var (player, other) = (await LogIn(), await LogIn());
        _ = (await player.Call("nicknamePut", new { nickname = "Pip" })).Ok;
        // A player may change the case of their own name, because only another account's name
        // blocks it. The last spelling is the one that the login reports.
        _ = (await player.Call("nicknamePut", new { nickname = "PIP" })).Ok;

        Assert.Equal("107", (await other.Call("nicknamePut", new { nickname = "pip" })).Error);
        // "TheGM", "darnit" and "unknown" have an allowed length and only plain letters, so they
        // are refused for what they say and not for their form.
        foreach (var nickname in new[] { "", "TheGM", "<b>x</b>", "darnit", "unknown" })
        {
            Assert.Equal("INVALID_NICKNAME", (await other.Call("nicknamePut", new { nickname })).Error);
        }

        Assert.Equal("PIP", (string?)(await player.LogInAgain()).Login["nickname"]);
    }

    // A compatibility ideograph of U+F900 to U+FAFF looks like its canonical twin (U+F90A is U+91D1, and U+F907, U+F908 and U+FACE
    // are all U+9F9C), so a name in one spelling holds it in every other, and in any case. Each keeps the spelling that its player typed.
    [Theory]
    [InlineData("金山22", "\uF90A山22")]
    [InlineData("\uF90A山22", "金山22")]
    [InlineData("\uF907\uF908Ab", "\uFACE龜aB")]
    public async Task A_name_in_another_spelling_of_its_ideographs_is_taken(string held, string tried)
    {
        var (player, other) = (await LogIn(), await LogIn());
        _ = (await player.Call("nicknamePut", new { nickname = held })).Ok;

        var reply = await other.Call("nicknamePut", new { nickname = tried });

        Assert.Equal((HttpStatusCode.Conflict, "107"), (reply.Status, reply.Error));
        // The holder gets back the spelling they typed, so the form used for comparing must not
        // replace the stored name.
        Assert.Equal(held, (string?)(await player.LogInAgain()).Login["nickname"]);
    }

    // Keys stored before names were compared in canonical form keep the spelling that was typed; the name is taken in every spelling.
    [Fact]
    public async Task A_name_whose_key_was_stored_as_typed_is_still_taken_in_every_spelling()
    {
        var (player, other) = (await LogIn(), await LogIn());
        _ = (await player.Call("nicknamePut", new { nickname = "\uF90A山22" })).Ok;
        // Sets the key to the typed spelling behind the server's back. Pooling is off so that
        // disposing the connection really closes the file, and the count of 1 shows that the
        // update found the row; with 0 the test would prove nothing.
        using (var connection = new SqliteConnection($"Data Source={Path.Combine(DataDirectory, "backend.db")};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "UPDATE accounts SET nickname_key = nickname WHERE nickname = '\uF90A山22'";
            Assert.Equal(1, command.ExecuteNonQuery());
        }

        async Task<string?> Tried(string nickname) => (await other.Call("nicknamePut", new { nickname })).Error;
        // Both spellings are tried because a lookup by canonical form alone would miss this key,
        // and a lookup by typed form alone would miss the second name.
        Assert.Equal(("107", "107"), (await Tried("\uF90A山22"), await Tried("金山22")));
    }

    // The game lets through only these letters, and only within the lengths of its settings table (2 to 12 in the fixture). A name
    // that it would refuse can still be sent, but then nobody could tell it from another, or read it.
    [Theory]
    [InlineData("Ab", true)]
    [InlineData("Abcdefghij12", true)]
    [InlineData("토끼", true)]
    [InlineData("兔子\u3400\u4DBF\u9FBF\uF900\uFAD9", true)]
    [InlineData("A", false)]
    [InlineData("Abcdefghij123", false)]
    [InlineData("ＧＭ", false)]
    [InlineData("Ｐｉｐ１２", false)]
    [InlineData("Pip\u200B", false)]
    [InlineData("Pip\u202E", false)]
    [InlineData("Pip\u0663", false)]
    [InlineData("Pépé", false)]
    [InlineData("Пип", false)]
    [InlineData("Pipㄱ", false)]
    [InlineData("Pipあ", false)]
    [InlineData("Pip\u9FC0", false)]
    [InlineData("Pip\u33FF", false)]
    [InlineData("Pip\uFB00", false)]
    [InlineData("Pip\U00020000", false)]
    public async Task Only_a_nickname_that_the_game_would_take_is_taken(string nickname, bool isTaken)
    {
        // Here isTaken means that the server accepts the name, not that someone already holds it.
        // The ideograph cases sit on the edges of the allowed ranges: U+3400 and U+9FBF pass,
        // while their neighbours U+33FF and U+9FC0 fail.
        var reply = await (await LogIn()).Call("nicknamePut", new { nickname });
        Assert.Equal(isTaken ? null : "INVALID_NICKNAME", reply.Error);
    }

    /// <summary>
    /// Turns a provider's token into the id that linkSocialAccount and LogIn take. It needs no
    /// account, so a Stranger makes the call.
    /// </summary>
    private async Task<string> SocialId(string token) =>
        (string)(await Stranger().Call("socialTokenToId", new { token, provider = "apple" })).Ok["SocialId"]!;
}
