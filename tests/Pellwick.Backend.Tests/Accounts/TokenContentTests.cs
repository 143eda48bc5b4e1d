/*
 * Checks that a correct signature alone does not get a token accepted. The test reads the server's
 * signing secret from its database, signs many malformed payloads with it and sends each to four
 * places that read tokens. Every case is a function from audience to payload, because two kinds of
 * token are needed. Good claims go first as a control, and the answers for each bad case must then
 * equal one fixed line of refusals.
 */
using System.Buffers.Text;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Pellwick.Backend.Tests.Accounts;

/// <summary>Tokens that carry this server's own signature over contents that it would never have written.</summary>
public class TokenContentTests : TestServer
{
    /// <summary>
    /// Audience of the identity tokens, which three of the four places read; SIGN_IN is the
    /// audience of the custom token that is traded for a login.
    /// </summary>
    private const string IDENTITY = "identity";
    private const string SIGN_IN = "sign-in";

    [Fact]
    public async Task A_signed_token_with_malformed_contents_is_refused_like_any_bad_token()
    {
        var player = await LogIn();
        var other = await LogIn();
        // Taken from the server's clock, which tests can move, so that the exp values are measured
        // against the time the server sees.
        var now = new DateTimeOffset(Server.Clock.UtcNow).ToUnixTimeSeconds();
        // A header from a real token keeps that part valid, so a refusal can only come from the
        // payload.
        var header = player.IdToken!.Split('.')[0];
        var key = Encoding.UTF8.GetBytes(Secret());

        string Encode(string json) => Base64Url.EncodeToString(Encoding.UTF8.GetBytes(json));
        // Claims that the server accepts: both account fields name the same player, and exp is an
        // hour ahead. Each case starts from a fresh object, so its change cannot leak into the
        // next.
        JsonObject Good(string audience) =>
            new() { ["aud"] = audience, ["sub"] = player.Uid, ["user_id"] = player.Uid, ["exp"] = now + 3600 };
        // Changes the claims as an object, which suits missing members and wrong types.
        Func<string, string> With(Action<JsonObject> change) => audience =>
        {
            var claims = Good(audience);
            change(claims);
            return Encode(claims.ToJsonString());
        };
        // Edits the JSON as text, for contents that a JsonObject would not write, such as a cut
        // end or the same member twice.
        Func<string, string> Edited(Func<string, string> edit) => audience => Encode(edit(Good(audience).ToJsonString()));
        // Skips the encoding, so that the middle part itself can be broken. The 13-character case
        // leaves one character over after three groups of four, and a single character holds six
        // bits, too few for a byte.
        Func<string, string> Raw(string payload) => _ => payload;
        Func<string, string> Text(string json) => _ => Encode(json);

        // Each case makes the middle part of a token for one audience.
        var cases = new (string Name, Func<string, string> Payload)[]
        {
            ("an empty middle", Raw("")),
            ("no base64url", Raw("!!!!")),
            ("a base64url length of 1 modulo 4", Raw("eyJhdWQiOjF9e")),
            ("bytes that are not UTF-8", _ => Base64Url.EncodeToString([0xff, 0xfe, 0x7b])),
            ("text that is not JSON", Text("not json")),
            ("JSON cut short", Edited(json => json[..^1])),
            ("JSON with more after it", Edited(json => $"{json} {{}}")),
            ("null", Text("null")),
            ("true", Text("true")),
            ("a number", Text("42")),
            ("a text", Text($"\"{player.Uid}\"")),
            ("an empty array", Text("[]")),
            ("the claims inside an array", Edited(json => $"[{json}]")),
            ("an empty object", Text("{}")),
            ("deep nesting", Text(new string('[', 500) + new string(']', 500))),
            ("no aud", With(claims => claims.Remove("aud"))),
            ("no sub", With(claims => claims.Remove("sub"))),
            ("no user_id", With(claims => claims.Remove("user_id"))),
            ("no exp", With(claims => claims.Remove("exp"))),
            ("a null aud", With(claims => claims["aud"] = null)),
            ("a null sub", With(claims => claims["sub"] = null)),
            ("a null user_id", With(claims => claims["user_id"] = null)),
            ("a null exp", With(claims => claims["exp"] = null)),
            ("a number for aud", With(claims => claims["aud"] = 1)),
            ("an array for aud", With(claims => claims["aud"] = new JsonArray((JsonNode)claims["aud"]!.DeepClone()))),
            ("a number for sub", With(claims => claims["sub"] = 7)),
            ("true for sub", With(claims => claims["sub"] = true)),
            ("an object for sub", With(claims => claims["sub"] = new JsonObject { ["uid"] = player.Uid })),
            ("an array for user_id", With(claims => claims["user_id"] = new JsonArray(player.Uid))),
            ("an empty sub", With(claims => (claims["sub"], claims["user_id"]) = ("", ""))),
            ("half a surrogate pair in sub", Edited(json => Swap(json, player.Uid, "\\ud800"))),
            ("user_id naming another account", With(claims => claims["user_id"] = other.Uid)),
            ("sub written twice", Edited(json => Swap(json, "}", $",\"sub\":\"{other.Uid}\"}}"))),
            ("SUB in capitals", Edited(json => Swap(json, "\"sub\"", "\"SUB\""))),
            ("an extra member", With(claims => claims["admin"] = true)),
            ("a text for exp", With(claims => claims["exp"] = (now + 3600).ToString(CultureInfo.InvariantCulture))),
            ("true for exp", With(claims => claims["exp"] = true)),
            ("a fraction for exp", With(claims => claims["exp"] = now + 3600.5)),
            ("an exp past a long", With(claims => claims["exp"] = JsonNode.Parse("99999999999999999999"))),
            ("an exp of 1e30", With(claims => claims["exp"] = 1e30)),
            ("the largest long for exp", With(claims => claims["exp"] = long.MaxValue)),
            ("an exp whose milliseconds wrap round to the future",
                With(claims => claims["exp"] = (long)(ulong.MaxValue / 1000) + 1 + now + 3600)),
            ("a negative exp", With(claims => claims["exp"] = -1)),
            ("an exp of 0", With(claims => claims["exp"] = 0)),
            ("an exp of now", With(claims => claims["exp"] = now)),
            ("an exp a second ago", With(claims => claims["exp"] = now - 1)),
            ("another audience", With(claims => claims["aud"] = "elsewhere")),
            ("the other kind's audience", With(claims => claims["aud"] = (string?)claims["aud"] == IDENTITY ? SIGN_IN : IDENTITY)),
            ("an unknown account", With(claims => (claims["sub"], claims["user_id"]) = ("nobody", "nobody"))),
        };

        // Signs whatever payload it gets, so the signature matches in every case, even over an
        // empty or undecodable middle.
        string Token(string payload) =>
            $"{header}.{payload}.{Base64Url.EncodeToString(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes($"{header}.{payload}")))}";

        // Where a token is read, and what each place answers for a bad one.
        async Task<string> Answers(Func<string, string> payload)
        {
            // One case yields two tokens that differ in audience, since the last place reads a
            // custom token and the others an identity token.
            var (identity, signIn) = (Token(payload(IDENTITY)), Token(payload(SIGN_IN)));
            var holder = new Player(Server.BaseUrl) { IdToken = identity };
            var answers = new[]
            {
                await holder.Get(player.SavePath),
                await holder.Get(holder.ChatPath("global_en", 1)),
                await holder.Post("identity/v1/accounts:lookup?key=k", new { idToken = identity }),
                await holder.Post("identity/v1/accounts:signInWithCustomToken?key=k", new { token = signIn }),
            };
            // Successes shrink to "200" and failures keep status and error code, so all four
            // answers can be compared as one string.
            return string.Join(", ",
                answers.Select(answer => answer.Status == HttpStatusCode.OK ? "200" : $"{(int)answer.Status} {answer.Error}"));
        }

        // Proves that the secret, the header and the signing are right. Without it, a mistake in
        // Token would make every bad case look correctly refused.
        Assert.Equal("200, 200, 200, 200", await Answers(With(_ => { })));
        var refused = "401 UNAUTHENTICATED, 401 UNAUTHENTICATED, 400 INVALID_ID_TOKEN, 400 INVALID_CUSTOM_TOKEN";
        var failures = new List<string>();
        // The wrapping exp shows why odd numbers are listed: ulong.MaxValue / 1000 + 1 is
        // 18446744073709552, and times 1000 it passes 2^64 by 384. Unchecked milliseconds would
        // therefore land 384 ms after a valid time an hour ahead. An exp equal to now is refused
        // as well, so a token must end strictly later.
        foreach (var (name, payload) in cases)
        {
            // The var pattern always matches and only names the result. Failures are collected
            // instead of asserted at once, so one run reports every case that went wrong.
            if (await Answers(payload) is var answers && answers != refused)
            {
                failures.Add($"{name}: {answers}");
            }
        }

        Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures));
    }

    /// <summary>
    /// Replaces every match. Swapping the uid therefore changes sub and user_id alike, which keeps
    /// them equal, so that case is not refused merely for a mismatch. The claims are one flat
    /// object, so "}" matches only its end.
    /// </summary>
    private static string Swap(string text, string from, string to) => text.Replace(from, to, StringComparison.Ordinal);

    /// <summary>
    /// Reads the key text while the server is running, hence the read-only mode, and without
    /// pooling, so that no handle stays open afterwards. The row must exist and hold text: a
    /// missing one gives null, on which GetBytes throws.
    /// </summary>
    private string Secret()
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(DataDirectory, "backend.db")};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM constants WHERE name = 'secret'";
        return (string)command.ExecuteScalar()!;
    }
}
