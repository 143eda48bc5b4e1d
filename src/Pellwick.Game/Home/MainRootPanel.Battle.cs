/*
 * Switches the panel between its main interface and a stage battle. EnterBattle records which
 * children were active and starts CoEnterBattle, which slides the interface out, hides those
 * children and slides the battle view in. ExitBattle stops that routine, puts the children back
 * and slides the interface in again. PlayState changes before the entry animation starts, so the
 * rest of the panel counts the battle as begun from the first frame. SetupBattleUIOwner and
 * SetupUITransitions fill the fields used here, so both have to run before a battle is entered.
 * CoAutoBattleSortie starts the next stage by itself after the focus chain.
 */
namespace Pellwick.Game.Home;

// A stage battle runs on the field behind the main screen, with the battle view in the place of the main interface.
partial class MainRootPanel
{
    private const float MAIN_UI_MOVE_DURATION = 0.32f;
    private const float MAIN_UI_HORIZONTAL_DISTANCE = 900;
    private const float MAIN_UI_BOTTOM_DISTANCE = 420;
    private const float MAIN_UI_TOP_DISTANCE = 300;
    private const float BATTLE_UI_MOVE_DURATION = 0.36f;

    private readonly List<MoveUI> mMainMoveUIs = [];
    private readonly List<(Node Node, bool WasActive)> mBeforeBattleObjects = [];
    private BattleUIController mBattleUI = null!;
    private MoveUI mBattleMoveUI = null!;
    private TaskHandle? mEnterBattleTransition;
    /// <summary>
    /// Up while CoAutoBattleSortie runs. RefreshBeforeBattleFocus, which that routine calls itself,
    /// reads it so as not to start a second one.
    /// </summary>
    private bool mAutoSortieRunning;
    /// <summary>
    /// Keeps ReassertPreBattleFraming from lowering the camera between two automatic battles.
    /// </summary>
    private bool mAutoSortiePending;

    public MainPlayState PlayState { get; private set; }

    public RectNode BattleUITransform => mBattleViewRoot;

    /// <summary>
    /// Evaluated anew at each use, so a piece that was hidden or shown in the meantime is judged by
    /// its present state.
    /// </summary>
    private IEnumerable<MoveUI> ShownMainPieces => mMainMoveUIs.Where(piece => piece.Node.ActiveInHierarchy);

    /// <summary>False when a battle is shown already.</summary>
    public bool EnterBattle()
    {
        if (PlayState == MainPlayState.InBattle)
        {
            return false;
        }

        // ActiveSelf is the node's own flag, the same one SetActive writes, so a child that was
        // hidden before the battle is hidden again after it.
        mBeforeBattleObjects.AddRange(Node.Children.Select(child => (child, child.ActiveSelf)));
        PlayState = MainPlayState.InBattle;
        mEnterBattleTransition = StartTask(CoEnterBattle());
        return true;
    }

    public void ExitBattle(int newlyReachedStage)
    {
        if (PlayState != MainPlayState.InBattle)
        {
            return;
        }

        // Left running, the entry routine would go on to hide the restored children and show the
        // battle view after the exit.
        StopTask(ref mEnterBattleTransition);
        mBattleViewRoot.SetActive(false);
        mBattleMoveUI.SnapToTarget();
        mBattleUI.EndBattleUI();
        PlayState = MainPlayState.BeforeBattle;
        mBeforeBattleObjects.ForEach(record => record.Node.OrNull()?.SetActive(record.WasActive));
        mBeforeBattleObjects.Clear();

        // The result window locked the tabs as it began to close, and was put away before it could free them.
        mRootBottomBarInputEnabled = true;
        EventManager.performNewCommonEvent(GAME_EVENT.UPDATE_MAX_STAGE);
        PlayMainUIIn();
        // Has to be set before the framing call below. That call then notes that the framing is
        // wanted but leaves the camera alone, until the sortie ends or RefreshBeforeBattleFocus
        // finds that no sortie is due.
        mAutoSortiePending = AutoBattleController.IsOn;
        ApplyPreBattleFraming(instant: false);
        RefreshBeforeBattleFocus(newlyReachedStage);
    }

    private static MoveUI AddSlide(Node piece, MoveUIType type, float distance, float duration = MAIN_UI_MOVE_DURATION) =>
        piece.Add(new MoveUI(type, distance, duration, playOnCanvasEnable: false));

    /// <summary>
    /// Judged by the middle of the anchors: 0 and 0.4 give 0.2, which is left. Anchors centred on
    /// 0.5 leave it to the position, so X = -120 is left while X = 0 counts as right.
    /// </summary>
    private static bool IsOnLeftHalf(RectNode piece) =>
        (piece.AnchorMin.X + piece.AnchorMax.X) / 2 is var middle && (middle < 0.5f || (middle == 0.5f && piece.AnchoredPosition.X < 0));

    private void SetupBattleUIOwner()
    {
        mBattleUI = mBattleViewRoot.Require<BattleUIController>();
        mBattleUI.Setup();
    }

