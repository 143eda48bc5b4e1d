using Newtonsoft.Json.Linq;

namespace Pellwick.Game.Network;

/// <summary>Caches configuration documents as texts, one table a table code.</summary>
public sealed class FirebaseRemoteConfigManager(FirebasePlugin plugin) : IBackendRemoteConfig
{
    // A login cannot go on without this table, so it alone is fetched with retries.
    private const string LOGIN_TABLE = "inspect";

    private readonly FirebasePlugin mPlugin = plugin;
    private readonly Dictionary<string, Dictionary<string, string>> mCache = [];

    public void Init(string tableCode, RemoteConfigCallback? callback) => mPlugin.StartTask(CoInit(tableCode, callback));

    public string GetString(string tableCode, string key) => mCache.GetValueOrDefault(tableCode)?.GetValueOrDefault(key) ?? "";

    public string GetJson(string tableCode, string key) => GetString(tableCode, key);

    private static Dictionary<string, string> ReadTable(JObject document)
    {
        Dictionary<string, string> table = [];
        foreach (var (key, value) in document["fields"] as JObject ?? [])
        {
            if (value is JObject)
            {
                table[key] = value.Text("stringValue") ?? value.Text("integerValue") ?? value.Text("booleanValue") ?? "";
            }
        }

        return table;
    }

    private Routine CoInit(string tableCode, RemoteConfigCallback? callback)
    {
        var url = FirebasePlugin.DocumentUrl("config", tableCode);
        var reply = new BackendReply();
        yield return Wait.For(tableCode.Equals(LOGIN_TABLE, StringComparison.OrdinalIgnoreCase)
            ? mPlugin.SendFirestoreGetWithRetry(url, reply.Receive)
            : mPlugin.SendFirestoreRequest(url, "GET", null, reply.Receive));

        var isLoaded = reply.Read("RemoteConfig", document => mCache[tableCode] = ReadTable(document));

        // Only a document that is really gone empties its table: an outage must not end maintenance or a running event.
        if (reply.IsNotFound)
        {
            mCache.Remove(tableCode);
        }

        if (!isLoaded)
        {
            Log.Warning(mCache.ContainsKey(tableCode)
                ? $"[Firebase] RemoteConfig reload failed: {tableCode}, keeping the cached values"
                : $"[Firebase] RemoteConfig not found: {tableCode}, using empty cache");
        }

        callback?.Invoke(isLoaded);
    }
}
