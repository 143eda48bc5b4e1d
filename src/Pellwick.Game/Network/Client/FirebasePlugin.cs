/*
 * Holds the session's values in one component and builds the backend services around itself.
 * GetInstance returns the published component or creates a node for a new one; OnCreate then
 * publishes it, settles the device id and constructs the services, each of which receives this
 * object. Tokens and character data are plain fields that the setters overwrite and the getters
 * hand back unchecked. Addresses and the key are read from BackendSettings at each access and not
 * kept here.
 */
using Newtonsoft.Json.Linq;

namespace Pellwick.Game.Network;

/// <summary>
/// The game's one link to its backend: the session, the services and the HTTP exchanges under them.
/// Exchanges run as tasks of this object, so restarting the request pipeline never cuts one off.
/// </summary>
public sealed partial class FirebasePlugin : Component, IBackendPlugin
{
    /// <summary>
    /// The name the device id is stored under in Prefs. Changing it makes existing installs settle
    /// on an id anew.
    /// </summary>
    private const string DEVICE_ID_KEY = "FIREBASE_DEVICE_ID";
    /// <summary>
    /// A UniqueId with this text counts as no id at all, and a random one takes its place.
    /// </summary>
    private const string UNSUPPORTED_DEVICE_ID = "n/a";
    private const string UNKNOWN_COUNTRY = "XX";

    private string? mIdToken;
    private string? mRefreshToken;
    private string? mUid;
    private string mDeviceId = "";
    private string? mSessionToken;
    private string? mGameUid;
    private string? mServerId;
    private long mServerOpenedAtMs;

    /// <summary>Null until <see cref="GetInstance"/> has been called.</summary>
    public static FirebasePlugin? Instance => Shared<FirebasePlugin>.InstanceOrNull;

    public static string FIREBASE_API_KEY => BackendSettings.Current.ApiKey;

    public static string FIRESTORE_BASE_URL => BackendSettings.Current.DocumentsUrl;

    public static string AUTH_BASE_URL => BackendSettings.Current.IdentityUrl;

    public static string TOKEN_BASE_URL => BackendSettings.Current.TokenUrl;

    public static string FUNCTIONS_BASE_URL => BackendSettings.Current.FunctionsUrl;

    /// <summary>
    /// Null until OnCreate has run, like the other services, despite the non-nullable type.
    /// </summary>
    public FirebaseAccountManager AccountManagerV20240401 { get; private set; } = null!;

    public FirebaseStorageManager Storage { get; private set; } = null!;

    public FirebaseInboxManager InboxManager { get; private set; } = null!;

    public FirebaseCloudCodeManager CloudCode { get; private set; } = null!;

    public FirebaseRemoteConfigManager RemoteConfig { get; private set; } = null!;

    public FirebaseLeaderboardManager LeaderboardManagerV20240301 { get; private set; } = null!;

    public FirebasePushManager PushNotification { get; private set; } = null!;

    public FirebaseCouponManager CouponManagerV20240301 { get; private set; } = null!;

    public FirebaseIAPManager IAP { get; private set; } = null!;

    /// <summary>
    /// The same object as AccountManagerV20240401, seen through its interface.
    /// </summary>
    public IBackendAccount AccountManager => AccountManagerV20240401;

    public IBackendLeaderboard LeaderboardManager => LeaderboardManagerV20240301;

    public IBackendCoupon CouponManager => CouponManagerV20240301;

    public IBackendIAP IAPManager => IAP;

    /// <summary>
    /// Implemented explicitly because the public property of the same name already returns the
    /// concrete class.
    /// </summary>
    IBackendStorage IBackendPlugin.Storage => Storage;

    IBackendInbox IBackendPlugin.InboxManager => InboxManager;

    IBackendCloudCode IBackendPlugin.CloudCode => CloudCode;

    IBackendRemoteConfig IBackendPlugin.RemoteConfig => RemoteConfig;

    IBackendPush IBackendPlugin.PushNotification => PushNotification;

    /// <summary>
    /// Creates the component on first use, so calling this can have the side effect of adding a
    /// node; Instance only looks.
    /// </summary>
    public static FirebasePlugin GetInstance() => Instance ?? Node.Create("[FirebasePlugin]").Add(new FirebasePlugin());