    private void SetupUITransitions()
    {
        mMainMoveUIs.AddRange(mTopInfos.Node.Children.OfType<RectNode>().Select(piece =>
            AddSlide(piece, IsOnLeftHalf(piece) ? MoveUIType.LeftToRight : MoveUIType.RightToLeft, MAIN_UI_HORIZONTAL_DISTANCE)));
        mMainMoveUIs.Add(AddSlide(mRect_BottomInfos, MoveUIType.BottomToTop, MAIN_UI_BOTTOM_DISTANCE));
        mMainMoveUIs.Add(AddSlide(mBottomBar.Node, MoveUIType.BottomToTop, MAIN_UI_BOTTOM_DISTANCE));
        mMainMoveUIs.Add(AddSlide(mRect_StageTitle, MoveUIType.TopToBottom, MAIN_UI_TOP_DISTANCE));
        mMainMoveUIs.Add(AddSlide(mRect_DungeonButton, MoveUIType.RightToLeft, MAIN_UI_HORIZONTAL_DISTANCE));
        mBattleMoveUI = AddSlide(mBattleViewRoot, MoveUIType.RightToLeft, MAIN_UI_HORIZONTAL_DISTANCE, BATTLE_UI_MOVE_DURATION);
        mBattleMoveUI.SnapToTarget();
    }

    private void PrepareMainUIEntrance() => mMainMoveUIs.ForEach(piece => piece.PrepareIn());

    private void PlayMainUIIn()
    {
        // A hidden piece takes its place at once, to be there when it is shown.
        mMainMoveUIs.ForEach(piece => piece.SnapToTarget());
        foreach (var piece in ShownMainPieces)
        {
            piece.PlayIn();
        }

        SetMainUIInputEnabled(true);
    }

    private void PlayMainUIOut()
    {
        foreach (var piece in ShownMainPieces)
        {
            piece.PlayOut();
        }
    }

    /// <summary>
    /// DefaultIfEmpty supplies a 0 when no piece is shown, because Max throws on an empty sequence
    /// of floats.
    /// </summary>
    private float GetMainUITransitionDuration() => ShownMainPieces.Select(piece => piece.TotalDuration).DefaultIfEmpty().Max();

    private void SetMainUIInputEnabled(bool enabled)
    {
        // The canvas group and the tab buttons are switched separately. Turning input on goes
        // through ApplyRootBottomBarState, so a locked tab or a running village transition still
        // keeps its buttons off.
        mMainTransitionCanvasGroup.Interactable = mMainTransitionCanvasGroup.BlocksTouches = enabled;
        if (enabled)
        {
            ApplyRootBottomBarState();
        }
        else
        {
            SetBottomButtonsInteractable(false);
        }
    }

    private Routine CoEnterBattle()
    {
        SetMainUIInputEnabled(false);
        RestoreBattleFraming(instant: false);
        PlayMainUIOut();
        // Measured while the pieces are still active; once they are hidden below, the duration
        // would come out as 0.
        yield return Wait.RealSeconds(GetMainUITransitionDuration());
        // The camera's way back may outlast the slide, and the interface is not taken down until
        // both are done.
        yield return Wait.While(() => IsFramingTweenRunning);
        mBeforeBattleObjects.ForEach(record => record.Node.OrNull()?.SetActive(false));

        // Moved to its starting place before it is activated, so the view does not appear at its
        // resting place first.
        mBattleMoveUI.PrepareIn();
        mBattleUI.SkillColumn.SetActive(true);
        mBattleUI.ReserveBattleEntryInputBlock();
        mBattleViewRoot.SetActive(true);
        mBattleMoveUI.PlayIn();
        mBattleUI.SetBattleWindowInputBlocked(WindowManager.Instance.CheckPopups());
        yield return Wait.RealSeconds(mBattleMoveUI.TotalDuration);
        mBattleUI.EndBattleEntryInputBlock();
        mEnterBattleTransition = null;
    }

    private Routine CoAutoBattleSortie(TaskHandle? tutorial, TaskHandle? focus)
    {
        mAutoSortieRunning = true;
        try
        {
            yield return focus;
            yield return tutorial;
            yield return Wait.While(static () => IsCovered);
            yield return Wait.Frame;
            // Asked after the waits, since the tutorial, the focus chain or a covering window may
            // have changed the answer.
            if (!AutoBattleController.CanSortie())
            {
                // Lowered ahead of the refresh, which would otherwise take this routine for a
                // sortie still under way and start no new one.
                mAutoSortieRunning = false;
                RefreshBeforeBattleFocus(AutoBattleController.ConsumeSuppressedPackageStage());
            }
            else if (PlayState == MainPlayState.BeforeBattle && !TryStartAutoBattleStage())
            {
                AutoBattleController.TurnOff();
                RefreshBeforeBattleFocus(AutoBattleController.ConsumeSuppressedPackageStage());
            }
        }
        finally
        {
            // The pending flag has to be down before the framing is asserted again, or that call
            // would return at once. If a battle did start, PlayState makes it return instead.
            mAutoSortieRunning = mAutoSortiePending = false;
            if (!IsDestroyed && Node.ActiveInHierarchy)
            {
                ReassertPreBattleFraming(instant: false);
            }
        }
    }

    /// <summary>
    /// In cleanup mode the stage comes from the controller, and having none left gives false, on
    /// which the caller turns auto battle off. Otherwise the current stage is played again.
    /// </summary>
    private bool TryStartAutoBattleStage() => AutoBattleController.IsStageCarrotCleanup
        ? AutoBattleController.TryConsumeCleanupStage(out var stageId) && TryStartStageBattle(stageId)
        : TryStartStageBattle(CurrentStageId);
}
