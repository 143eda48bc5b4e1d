namespace Pellwick.Game.Network;

/// <summary>Signing in and looking after the account. Sign-ins and the refresh answer with a <see cref="ResponseLogin"/>.</summary>
public interface IBackendAccount
{
    void GuestSignIn(BackendDelegate? callback);

    /// <summary>Signs in the account of a guest id or a social id, creating it on first sight.</summary>
    void CustomLink(string requestUuid, BackendDelegate? callback);

    void SocialSignIn(string token, string accountType, BackendDelegate? callback);

    void SocialTokenToId(string token, string provider, BackendDelegate? callback);

    void SocialChange(string token, string accountType, BackendDelegate? callback);

    void LinkSocial(string socialId, string provider, BackendDelegate? callback);

    void TokenRefresh(string refreshToken, BackendDelegate? callback);

    /// <summary>Signs in with an identity token that is still valid.</summary>
    void TokenSignIn(string accessToken, BackendDelegate? callback);

    void NicknamePut(string nickname, bool force, BackendDelegate? callback);

    void CheckAliveStart(int intervalSeconds);

    void CheckAliveStop();

    /// <summary>True only when the server says that another login took the session over.</summary>
    void CheckDuplicate(Action<bool>? callback);

    void Alive(BackendDelegate? callback);

    void WithDrawal(BackendDelegate? callback);

    void WithDrawalRestore(string withdrawalKey, BackendDelegate? callback);

    void AbandonCurrentGuest(BackendDelegate? callback);

    string GetCachedDeviceId();
}
