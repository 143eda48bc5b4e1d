namespace Pellwick.Game.Shell;

/// <summary>The mini-app platform's rewarded videos. This build loads none and subscribes to none of the platform's events.</summary>
public sealed class AITAdsManager : MiniAppManager<AITAdsManager>
{
    public const float SHOW_TIMEOUT_SECONDS = 180;
    public const int LOAD_RETRY_MAX_POWER = 6;

    private float? mVolumeBeforeAd;

    public bool IsRewardedAdReady => false;

    public void Preload()
    {
    }

    /// <returns>False, and <paramref name="onClosed"/> is never called.</returns>
    public bool ShowRewardedAd(Action<bool>? onClosed) => IsRewardedAdReady;

    public void PauseAudio()
    {
        mVolumeBeforeAd ??= Mixer.Current.MasterVolume;
        Mixer.Current.MasterVolume = 0;
    }

    public void RestoreAudio()
    {
        Mixer.Current.MasterVolume = mVolumeBeforeAd ?? Mixer.Current.MasterVolume;
        mVolumeBeforeAd = null;
    }

    protected override void OnDestroy() => RestoreAudio();
}
