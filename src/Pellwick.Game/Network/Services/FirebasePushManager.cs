using Newtonsoft.Json.Linq;

namespace Pellwick.Game.Network;

public sealed class FirebasePushManager(FirebasePlugin plugin) : IBackendPush
{
    private const string PUSH_ENABLED = "pushEnabled";
    private const string NIGHT_PUSH_ENABLED = "nightPushEnabled";

    private readonly FirebasePlugin mPlugin = plugin;

    public void Change(bool pushEnabled, bool nightPushEnabled, BackendDelegate? callback) => Write(callback, new JObject
    {
        [PUSH_ENABLED] = DocumentFields.Flag(pushEnabled),
        [NIGHT_PUSH_ENABLED] = DocumentFields.Flag(nightPushEnabled),
    });

    public void Save(string token, bool pushEnabled, bool nightPushEnabled, BackendDelegate? callback) => Write(callback, new JObject
    {
        ["fcmToken"] = DocumentFields.Text(token),
        [PUSH_ENABLED] = DocumentFields.Flag(pushEnabled),
        [NIGHT_PUSH_ENABLED] = DocumentFields.Flag(nightPushEnabled),
        ["language"] = DocumentFields.Text(LocalizationBase.Language.ToString()),
    });

    private void Write(BackendDelegate? callback, JObject fields)
    {
        var query = DocumentFields.PatchQuery(fields.Properties().Select(field => field.Name), PUSH_ENABLED);
        var url = FirebasePlugin.DocumentUrl("auth", mPlugin.GetPlayerId()) + query;
        mPlugin.StartTask(mPlugin.SendFirestoreRequest(url, "PATCH", new { fields }, callback));
    }
}
