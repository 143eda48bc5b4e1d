namespace Pellwick.Game.Battle;

/// <summary>
/// The spine of the battle interface: it brings the view in and out around every battle, drives its displays and owns its popups.
/// The same view serves stage battles in the main scene and every other kind in the battle scene.
/// </summary>
public sealed partial class BattleUIController : Service<BattleUIController>
{
    private readonly List<TaskHandle?> mBattleTasks = [];
    private InputGroup mBattleUIGroup = null!;
    private bool mSetupDone, mBattleSetup;
    private bool mPrepareInputBlocked, mBattleEntryInputBlocked, mBattleEntryInputBlockReserved, mWindowInputBlocked;

    /// <summary>The start task of the present battle has run its first step.</summary>
    public bool IsBattleReady => mBattleSetup;

    public BattleUIReferences References => field ??= Node.Require<BattleUIReferences>();
    public Node ViewRoot => Node;
    public RectNode BattleUITransform => RectNode;
    public Node SkillColumn => References.mSkillBar.Node;
    public SkillRangeIndicator? SkillRange => SkillManager.InstanceOrNull?.GetSkillRange();

    private static GameInstanceManager Game => GameInstanceManager.Instance;
    private static BattleInfoBase BattleInfo => Game.NextBattleInfo!;
    private static bool IsBattleRunning => BattleManager.Instance.IsBattle;

    /// <summary>The battle is on screen and no popup covers it.</summary>
    private static bool IsInPlay => Game.IsBattleScene && !WindowManager.Instance.CheckPopups();

    /// <summary>Publishes this controller. Only the first call sets it up.</summary>
    public void Setup()
    {
        Shared<BattleUIController>.Publish(this);
        if (mSetupDone)
        {
            return;
        }

        mSetupDone = true;
        mBattleUIGroup = Node.Require<InputGroup>();
        mDefaultSpeedScale = References.mRect_Speed.LocalScale;
        mDefaultSpeedAnchoredPosition = References.mRect_Speed.AnchoredPosition;
        RefreshAutoBattleButton();
        ResetBattleEntryVisuals();
        RefreshInputState();
    }

    public void BeginBattleUI()
    {
        StopBattleTasks();
        RestPopups();
        ResetBattleEntryVisuals();
        mBattleSetup = false;
        mPrepareInputBlocked = true;
        mBattleEntryInputBlocked = mBattleEntryInputBlockReserved;
        RefreshInputState();
        RefreshAutoBattleButton();
        StartBattleTask(CoPrepare());
    }

    public void EndBattleUI()
    {
        StopBattleTasks();
        StopLevelUpFx();
        Game.UpdateTimeScale();
        mBattleSetup = mPrepareInputBlocked = mBattleEntryInputBlocked = mBattleEntryInputBlockReserved = mWindowInputBlocked = false;
        RefreshInputState();
    }

    /// <summary>Keeps the next battle's view deaf until <see cref="EndBattleEntryInputBlock"/>, while it slides in.</summary>
    public void ReserveBattleEntryInputBlock() => mBattleEntryInputBlockReserved = true;

    public void EndBattleEntryInputBlock()
    {
        mBattleEntryInputBlocked = mBattleEntryInputBlockReserved = false;
        RefreshInputState();
    }

    public void SetBattleWindowInputBlocked(bool blocked)
    {
        mWindowInputBlocked = blocked;
        RefreshInputState();
    }

    public void RefreshInputState()
    {
        if (mSetupDone)
        {
            mBattleUIGroup.Interactable = mBattleUIGroup.BlocksTouches =
                !(mPrepareInputBlocked || mBattleEntryInputBlocked || mWindowInputBlocked);
        }
    }

    public void HideSkillRange() => SkillManager.InstanceOrNull?.HideSkillRange();

    protected override void OnCreate()
    {
        base.OnCreate();
        Setup();
    }

    protected override void OnFrame()
    {
        if (!IsInPlay)
        {
            return;
        }

        mPlayTime += Time.UnscaledDelta;
        var type = BattleInfo.Type;
        if (type == BattleType.GuildRaid)
        {
            TickGuildRaidCoreInfo();
            ShowTimeLeft(type, mRemainTime);
        }
        else if (type != BattleType.DailyWave)
        {
            ShowTime(type, (int)mPlayTime);
        }

        TickBattleSpeedBuff();
        AutoBattleController.TickPlant();
    }

    /// <summary>A task that lasts no longer than the battle: the next entry or exit stops it.</summary>
    private TaskHandle? StartBattleTask(Routine routine)
    {
        var task = StartTask(routine);
        mBattleTasks.Add(task);
        return task;
    }

    private void StopBattleTasks()
    {
        mBattleTasks.ForEach(StopTask);
        mBattleTasks.Clear();
    }

    private void ResetBattleEntryVisuals()
    {
        References.mObj_Black.SetActive(false);
        References.mBossWarning.SetActive(false);
        ResetGuildRaidCoreInfo();
        BossBar(BattleType.Stage).SetActive(false);
        BossBar(BattleType.Artifact).SetActive(false);
    }

    private Routine CoPrepare()
    {
        mIsAdsDoubleSpeed = mIsAdsDoubleSpeedDone = false;
        Game.SetupOverlayCamera();
        while (!mBattleSetup)
        {
            yield return Wait.Frame;
        }

        mPrepareInputBlocked = false;
        RefreshInputState();
        HideSkillRange();
        References.mObj_Black.SetActive(false);
        StartAtTopSpeed();
        References.mBossWarning.SetActive(false);
        mPlayTime = 0;
        mShownPlayTimeSec = int.MinValue;
    }
}
