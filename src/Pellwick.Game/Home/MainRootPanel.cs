/*
 * Runs the panel's life in the main scene, from creation to the player's return from other
 * windows. OnCreate publishes the shared instance and prepares the interface, and OnStart launches
 * CoOpen, which waits for the scene transition before it shows the interface and wires the
 * village. OnAfterAdd refreshes the stage on the first add and treats a second add as leaving. The
 * focus and back button handlers depend on PlayState, since a running battle needs its input
 * blocked or released instead of a refresh.
 */
namespace Pellwick.Game.Home;

/// <summary>
/// The main scene's root panel: the stage view with its bars, the way into and out of a stage battle, and everything that happens
/// when the player comes back to it.
/// </summary>
public sealed partial class MainRootPanel : RootPanelBase
{
    /// <summary>
    /// Set as the last step of OnCreate and read through IsReady, so the panel does not report
    /// ready half-prepared.
    /// </summary>
    private bool mSetup;
    private bool mWasAdded;

    /// <summary>Leaving the scene puts the panel on the stack once more, which must start nothing.</summary>
    private bool mIsLeaving;

    /// <summary>
    /// True from the end of the pan in until the end of the pan out. CoVillagePan sets it, along
    /// with the transition flag.
    /// </summary>
    private bool mVillageViewActive = false;
    private bool mVillageTransitionRunning = false;

    public static MainRootPanel Instance => Shared<MainRootPanel>.Instance;

    /// <summary>Null outside the main scene.</summary>
    public static MainRootPanel? InstanceOrNull => Shared<MainRootPanel>.InstanceOrNull;

    public override bool IsReady => mSetup;

    public TopInfos TopInfos => mTopInfos;

    /// <summary>The village is shown, or the camera is on its way there or back.</summary>
    public bool IsInVillage => mVillageViewActive || mVillageTransitionRunning;

    private static MainWindowLinker Windows => MainWindowLinker.Instance;

    private static GameSaveData GameSave => GameInstanceManager.Instance.GameSave;

    /// <summary>
    /// A single window does not count as a cover; a second one does.
    /// </summary>
    private static bool IsCovered => WindowManager.Instance.WindowCount > 1;

    public override void OnAfterAdd()
    {
        base.OnAfterAdd();
        (mIsLeaving, mWasAdded) = (mWasAdded, true);
        // The assignment above reads the old mWasAdded before setting it: the first add gives
        // false and goes on, the second gives true and stops here.
        if (mIsLeaving)
        {
            return;
        }

        RefreshStageView();
        OpenNextPlayStage();
        if (PopupChangeNickname.IsAccountUnnamed)
        {
            // Queued instead of opened directly, so it takes its turn among the automatic popups.
            WindowManager.Instance.EnqueueAutoPopup(CoAskForNickname);
        }
    }

    public override void OnFocusIn(bool fromBackground)
    {
        base.OnFocusIn(fromBackground);
        if (PlayState == MainPlayState.InBattle)
        {
            mBattleUI.SetBattleWindowInputBlocked(false);
        }
        else if (!mIsLeaving)
        {
            // Skipped when leaving, so the second add does not set off the work of a return.
            RefreshBeforeBattleFocus(0);
        }
    }

    public override void OnFocusOut(bool toBackground)
    {
        base.OnFocusOut(toBackground);
        if (PlayState == MainPlayState.InBattle)
        {
            mBattleUI.SetBattleWindowInputBlocked(true);
        }
    }

    public override void OnBackButton()
    {
        if (PlayState != MainPlayState.InBattle)
        {
            StartTask(CoWaitBackButton());
        }
    }

    protected override void OnCreate()
    {
        // Published first, so that code called by the following setup steps can already reach
        // Instance.
        Shared<MainRootPanel>.Publish(this);
        base.OnCreate();
        SetupBattleUIOwner();
        RefreshDungeonButton();
        RefreshStageInfoButton();
        SetupUITransitions();
        PrepareMainUIEntrance();
        Time.Scale = 1;
        mSetup = true;
    }

    protected override void OnStart() => StartTask(CoOpen());

    private static Routine CoAskForNickname()
    {
        yield return Wait.Frame;
        yield return Windows.PopupChangeNickname.OpenPopup();
    }

    /// <summary>
    /// The answer can ask for a review, for quitting, or for neither. A review opens the store page
    /// and then quits as well; with neither the game simply goes on.
    /// </summary>
    private static Routine CoWaitBackButton()
    {
        var answer = GlobalPopupManager.Instance.OpenForReview();
        yield return answer;
        if (answer.Value.Review)
        {
            WebPages.OpenStore();
        }

        if (answer.Value.Quit || answer.Value.Review)
        {
            GameInstanceManager.Instance.QuitGame();
        }
    }

    private Routine CoOpen()
    {
        SoundManager.Instance.PlayBgSound(BgmSoundType.Main);
        GameInstanceManager.Instance.SetupOverlayCamera();
        PlayGamesAchievements.SyncFromState();
        // Shared before the wait below, so the tutorial hand has its targets before the transition
        // is over.
        ShareTutorialAnchors();
        // Keeps the tabs from being pressed during the scene transition. This routine does not
        // enable them again itself.
        SetBottomButtonsInteractable(false);
        while (GameInstanceManager.Instance.IsInSceneTransition)
        {
            yield return Wait.Frame;
        }

        SetLastSibling();
        OnOffLockInfos();
        // The entrance plays only when no battle is under way by the time the transition ends.
        if (PlayState == MainPlayState.BeforeBattle)
        {
            PlayMainUIIn();
        }

        SetupVillageBuilds();
        // Repeats the refresh from OnCreate now that the buildings have their records, so the
        // buttons and badges reflect the state after the wiring.
        RefreshDungeonButton();
        RefreshStageInfoButton();
    }
}
