/*
 * Describes a backend to the game as session setters, a raw request call and one interface per
 * service, so callers need not know the concrete plugin.
 */
namespace Pellwick.Game.Network;

public interface IBackendPlugin
{
    void ServiceSetting(string id, string key, string secret);

    /// <summary>
    /// Sets the three values together; each may be null.
    /// </summary>
    void SetAuthTokens(string? accessToken, string? refreshToken, string? playerId);

    string? GetPlayerId();

    void ServerTime(BackendDelegate? callback);

    Routine SendRequest(string url, string method, object? body, BackendDelegate? callback);

    IBackendAccount AccountManager { get; }

    IBackendStorage Storage { get; }

    IBackendInbox InboxManager { get; }

    IBackendCloudCode CloudCode { get; }

    IBackendRemoteConfig RemoteConfig { get; }

    IBackendLeaderboard LeaderboardManager { get; }

    IBackendPush PushNotification { get; }

    IBackendCoupon CouponManager { get; }

    IBackendIAP IAPManager { get; }
}
