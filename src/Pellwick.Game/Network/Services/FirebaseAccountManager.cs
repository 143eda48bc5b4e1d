using System.Buffers.Text;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Pellwick.Game.Network;

/// <summary>
/// The account service. Each step of a sign-in stores its tokens at once, so one that fails later
/// (a withdrawal, no game account) still leaves the client able to ask for a restore.
/// </summary>
public sealed partial class FirebaseAccountManager(FirebasePlugin plugin) : IBackendAccount
{
    /// <summary>Stands in a login answer for a player whose nickname is not known.</summary>
    public const string NO_NICKNAME = "unknown";

    internal const string CUSTOM_AUTH = "customAuth";

    private const string WITHDRAWING = nameof(NetworkError.WithDrawingAccount);

    private readonly FirebasePlugin mPlugin = plugin;
    private readonly string mCachedDeviceId = plugin.GetDeviceId();

    private static GameSaveData? GameSave => GameInstanceManager.InstanceOrNull?.GameSave;

    /// <summary>The user id that an identity token carries, or null. The token is read, not verified.</summary>
    public static string? ExtractSubFromIdToken(string? idToken)
    {
        if (idToken?.Split('.') is not [_, var payload, _])
        {
            return null;
        }

        try
        {
            var claims = WireJson.Parse(Encoding.UTF8.GetString(Base64Url.DecodeFromChars(payload)));
            return claims.Text("user_id") ?? claims.Text("sub");
        }
        catch (Exception e) when (WireJson.IsBadData(e))
        {
            Log.Error("[Firebase] ExtractSubFromIdToken failed: " + e.Message);
            return null;
        }
    }

    public void GuestSignIn(BackendDelegate? callback) => mPlugin.StartTask(CoGuestSignIn(callback));

    public void CustomLink(string requestUuid, BackendDelegate? callback) => mPlugin.StartTask(CoCustomLink(requestUuid, callback));

    public void SocialSignIn(string token, string accountType, BackendDelegate? callback) =>
        mPlugin.StartTask(CoSocialSignIn(token, accountType, callback));

    public void SocialTokenToId(string token, string provider, BackendDelegate? callback) =>
        mPlugin.CallFunction("socialTokenToId", new { token, provider }, callback);

    public void TokenRefresh(string refreshToken, BackendDelegate? callback) => mPlugin.StartTask(CoTokenRefresh(refreshToken, callback));

    public void TokenSignIn(string accessToken, BackendDelegate? callback) => mPlugin.StartTask(CoTokenSignIn(accessToken, callback));

    private static string IdentityUrl(string call) => WithKey($"{FirebasePlugin.AUTH_BASE_URL}/accounts:{call}");

    private static string WithKey(string url) => $"{url}?key={Uri.EscapeDataString(FirebasePlugin.FIREBASE_API_KEY)}";

    private static string? NonEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;

    private Routine CoGuestSignIn(BackendDelegate? callback)
    {
        var reply = new BackendReply();
        yield return Wait.For(mPlugin.SendAuthRequest(IdentityUrl("signUp"), new { returnSecureToken = true }, reply.Receive));

        reply.Read(nameof(GuestSignIn), answer =>
        {
            mPlugin.SetAuthTokens(answer.Text("idToken"), answer.Text("refreshToken"), answer.Text("localId"));
            reply.Succeed(LoginAnswer(NO_NICKNAME, isNewUser: true));
        });
        reply.ForwardTo(callback);
    }

    private Routine CoTokenRefresh(string refreshToken, BackendDelegate? callback)
    {
        var reply = new BackendReply();
        var body = new { grant_type = "refresh_token", refresh_token = refreshToken };
        yield return Wait.For(mPlugin.SendAuthRequest(WithKey(FirebasePlugin.TOKEN_BASE_URL + "/token"), body, reply.Receive));

        reply.Read(nameof(TokenRefresh), answer =>
        {
            mPlugin.SetAuthTokens(answer.Text("id_token"), answer.Text("refresh_token"), answer.Text("user_id"));
            reply.Succeed(LoginAnswer(NO_NICKNAME, isNewUser: null));
        });
        reply.ForwardTo(callback);
    }

    private Routine CoSocialSignIn(string token, string accountType, BackendDelegate? callback)
    {
        var reply = new BackendReply();
        SocialTokenToId(token, accountType, reply.Receive);
        yield return reply;

        string? socialId = null;
        if (!reply.Read(nameof(SocialSignIn), answer => socialId = answer.Text("SocialId")))
        {
            reply.ForwardTo(callback);
        }
        else if (string.IsNullOrEmpty(socialId))
        {
            callback.ReportError("empty_social_id", reply.Json);
        }
        else
        {
            CustomLink(socialId, callback);
        }
    }

    private Routine CoCustomLink(string requestUuid, BackendDelegate? callback)
    {
        var reply = new BackendReply();
        var body = new
        {
            uuid = requestUuid,
            device_id = mCachedDeviceId,
            platform = FirebasePlugin.GetPlatformString(),
            country = FirebasePlugin.GetCountryCode(),
        };
        yield return Wait.For(mPlugin.SendCustomAuthWithRetry(FirebasePlugin.FunctionUrl(CUSTOM_AUTH), body, reply.Receive));

        CustomGrant grant = default;
        if (!reply.Read("CoCustomLink Step1", answer => grant = TakeGrant(answer, reply)) || string.IsNullOrEmpty(grant.Token))
        {
            callback.ReportError(reply.ErrorCode ?? "no_token", NetworkManager.NormalizeResponseJson(reply.Json));
            yield break;
        }

        reply = new BackendReply();
        var exchange = new { token = grant.Token, returnSecureToken = true };
        yield return Wait.For(mPlugin.SendAuthRequest(IdentityUrl("signInWithCustomToken"), exchange, reply.Receive));

        if (!reply.Read(nameof(CustomLink), TakeTokens))
        {
            reply.ForwardTo(callback);
            yield break;
        }

        yield return Wait.For(CoFinishSignIn(grant.Nickname, grant.IsNewUser, "로그인", callback));

        void TakeTokens(JObject answer)
        {
            var idToken = answer.Text("idToken");
            var uid = NonEmpty(answer.Text("localId")) ?? NonEmpty(grant.Uid) ?? ExtractSubFromIdToken(idToken) ?? requestUuid;
            mPlugin.SetAuthTokens(idToken, answer.Text("refreshToken"), uid);
        }
    }

