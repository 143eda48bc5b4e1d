/*
 * Lists the stages whose record still counts as incomplete and starts a retry battle on the one
 * that is clicked. A click reaches StartBattle, which passes the busy flags, the guides and the
 * stamina check in that order before it hands CoRetryBattle to the main panel. That routine
 * prepares the terrain, closes the popups, prepares the terrain again and then opens the battle.
 * The busy flags are shared with the sweep and start afresh in OpenPopup.
 */
namespace Pellwick.Game.Stages;

/// <summary>The stage window: sweeps the best stage, and lists those that still have a carrot to earn, to be fought again.</summary>
public sealed partial class PopupStageInfo : MainPopupBase
{
    private const float PREPARE_FIELD_TIMEOUT = 15;

    private bool mIsStartingBattle;

    public override bool HidesRootBottomBar => false;

    private bool IsBusy => mIsSweeping || mIsStartingBattle || BattleController.IsRunning;

    public static string GetDisplayName(StageProto stage) => StringTable.GetStringFormatKey(Strings.STAGE_NAME_FORMAT, stage.ID);

    public static string GetDisplayNumber(StageProto stage) => $"{stage.ID}";

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        // StartBattle sets its flag and does not clear it, because the window is closed on the way
        // to the battle. The next opening has to do it, or IsBusy would refuse each retry.
        mIsSweeping = mIsStartingBattle = false;
        mText_StaminaNeed.Text = $"{StageStamina.Cost}";
        RefreshSweep();
        RefreshQueue();
        return result;
    }

    public void OnClickStamina() => MainWindowLinker.Instance.PopupStamina.OpenPopup();

    public void OnClickRetryCell(int index) => StartBattle(mScrollView.CellData[index]);

    public void StartBattle(StageProto stage)
    {
        if (IsBusy)
        {
            return;
        }

        // Stamina is asked for only when neither guide blocks the battle, so a blocked player sees
        // the guide's reason alone.
        if (FirstRabbitGuide.TryGetBattleBlock(out var reason) || FirstSkillGuide.TryGetBattleBlock(out reason))
        {
            ToastManager.Instance.Show(reason);
        }
        else if (StageStamina.Require())
        {
            // The main panel owns the task, as this window is closed half way through it.
            mIsStartingBattle = true;
            MainRootPanel.Instance.StartTask(CoRetryBattle(stage));
        }
    }

    private static Routine CoRetryBattle(StageProto stage)
    {
        BattleController.BeginEntering();
        yield return Wait.For(CoWaitPrepareField(stage));
        yield return WindowManager.Instance.AllClosePopups();

        // The main screen, back in focus, may have asked for its own stage's field meanwhile.
        yield return Wait.For(CoWaitPrepareField(stage));
        GameInstanceManager.Instance.GameSave.StageNextPlayID = 0;
        PopupStageBattle.StartStageBattle(stage, deckChanged: false);
    }

    private static Routine CoWaitPrepareField(StageProto stage)
    {
        if (BattleSceneManager.InstanceOrNull is not { } field)
        {
            yield break;
        }

        // The block begins only after the check for a missing field, so the early exit cannot
        // leave it on. Once on, it is lifted after the loop, whether the field became ready or the
        // time ran out.
        NetworkManager.Instance.SetBlock(true);
        field.PrepareField(stage);
        var remain = PREPARE_FIELD_TIMEOUT;
        while (field.IsPreparingField && remain > 0)
        {
            // Unscaled time lets the timeout run out even while the game's time scale is zero.
            remain -= Time.UnscaledDelta;
            yield return Wait.Frame;
        }

        if (remain <= 0)
        {
            Log.Error($"[PopupStageInfo] The terrain was not ready within {PREPARE_FIELD_TIMEOUT} seconds. The battle starts anyway.");
        }

        NetworkManager.Instance.SetBlock(false);
    }

    private void RefreshQueue() => mScrollView.CellData =
    [
        .. UserManager.UserData.StageData
            .Where(record => StageRewardHelper.IsIncompleteClearedStage(record.Key, record.Value))
            .Select(record => DataManager.Stages[record.Key])
            .OrderBy(stage => stage.ID),
    ];

    /// <summary>
    /// Binds the same stages again so that the cells read the current stamina and carrots. It does
    /// not drop a stage from the list; RefreshQueue does that.
    /// </summary>
    private void RefreshButtons()
    {
        RefreshSweep();
        mScrollView.ReloadData(keepPosition: true);
    }
}
