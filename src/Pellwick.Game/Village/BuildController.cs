namespace Pellwick.Game.Village;

/// <summary>One building of the village. All it shows is recomputed from the player's state by <see cref="RefreshData"/>.</summary>
public sealed partial class BuildController(BuildType look) : Component, IView
{
    private const float REVEAL_PUNCH_DURATION = 0.42f;
    private const float REVEAL_OVERSHOOT = 1.18f;
    private const float REVEAL_PEAK = 0.6f;
    private const float CONSTRUCTION_SCALE_RATIO = 0.7f;

    private ContentLockInfo mLockInfo = new();
    private bool mIsLock = true;
    private bool mIsHidden;

    public BuildData? Data { get; private set; }
    public BuildProto? ProtoData { get; private set; }

    /// <summary>The seconds left of the running upgrade.</summary>
    public float CurrentBuildTime { get; private set; }

    /// <summary>The whole time of the next level; 0 when there is none.</summary>
    public float NeedBuildTime => Data?.Level < ProtoData?.NeedTime.Length ? StatusHelper.GetBuildNeedTime(Data!) : 0;

    /// <summary>Progress has brought the building into the village, and the player has not seen it arrive yet.</summary>
    public bool RevealPending { get; private set; }

    public void SetupData(BuildData data)
    {
        (Data, ProtoData) = (data, data.ProtoData);
        mLockInfo = new ContentLockInfo();
        if (!IsBuildContentEnabled(ProtoData.BuildType))
        {
            Node.SetActive(false);
            return;
        }

        data.Level = Math.Max(1, data.Level);
        mShownFarmCropCount = -1;
        RefreshData();
    }

    public void RefreshData()
    {
        if (Data is null || ProtoData is null)
        {
            return;
        }

        RefreshLock(ProtoData.BuildType);
        var isShown = ShouldShowAt(ClearedStage);
        RevealPending = isShown && !ShouldShowAt(VillageSeenStage);
        mIsHidden = !isShown || RevealPending;

        var remaining = mIsHidden ? -1 : BuildUpgradeHelper.RemainSeconds(Data);
        CurrentBuildTime = Math.Max(0, remaining);
        ShowSite(isStanding: !mIsHidden, isUnderConstruction: remaining > 0, isCelebrating: remaining == 0);
        RefreshNamePlate();
        RefreshFarmCropVisual();
        RefreshExclamation();
    }

    public void RefreshNamePlate()
    {
        mObj_NamePlate.SetActive(!mIsHidden);
        if (!mIsHidden && Data is not null)
        {
            mObj_Padlock.SetActive(mIsLock);
            BuildUpgradeHelper.ShowTitle(mNamePlateText, Data);
        }
    }

    public void RefreshExclamation() => mObj_Exclamation.SetActive(HasExclamationSignal());

    public void PlayReveal()
    {
        if (RevealPending)
        {
            StartTask(CoReveal());
        }
    }

    protected override void OnCreate()
    {
        EventAttributesLoader.registerEventHandlers(this);
        mObj_Construction.LocalScale *= CONSTRUCTION_SCALE_RATIO;
    }

    protected override void OnFrame()
    {
        if (CurrentBuildTime <= 0)
        {
            return;
        }

        CurrentBuildTime = Math.Max(0, CurrentBuildTime - Time.UnscaledDelta);
        if (CurrentBuildTime == 0)
        {
            ShowSite(isStanding: true, isUnderConstruction: false, isCelebrating: true);
        }
    }

    private static float RevealScale(float t) => t < REVEAL_PEAK
        ? REVEAL_OVERSHOOT * Maths.Clamp01(MathF.Sin(t / REVEAL_PEAK * MathF.PI / 2))
        : Maths.Lerp(REVEAL_OVERSHOOT, 1, Maths.Clamp01((t - REVEAL_PEAK) / (1 - REVEAL_PEAK)));

    [EventHandler(GAME_EVENT.UPDATE_MAX_STAGE, 0)]
    private void EventUpdateMaxStage() => RefreshData();

    [EventHandler(GAME_EVENT.UPDATE_BUILD, 0)]
    private void EventPurchasePackage()
    {
        if (Data is not null && UserManager.UserData.BuildData.TryGetValue(Data.ID, out var current))
        {
            (Data, ProtoData) = (current, current.ProtoData);
            RefreshData();
        }
    }

    private void ShowSite(bool isStanding, bool isUnderConstruction, bool isCelebrating)
    {
        mObj_Lot.SetActive(!isStanding);
        mObj_Build.SetActive(isStanding && !isUnderConstruction);
        mObj_Construction.SetActive(isUnderConstruction);
        mObj_ProgressEffect.SetActive(isUnderConstruction);
        mObj_CompleteEffect.SetActive(isCelebrating);
    }

    private Routine CoReveal()
    {
        ShowSite(isStanding: true, isUnderConstruction: false, isCelebrating: true);
        mObj_Build.LocalScale = Vector2.Zero;
        SoundManager.Instance.PlayUISound(EffectSoundType.BuildUpgrade);
        for (var elapsed = 0f; elapsed < REVEAL_PUNCH_DURATION;)
        {
            elapsed += Time.UnscaledDelta;
            mObj_Build.LocalScale = new Vector2(RevealScale(Maths.Clamp01(elapsed / REVEAL_PUNCH_DURATION)));
            yield return Wait.Frame;
        }

        mObj_Build.LocalScale = Vector2.One;
        RefreshData();
    }
}