    public static string GetPlatformString() => "android";

    /// <summary>
    /// Only a region of exactly two characters is passed on: "KR" stays "KR", while null, "" or
    /// "419" gives "XX".
    /// </summary>
    public static string GetCountryCode() => DeviceInfo.Current.Region is { Length: 2 } region ? region : UNKNOWN_COUNTRY;

    /// <summary>
    /// Throws a JsonException for null, empty text or anything that is not exactly one object.
    /// </summary>
    public static JObject ParseJsonPreservingStrings(string? json) => WireJson.Parse(json);

    public static string FunctionUrl(string name) => $"{FUNCTIONS_BASE_URL}/{name}";

    /// <summary>The address of a document or collection. No segment can step out of its place in the path.</summary>
    public static string DocumentUrl(params string?[] path) =>
        $"{FIRESTORE_BASE_URL}/{string.Join('/', path.Select(segment => Uri.EscapeDataString(segment ?? "")))}";

    /// <summary>Does nothing: this client takes its addresses and key from <see cref="BackendSettings"/>.</summary>
    public void ServiceSetting(string id, string key, string secret)
    {
    }

    /// <summary>
    /// Replaces the three values together, so a null argument clears its field instead of keeping
    /// the earlier value.
    /// </summary>
    public void SetAuthTokens(string? accessToken, string? refreshToken, string? playerId)
    {
        mIdToken = accessToken;
        mRefreshToken = refreshToken;
        mUid = playerId;
    }

    public void SetSessionToken(string? token) => mSessionToken = token;

    /// <summary>
    /// The three values describe one character and are replaced together. A null or empty gameUid
    /// makes HasCharacter false.
    /// </summary>
    public void SetCharacter(string? gameUid, string? serverId, long serverOpenedAtMs)
    {
        mGameUid = gameUid;
        mServerId = serverId;
        mServerOpenedAtMs = serverOpenedAtMs;
    }

    public bool HasCharacter() => !string.IsNullOrEmpty(mGameUid);

    public string? GetPlayerId() => mUid;

    public string? GetIdToken() => mIdToken;

    public string? GetRefreshToken() => mRefreshToken;

    public string GetDeviceId() => mDeviceId;

    public string? GetSessionToken() => mSessionToken;

    public string? GetGameUid() => mGameUid;

    public string? GetServerId() => mServerId;

    public long GetServerOpenedAtMs() => mServerOpenedAtMs;

    protected override void OnCreate()
    {
        // A second component destroys its node and returns before publishing, so the first keeps
        // its place and its session, and no services are built here.
        if (Instance != null && Instance != this)
        {
            Node.Destroy();
            return;
        }

        // Published before the services are built, so Instance already answers while their
        // constructors run, although the service properties are still being filled.
        Shared<FirebasePlugin>.Publish(this);
        Node.SurvivesSceneChange = true;

        // The account service copies the device id, so that is settled first.
        mDeviceId = SettleDeviceId();
        AccountManagerV20240401 = new(this);
        Storage = new(this);
        InboxManager = new(this);
        CloudCode = new(this);
        RemoteConfig = new(this);
        LeaderboardManagerV20240301 = new(this);
        PushNotification = new(this);
        CouponManagerV20240301 = new(this);
        IAP = new(this);
    }

    /// <summary>
    /// Returns the stored id if there is one, otherwise the device's own, otherwise a new GUID. The
    /// choice is stored, so later starts return the same id even if the device reports another.
    /// </summary>
    private static string SettleDeviceId()
    {
        var id = Prefs.GetString(DEVICE_ID_KEY, "");
        if (id.Length > 0)
        {
            return id;
        }

        id = DeviceInfo.Current.UniqueId;
        // Without a usable UniqueId, a GUID sets this install apart; it lasts as long as the
        // stored preference does.
        if (id is null or "" or UNSUPPORTED_DEVICE_ID)
        {
            id = Guid.NewGuid().ToString();
        }

        // Stored and flushed at once, since a GUID that was lost could not be produced again at
        // the next start.
        Prefs.SetString(DEVICE_ID_KEY, id);
        Prefs.Flush();
        return id;
    }
}
