/*
 * Drives the server's HTTP interface for tests as one logged-in user, keeping that user's id,
 * tokens and session between calls. LogIn must come first, since it fills the state that the save,
 * mail and chat paths and the request headers are built from. Ordinary requests funnel through
 * Send, which reads the tokens at that moment, so a change of IdToken counts from the next
 * request. Game functions are layered on that: Try unwraps the result, ErrorOf reads its code, and
 * Do insists that the code is zero.
 */
using System.Text;
using System.Text.Json;

namespace Pellwick.Backend.Tests.Support;

/// <summary>Speaks to the server as the game does.</summary>
public sealed class Player(string baseUrl)
{
    /// <summary>
    /// Shared by every player, so nothing of one player may go into its default headers; Send puts
    /// the identity on each request instead.
    /// </summary>
    private static readonly HttpClient sHttp = new(new SocketsHttpHandler { UseProxy = false });

    public string Uid { get; private set; } = "";
    public string? IdToken { get; set; }
    public string? RefreshToken { get; private set; }
    public string? Session { get; private set; }
    public bool WasNew { get; private set; }
    public JsonNode Login { get; private set; } = new JsonObject();

    public string SavePath => $"documents/game/{Uid}/gameData/main";

    /// <summary>
    /// Trades the credential for a custom token and that for an id token. The session and tokens
    /// are stored before FinishLogin, whose call already carries them.
    /// </summary>
    public async Task<Player> LogIn(string credential)
    {
        var auth = (await Call("customAuth", new { uuid = credential })).Ok;
        var tokens = (await Post("identity/v1/accounts:signInWithCustomToken?key=k", new { token = (string?)auth["customToken"] })).Ok;
        (Session, WasNew) = ((string?)auth["session_token"], (bool)auth["isNewUser"]!);
        (Uid, IdToken, RefreshToken) = ((string)tokens["localId"]!, (string?)tokens["idToken"], (string?)tokens["refreshToken"]);
        return await FinishLogin();
    }

    /// <summary>
    /// Needs an earlier LogIn for its refresh token. Only IdToken and Login are replaced, and the
    /// lookup proves that the new token still belongs to the same Uid.
    /// </summary>
    public async Task<Player> LogInAgain()
    {
        var refreshed = await Post("token/v1/token?key=k", new { grant_type = "refresh_token", refresh_token = RefreshToken });
        IdToken = refreshed.Ok.Text("id_token");
        Assert.Equal(Uid,
            (string?)(await Post("identity/v1/accounts:lookup?key=k", new { idToken = IdToken })).Ok["users"]![0]!["localId"]);
        return await FinishLogin();
    }

    public Task<Reply> Call(string function, object? body = null) => Post($"functions/{function}", body ?? new { });

    /// <summary>Calls a game function and answers its result. A request that is a string goes out as it is.</summary>
    public async Task<JsonNode> Try(string function, object? request = null) =>
        (await Call(function, Envelope(request))).Ok["Result"]!;

    public async Task<int> ErrorOf(string function, object? request = null) => (int)(await Try(function, request))["errorCode"]!;

    /// <summary>Calls a game function that must succeed.</summary>
    public async Task<JsonNode> Do(string function, object? request = null)
    {
        var result = await Try(function, request);
        Assert.True((int)result["errorCode"]! == 0, result.ToJsonString());
        return result;
    }

    /// <summary>
    /// The request becomes JSON text here and is serialized once more by Send, so "json" holds a
    /// string and not an object: a null request gives "{}". A string skips the first step, which
    /// lets a test send malformed JSON.
    /// </summary>
    public static object Envelope(object? request) =>
        new { functionArgs = new { json = request as string ?? JsonSerializer.Serialize(request ?? new { }) } };

    public Task<Reply> Post(string path, object body) => Send(HttpMethod.Post, path, body);

    public Task<Reply> Get(string path) => Send(HttpMethod.Get, path, null);

    public Task<Reply> Patch(string path, object body) => Send(HttpMethod.Patch, path, body);

    /// <summary>
    /// A key given twice stays twice in the mask, but only its first value is sent, as the
    /// dictionary would throw on a duplicate: ("a", "1"), ("a", "2") sends a = "1".
    /// </summary>
    public Task<Reply> Save(params (string Key, string Value)[] fields) => Patch(
        $"{SavePath}?{string.Join('&', fields.Select(field => $"updateMask.fieldPaths={field.Key}"))}&mask.fieldPaths=lastlogintime",
        new
        {
            fields = fields.DistinctBy(field => field.Key)
            .ToDictionary(field => field.Key, field => new { stringValue = field.Value })
        });

