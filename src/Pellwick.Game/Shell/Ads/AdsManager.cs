namespace Pellwick.Game.Shell;

/// <summary>
/// The door to rewarded videos. A window calls <see cref="ShowAd"/> and handles the event of its <see cref="AdsType"/>, which is raised
/// once the video has been watched and closed. The watch is booked in memory only: the handler saves it with the reward.
/// </summary>
public sealed class AdsManager : CanvasBehaviour
{
    private const int LOAD_RETRY_MAX_POWER = 6;

    private AdsType mCurrentType = AdsType.DailyQuest;
    private bool mIsRewardGet;
    private bool mIsRewardClosed;
    private int mRewardedRetryAttempt;

    public static AdsManager Instance => Shared<AdsManager>.Instance;

    public static bool StageResultInterstitialEnabled => false;

    /// <summary>As given with the request whose reward is still to come.</summary>
    public bool IsFreeGift { get; private set; }

    private static IAdsService Service => PlatformServices.Ads;

    /// <returns>False when no video is ready. The player has then been told.</returns>
    public bool ShowAd(AdsType type, bool isFreeGift = false)
    {
        if (UserManager.UserData.HasRewardAdsRemove)
        {
            SetupType(type, isFreeGift);
            return true;
        }

        (mCurrentType, IsFreeGift) = (type, isFreeGift);
        if (!Service.IsRewardedReady(ServiceSettings.REWARDED_AD_UNIT_ID))
        {
            AnalyticsManager.LogAdNotReady(type);
            GlobalPopupManager.Instance.Notify(Strings.LOAD_TO_ADS);
            return false;
        }

        // A video that was closed early must not count as this one's close.
        mIsRewardGet = mIsRewardClosed = false;
        Service.ShowRewarded(ServiceSettings.REWARDED_AD_UNIT_ID);
        return true;
    }

    /// <summary>Grants a placement's reward in the next frame, with no video.</summary>
    public void SetupType(AdsType type, bool isFreeGift = false)
    {
        (mCurrentType, IsFreeGift) = (type, isFreeGift);
        mIsRewardGet = mIsRewardClosed = true;
    }

    /// <returns>False, as interstitials are switched off: the caller goes on by itself.</returns>
    public bool TryShowStageResultInterstitial(Action? onClosed) => StageResultInterstitialEnabled;

    protected override void OnCreate()
    {
        base.OnCreate();
        Shared<AdsManager>.Publish(this);
        Service.Initialized += InitLoad;
        Service.Initialize(ServiceSettings.SDK_KEY, isVerbose: false);
    }

    protected override void OnFrame()
    {
        if (mIsRewardClosed && mIsRewardGet)
        {
            mIsRewardClosed = mIsRewardGet = false;
            GetReward();
        }
    }

    private static void LoadRewarded() => Service.LoadRewarded(ServiceSettings.REWARDED_AD_UNIT_ID);

    private static Routine CoLoadAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        LoadRewarded();
    }

    private void InitLoad()
    {
        Service.Rewarded += OnRewardedEvent;
        LoadRewarded();
    }

    private void OnRewardedEvent(AdEvent adEvent, AdInfo? info)
    {
        switch (adEvent)
        {
            case AdEvent.Loaded:
                mRewardedRetryAttempt = 0;
                break;
            case AdEvent.LoadFailed:
                StartTask(CoLoadAfter(1 << Math.Min(++mRewardedRetryAttempt, LOAD_RETRY_MAX_POWER)));
                break;
            case AdEvent.DisplayFailed:
                LoadRewarded();
                break;
            case AdEvent.Hidden:
                mIsRewardClosed = true;
                LoadRewarded();
                break;
            case AdEvent.RewardReceived:
                mIsRewardGet = true;
                break;
            case AdEvent.RevenuePaid when info is not null:
                AnalyticsManager.LogAdImpression(
                    info.Revenue, info.Network, info.Format, info.UnitId, ServiceSettings.AdPlatformName, "USD");
                break;
        }
    }

    // During a battle the count grows on, and the offer waits for the first video after it.
    private static void CountTowardsRemovalOffer()
    {
        var game = GameInstanceManager.Instance;
        game.GameSave.AdsCount++;
        if (game.NextBattleInfo is null && game.GameSave.AdsCount >= DataManager.GameSettings.AdsPopupCount)
        {
            game.GameSave.AdsCount = 0;
            MainWindowLinker.InstanceOrNull?.PopupAdsRemovePopup.OpenPopup();
        }
    }

    private void GetReward()
    {
        AnalyticsManager.Log(AnalyticsTypes.Ads, (int)mCurrentType);
        if (!UserManager.UserData.HasRewardAdsRemove)
        {
            CountTowardsRemovalOffer();
        }

        foreach (var record in UserManager.UserData.AdsData.Values)
        {
            if (DataManager.Ads.TryGetValue(record.ID, out var row) && row.AdsType == mCurrentType)
            {
                record.Count--;
                record.EndTime = GameInstanceManager.ServerTime.AddMinutes(row.AdsWaitTime);
            }
        }

        EventManager.performNewCommonEvent(mCurrentType);
        IsFreeGift = false;
    }
}
