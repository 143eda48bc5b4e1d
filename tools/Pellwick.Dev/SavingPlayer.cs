using System.Net.Http.Json;
using System.Text.Json.Nodes;

namespace Pellwick.Dev;

/// <summary>A guest who does nothing but save, over real HTTP. Each save has a number, and is as large as a late-game one.</summary>
internal sealed class SavingPlayer(HttpClient http, string document) : IDisposable
{
    private static readonly string[] sKeys = ["itemdata", "rabbitdata", "stagedata"];
    private static readonly string sMask = string.Join('&', sKeys.Select(key => $"updateMask.fieldPaths={key}"));
    private static readonly string sRecords =
        string.Join(',', Enumerable.Range(10001, 100).Select(id => $$"""{"id":{{id}},"count":12345}"""));

    /// <summary>The number of the last save that the server acknowledged.</summary>
    public int Acknowledged { get; private set; }

    public static async Task<SavingPlayer> SignIn(string baseUrl, string guestId)
    {
        var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new Uri(baseUrl) };
        var custom = await Read(http.PostAsJsonAsync("functions/customAuth", new { uuid = guestId }));
        var tokens = await Read(http.PostAsJsonAsync("identity/v1/accounts:signInWithCustomToken", new { token = custom["customToken"] }));
        http.DefaultRequestHeaders.Authorization = new("Bearer", (string?)tokens["idToken"]);
        return new SavingPlayer(http, $"documents/game/{tokens["localId"]}/gameData/main");
    }

    public async Task Save()
    {
        var fields = sKeys.ToDictionary(key => key, _ => new { stringValue = $"[{Acknowledged + 1},{sRecords}]" });
        await Read(http.PatchAsJsonAsync($"{document}?{sMask}&mask.fieldPaths=lastlogintime", new { fields }));
        Acknowledged++;
    }

    /// <summary>Throws unless the server holds one save whole, and none older than this number.</summary>
    public async Task ExpectStored(int atLeast)
    {
        var fields = (await Read(http.GetAsync(document)))["fields"]!;
        var numbers = sKeys.Select(key => (int)JsonNode.Parse((string?)fields[key]?["stringValue"] ?? "[0]")![0]!).Distinct().ToList();
        if (numbers is not [var stored] || stored < atLeast)
        {
            throw new InvalidOperationException($"Save {atLeast} was acknowledged, but the server holds {string.Join(" and ", numbers)}.");
        }
    }

    public void Dispose() => http.Dispose();

    private static async Task<JsonNode> Read(Task<HttpResponseMessage> exchange)
    {
        using var response = await exchange;
        return (await response.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<JsonNode>())!;
    }
}