    /// <summary>
    /// Null when the reply's fields lack the key.
    /// </summary>
    public async Task<string?> Load(string key) =>
        (string?)(await Get($"{SavePath}?mask.fieldPaths={key}")).Ok["fields"]![key]?["stringValue"];

    /// <summary>Each open mail as "title: code x count, code x count".</summary>
    public async Task<string[]> Mails() => [.. (await Get($"documents/game/{Uid}/inbox")).Ok["documents"]!.AsArray().Select(mail =>
    {
        var lines = Maps(mail!, "items").Select(line => $"{line["item_code"]!["stringValue"]} x {line["item_count"]!["stringValue"]}");
        return $"{Maps(mail!, "messages").First()["title"]!["stringValue"]}: {string.Join(", ", lines)}";
    })];

    /// <summary>
    /// The tampering runs on the finished line just before it becomes text, so it can change or
    /// remove any member, the sender's ids included.
    /// </summary>
    public Task<Reply> Say(string channel, string text, Action<JsonObject>? tamper = null)
    {
        var line = new JsonObject
        {
            ["Type"] = 0,
            ["UID"] = Uid,
            ["Message"] = text,
            ["Data"] = Card(),
            ["GameUid"] = Uid,
            ["StringId"] = 0,
        };
        tamper?.Invoke(line);
        return Call("sendChatMessage", new { channelId = channel, message = line.ToJsonString(), type = 0, rank = 0 });
    }

    /// <summary>The profile that the game sends with each of its lines.</summary>
    private static JsonObject Card() => JsonNode.Parse("""
        {"nickname":"","costume_id":0,"profile_id":0,"level":1,"stage":3,"turret":null,"energy":null,"wall":null,"radar":null,
        "skill":[{"id":1041,"upgrade":1,"piece":0}],"rabbit":[{"id":10004,"upgrade":1,"exceed":0,"piece":2,"costume":0}]}
        """)!.AsObject();

    public string ChatPath(string channel, int limit) =>
        $"realtime/chat/channels/{channel}/messages.json?auth={IdToken}&orderBy=\"timestamp\"&limitToLast={limit}";

    /// <summary>
    /// The token travels in the address here, as this request bypasses Send and its headers.
    /// </summary>
    public async Task<EventStream> Listen(string channel)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, $"{baseUrl}/{ChatPath(channel, 50)}");
        request.Headers.Add("Accept", "text/event-stream");
        // Waits for the headers only: by default the client would buffer the whole body, which
        // does not end while the stream is open. The response is not disposed here, because the
        // returned EventStream still reads from it.
        var response = await sHttp.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
        return new EventStream(await response.EnsureSuccessStatusCode().Content.ReadAsStreamAsync());
    }

    /// <summary>A body that is a string goes out as it is.</summary>
    public async Task<Reply> Send(HttpMethod method, string path, object? body)
    {
        using var request = new HttpRequestMessage(method, $"{baseUrl}/{path}");
        // With a string of over 1,000,000 characters, the client first gives the server a chance
        // to answer on the headers alone, so a refusal can arrive before the body is sent.
        request.Headers.ExpectContinue = body is string { Length: > 1_000_000 };
        // Added without validation, so that a test can send any token; a null one still sends the
        // header, with nothing after "Bearer".
        request.Headers.TryAddWithoutValidation("Authorization", $"Bearer {IdToken}");
        request.Headers.TryAddWithoutValidation("x-session-token", Session);
        request.Content = body switch
        {
            null => null,
            HttpContent content => content,
            _ => new StringContent(body as string ?? JsonSerializer.Serialize(body), Encoding.UTF8, "application/json"),
        };

        using var response = await sHttp.SendAsync(request);
        return new Reply(response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Unwraps an array of maps, where each value sits under "mapValue" and then "fields", so that
    /// callers index the members directly.
    /// </summary>
    private static IEnumerable<JsonNode> Maps(JsonNode document, string field) =>
        document["fields"]![field]!["arrayValue"]!["values"]!.AsArray().Select(value => value!["mapValue"]!["fields"]!);

    private async Task<Player> FinishLogin()
    {
        Login = (await Call("IssueGameUid", new { platform = "android" })).Ok;
        return this;
    }
}