    private CustomGrant TakeGrant(JObject answer, BackendReply reply)
    {
        if ((bool?)answer["withdrawing"] == true)
        {
            reply.Fail(WITHDRAWING);
            return default;
        }

        var grant = new CustomGrant(
            answer.Text("customToken"),
            answer.Text("actualUid"),
            answer.Text("nickname") ?? NO_NICKNAME,
            (bool?)answer["isNewUser"] ?? false);
        if (answer.Text("session_token") is { Length: > 0 } session)
        {
            mPlugin.SetSessionToken(session);
            if (GameSave is { LastLoginData: { } login } save && login.SessionToken != session)
            {
                login.SessionToken = session;
                save.Save();
            }
        }

        return grant;
    }

    private Routine CoTokenSignIn(string accessToken, BackendDelegate? callback)
    {
        var reply = new BackendReply();
        yield return Wait.For(mPlugin.SendAuthRequest(IdentityUrl("lookup"), new { idToken = accessToken }, reply.Receive));

        string? uid = null;
        if (!reply.Read(nameof(TokenSignIn), answer => uid = (answer["users"] as JArray)?.First.Text("localId")) || uid == null)
        {
            callback.ReportError(reply.ErrorCode ?? "user_not_found", reply.Json);
            yield break;
        }

        mPlugin.SetAuthTokens(accessToken, mPlugin.GetRefreshToken(), uid);

        // Only a custom sign-in opens a session; an automatic login carries on with the remembered one.
        if (GameSave?.LastLoginData?.SessionToken is { Length: > 0 } session)
        {
            mPlugin.SetSessionToken(session);
        }

        reply = new BackendReply();
        var url = FirebasePlugin.DocumentUrl("account_withdrawals", uid);
        yield return Wait.For(mPlugin.SendFirestoreRequest(url, "GET", null, reply.Receive));

        if (PendingWithdrawal(reply, uid) is { } withdrawal)
        {
            callback.ReportError(WITHDRAWING, withdrawal);
            yield break;
        }

        yield return Wait.For(CoFinishSignIn(NO_NICKNAME, isNewUser: null, "자동로그인", callback));
    }

    /// <returns>The answer that offers a restore, or null. A check that fails counts as no withdrawal.</returns>
    private static string? PendingWithdrawal(BackendReply reply, string uid)
    {
        string? withdrawal = null;
        if (reply is { IsOk: true, Json.Length: > 0 } && !WireJson.TryRead(reply.Json, Examine, out var problem))
        {
            Log.Warning($"[Firebase] Withdrawal check parse error: {problem} (payloadLength={reply.Json.Length})");
        }

        return withdrawal;

        void Examine(JObject document)
        {
            var deleteAt = DocumentFields.TextOf(document["fields"], "delete_at");
            if (RemoteConfigCompat.TryParseUtc(deleteAt, out var deletion) && deletion > Time.UtcNow)
            {
                withdrawal = WireJson.Write(new
                {
                    error = WITHDRAWING,
                    errorCode = NetworkError.WithDrawingAccount,
                    WithdrawalKey = uid,
                    delete_at = deleteAt,
                    requested_at = DocumentFields.TextOf(document["fields"], "requested_at") ?? "",
                });
            }
        }
    }

    private Routine CoFinishSignIn(string nickname, bool? isNewUser, string logName, BackendDelegate? callback) =>
        mPlugin.CoIssueGameUid((isIssued, errorCode, accountNickname) =>
        {
            if (isIssued)
            {
                callback.ReportOk(WireJson.Write(LoginAnswer(NonEmpty(accountNickname) ?? nickname, isNewUser)));
            }
            else
            {
                Log.Error($"[Firebase] IssueGameUid 실패 — {logName} 중단: {errorCode}");
                callback.ReportError(errorCode ?? BackendReply.NO_GAME_UID);
            }
        });

    /// <summary>The client's present session in the shape of a <see cref="ResponseLogin"/>.</summary>
    private JObject LoginAnswer(string nickname, bool? isNewUser)
    {
        var answer = isNewUser == null ? [] : new JObject { ["IsNewUser"] = isNewUser };
        answer["Token"] = new JObject { ["AccessToken"] = mPlugin.GetIdToken(), ["RefreshToken"] = mPlugin.GetRefreshToken() ?? "" };
        answer["Player"] = new JObject
        {
            ["UserUniqueID"] = mPlugin.GetPlayerId(),
            ["OpenID"] = "",
            ["Nickname"] = nickname,
            ["PurchaseCount"] = 0,
            ["PurchaseTotalPrice"] = 0,
            ["PurchaseCurrencyCode"] = "",
        };
        return answer;
    }

    private readonly record struct CustomGrant(string? Token, string? Uid, string Nickname, bool IsNewUser);
}
