/*
 * Loads and saves named fields of one Firestore document that belongs to the current player. The
 * public overloads turn their input into one parameter type and start a routine on the plugin, so
 * results come back through the callback rather than a return value. A load sends one GET limited
 * to the wanted fields. A save first waits for the duplicate-login check, then sends one PATCH
 * that also stamps the login time. Both routines stop with an error before any document request if
 * the player has no character.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Pellwick.Game.Network;

/// <summary>Reads and writes chosen fields of the save document. Merging and retrying writes is the save queue's job.</summary>
public sealed class FirebaseStorageManager(FirebasePlugin plugin) : IBackendStorage
{
    private const string LAST_LOGIN_TIME = "lastlogintime";
    private const string INVALID_PARAM = "invalid_param";

    private readonly FirebasePlugin mPlugin = plugin;

    /// <summary>
    /// Built anew on each read, so it follows the plugin's current uid. The routines read it only
    /// after RequireAccount has passed.
    /// </summary>
    private string SaveUrl => FirebasePlugin.DocumentUrl("game", mPlugin.GetGameUid(), "gameData", "main");

    public void MultiLoad(MultiLoadParamWebGL loadParam, BackendDelegate? callback) => mPlugin.StartTask(CoMultiLoad(loadParam, callback));

    public void MultiLoad(object? loadParam, BackendDelegate? callback)
    {
        // Null matches neither type pattern, so it ends in the default branch like any foreign
        // type, and no routine is started. The calls inside the cases bind to the typed overload
        // by static type, so this method does not call itself.
        switch (loadParam)
        {
            case MultiLoadParamWebGL ready:
                MultiLoad(ready, callback);
                break;
            case MultiLoadParam load:
                MultiLoad(new MultiLoadParamWebGL { Items = load.Items.ConvertAll(Convert) }, callback);
                break;
            default:
                callback.ReportError(INVALID_PARAM);
                break;
        }
    }

    public void MultiSave(MultiSaveParamWebGL saveParam, BackendDelegate? callback) => mPlugin.StartTask(CoMultiSave(saveParam, callback));

    public void MultiSave(object? saveParam, BackendDelegate? callback)
    {
        switch (saveParam)
        {
            case MultiSaveParamWebGL ready:
                MultiSave(ready, callback);
                break;
            case MultiSaveParam save:
                MultiSave(new MultiSaveParamWebGL { Items = save.Items.ConvertAll(Convert) }, callback);
                break;
            default:
                callback.ReportError(INVALID_PARAM);
                break;
        }
    }

    public void Save(string key, string? value, bool isPrivate, BackendDelegate? callback) =>
        MultiSave(new MultiSaveParamWebGL { Items = [new() { StorageKey = key, StorageValue = value, IsPrivate = isPrivate }] }, callback);

    public void Load(string key, BackendDelegate? callback) =>
        MultiLoad(new MultiLoadParamWebGL { Items = [new() { StorageKey = key }] }, callback);

    private static MultiLoadParamValueWebGL Convert(MultiLoadParamValue item) => new() { StorageKey = item.StorageKey };

    private static MultiSaveParamValueWebGL Convert(MultiSaveParamValue item) =>
        new() { StorageKey = item.StorageKey, StorageValue = item.StorageValue, IsPrivate = item.IsPrivate };

    /// <summary>
    /// Answers with one item per requested key, in request order and with duplicates kept. A field
    /// that is absent, or a null fields token, gives an empty text, so a caller cannot tell an
    /// unsaved key from one saved as empty.
    /// </summary>
    private static object LoadAnswer(IEnumerable<string> keys, JToken? fields) =>
        new { items = keys.Select(key => new { StorageKey = key, StorageValue = DocumentFields.TextOf(fields, key) ?? "" }).ToList() };

    private Routine CoMultiLoad(MultiLoadParamWebGL loadParam, BackendDelegate? callback)
    {
        if (!RequireAccount(nameof(MultiLoad), callback))
        {
            yield break;
        }

        var keys = loadParam.Items.ConvertAll(item => item.StorageKey ?? "");
        // Keys "a" and "b" give "mask.fieldPaths=a&mask.fieldPaths=b". Empty keys are left out of
        // the mask but still get an item in the answer. If no key is left, the URL carries no mask
        // and the whole document is fetched.
        var mask = string.Join('&', keys.Where(key => key.Length > 0).Select(key => "mask.fieldPaths=" + Uri.EscapeDataString(key)));
        var reply = new BackendReply();
        yield return Wait.For(mPlugin.SendFirestoreGetWithRetry(mask.Length > 0 ? $"{SaveUrl}?{mask}" : SaveUrl, reply.Receive));

        if (reply.IsNotFound)
        {
            // An account that has never saved has no document yet.
            reply.Succeed(LoadAnswer(keys, null));
        }
        else
        {
            // A document that exists but returns no fields answers with an empty item list, unlike
            // the not-found case above, which lists each key with an empty text. Callers must cope
            // with both shapes.
            reply.Read(nameof(MultiLoad), document =>
                reply.Succeed(document["fields"] is { } fields ? LoadAnswer(keys, fields) : LoadAnswer([], null)));
        }

        reply.ForwardTo(callback);
    }

    private Routine CoMultiSave(MultiSaveParamWebGL saveParam, BackendDelegate? callback)
    {
        // Null means that the check has not answered yet. The routine gives up one frame at a time
        // until the callback sets a value; if that happens at once, the loop is skipped.
        bool? isKicked = null;
        mPlugin.AccountManager.CheckDuplicate(kicked => isKicked = kicked);
        while (isKicked == null)
        {
            yield return Wait.Frame;
        }

        // A kicked session must leave before the PATCH, or this device would overwrite fields
        // saved by the session that replaced it.
        if (isKicked.Value)
        {
            NetworkManager.Instance.TriggerDuplicateLogin();
            callback.ReportError(BackendReply.SESSION_KICKED);
            yield break;
        }

        if (!RequireAccount(nameof(MultiSave), callback))
        {
            yield break;
        }

        var fields = new JObject();
        foreach (var item in saveParam.Items)
        {
            // Assigning by key means that the last of several items with the same key wins.
            fields[item.StorageKey] = DocumentFields.Text(item.StorageValue);
        }

        var now = GameInstanceManager.ServerTime.ToUniversalTime();
        // Set after the loop, so the server's time replaces an item that happens to use the same
        // key. The "o" format of a UTC time is independent of culture and ends in Z.
        fields[LAST_LOGIN_TIME] = DocumentFields.Text(now.ToString("o", CultureInfo.InvariantCulture));
        var query = DocumentFields.PatchQuery(saveParam.Items.Select(item => item.StorageKey).Append(LAST_LOGIN_TIME), LAST_LOGIN_TIME);
        yield return Wait.For(mPlugin.SendFirestoreRequest(SaveUrl + query, "PATCH", new { fields }, callback));
    }

    private bool RequireAccount(string operation, BackendDelegate? callback)
    {
        if (mPlugin.HasCharacter())
        {
            return true;
        }

        Log.Error($"{operation}: gameUid 미설정 — IssueGameUid 가 로그인 시퀀스에서 누락됨");
        callback.ReportError(BackendReply.NO_GAME_UID);
        return false;
    }
}
