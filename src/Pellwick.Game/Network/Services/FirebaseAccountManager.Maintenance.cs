namespace Pellwick.Game.Network;

// Looking after an account that is signed in.
public sealed partial class FirebaseAccountManager
{
    private const float CHECK_SESSION_THROTTLE_SEC = 30f;

    private float mLastCheckSessionTime = -999f;
    private bool mCheckSessionInFlight;

    /// <summary>Asks at most every 30 s. A skipped or failed check answers false, so it never holds up a save.</summary>
    public void CheckDuplicate(Action<bool>? callback)
    {
        var isThrottled = Time.Unscaled - mLastCheckSessionTime < CHECK_SESSION_THROTTLE_SEC;
        if (string.IsNullOrEmpty(mPlugin.GetSessionToken()) || mCheckSessionInFlight || isThrottled)
        {
            callback?.Invoke(false);
            return;
        }

        mLastCheckSessionTime = Time.Unscaled;
        mCheckSessionInFlight = true;
        mPlugin.CallFunction("checkSession", new { }, (status, errorCode, json, _) =>
        {
            var isKicked = errorCode == BackendReply.SESSION_KICKED;
            if (status == BackendReply.OK
                && !WireJson.TryRead(json, answer => isKicked = (bool?)answer["kicked"] ?? false, out var problem))
            {
                Log.Warning("[Firebase] CheckDuplicate parse failed: " + problem);
            }

            mCheckSessionInFlight = false;
            callback?.Invoke(isKicked);
        });
    }

    public void NicknamePut(string nickname, bool force, BackendDelegate? callback) =>
        mPlugin.CallFunction("nicknamePut", new { nickname, force }, callback);

    public void LinkSocial(string socialId, string provider, BackendDelegate? callback) =>
        mPlugin.CallFunction("linkSocialAccount", new { social_id = socialId, provider }, callback);

    public void WithDrawal(BackendDelegate? callback) => mPlugin.CallFunction("deleteAccount", new { }, callback);

    public void WithDrawalRestore(string withdrawalKey, BackendDelegate? callback) =>
        mPlugin.CallFunction("withdrawalRestore", new { withdrawalKey }, callback);

    public void AbandonCurrentGuest(BackendDelegate? callback) => mPlugin.CallFunction("abandonCurrentGuest", new { }, callback);

    public void SocialChange(string token, string accountType, BackendDelegate? callback)
    {
        Log.Warning("[Firebase] SocialChange not yet implemented");
        callback.ReportError("not_implemented");
    }

    // This backend needs no heartbeat: the session is checked before saves instead.
    public void Alive(BackendDelegate? callback) => callback.ReportOk();

    public void CheckAliveStart(int intervalSeconds)
    {
    }

    public void CheckAliveStop()
    {
    }

    public string GetCachedDeviceId() => mCachedDeviceId;
}
