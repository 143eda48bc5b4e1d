/*
 * Imitates the rewarded video cycle without an ad network. LoadRewarded sets a flag, ShowRewarded
 * uses it up, and the outcome is told through the Rewarded event, so each showing needs a load of
 * its own.
 */
namespace Pellwick.Game.Shell;

/// <summary>Plays <see cref="VideoStandIn"/> in place of a video. It earns nothing and fetches nothing.</summary>
public sealed class DesktopAds : IAdsService
{
    private bool mIsLoaded;

    public event Action? Initialized;

    public event Action<AdEvent, AdInfo?>? Rewarded;

    public void Initialize(string sdkKey, bool isVerbose) => Initialized?.Invoke();

    public void LoadRewarded(string unitId)
    {
        mIsLoaded = !StandInSwitches.Current.HasNoVideos;
        Rewarded?.Invoke(mIsLoaded ? AdEvent.Loaded : AdEvent.LoadFailed, null);
    }

    /// <summary>
    /// Reads the switch again, so turning videos off also withdraws one already loaded.
    /// </summary>
    public bool IsRewardedReady(string unitId) => mIsLoaded && !StandInSwitches.Current.HasNoVideos;

    public void ShowRewarded(string unitId)
    {
        var info = new AdInfo(unitId, Network: "stand-in", Format: "rewarded", Revenue: 0);
        mIsLoaded = false;
        Rewarded?.Invoke(AdEvent.Displayed, info);
        // Leaving early skips only the reward; Hidden and RevenuePaid follow in either case, with
        // a revenue of 0.
        VideoStandIn.Instance.Play(wasWatched =>
        {
            if (wasWatched)
            {
                Rewarded?.Invoke(AdEvent.RewardReceived, info);
            }

            Rewarded?.Invoke(AdEvent.Hidden, info);
            Rewarded?.Invoke(AdEvent.RevenuePaid, info);
        });
    }
}
