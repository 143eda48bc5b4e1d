/*
 * Shows the stage the player is on and handles the buttons around it. CurrentStageId turns the
 * number of stage records into a playable stage, RefreshStageView writes that stage to the labels,
 * and OnClickBattleStart passes it to TryStartStageBattle, which makes the checks before a battle.
 * The dungeon and stage info buttons appear when their content is open, and their badges are
 * worked out after that. StageNextPlayID in the save carries a stage to reopen when the panel is
 * next added.
 */
namespace Pellwick.Game.Home;

// The stage that the Battle button starts, and the buttons around it.
partial class MainRootPanel
{
    /// <summary>The stage that the player has reached, or the last one.</summary>
    public static int CurrentStageId => Math.Max(1, Math.Min(StageRecordCount, DataManager.Stages.Count));

    public RectNode DungeonButtonRect => mRect_DungeonButton;

    /// <summary>
    /// The raw count, with no upper limit, and it needs loaded user data. With 120 records and 100
    /// stages CurrentStageId gives 100 while this stays 120; with no records CurrentStageId gives
    /// 1.
    /// </summary>
    private static int StageRecordCount => UserManager.UserData.StageData.Count;

    private static StageProto? CurrentStage => DataManager.Stages.GetValueOrDefault(CurrentStageId);

    /// <summary>
    /// Needs a battle scene that exists but is neither in a battle nor on the way into one.
    /// </summary>
    private static bool IsFieldIdle => BattleSceneManager.InstanceOrNull is not null && !BattleController.IsRunning && !BattleController.IsEntering;

    private bool IsStageViewInFront => !IsInVillage && MainPopupBase.ActivePopup is null;

    /// <summary>
    /// Can be called repeatedly. Without a row for the current stage it leaves the texts and the
    /// start hint as they were.
    /// </summary>
    public void RefreshStageView()
    {
        if (CurrentStage is not { } stage)
        {
            return;
        }

        mText_CurrentStage.Text = PopupStageInfo.GetDisplayName(stage);
        mText_BattleStamina.Text = $"{DataManager.GameSettings.StageNeedStamina}";
        if (IsFieldIdle)
        {
            // The field is there to be seen behind the panel, so the wallpaper must not cover it.
            mObj_BG.SetActive(false);
            // Remembers the scene for which framing was last requested, so repeated refreshes of
            // one stage do not each start another coroutine.
            if (mPreBattleFramingWaitScene != stage.BattleSceneName)
            {
                mPreBattleFramingWaitScene = stage.BattleSceneName;
                StartTask(CoApplyPreBattleFramingAfter(stage));
            }
        }

        RefreshStageOneStartHint(stage);
    }

    /// <summary>Tells the player why not, where there is something that they can do about it.</summary>
    public bool TryStartStageBattle(int stageId)
    {
        if (BattleController.IsRunning || !DataManager.Stages.TryGetValue(stageId, out var stage))
        {
            return false;
        }

        // The first guide that blocks supplies the reason; the second is asked only when the first
        // does not block.
        if (FirstRabbitGuide.TryGetBattleBlock(out var reason) || FirstSkillGuide.TryGetBattleBlock(out reason))
        {
            ToastManager.Instance.Show(reason, isError: false);
            return false;
        }

        // Having exactly the needed stamina is enough. This only compares; nothing is deducted in
        // this method.
        if (EventRewardHelper.Count(ItemType.Stamina) < DataManager.GameSettings.StageNeedStamina)
        {
            Windows.PopupStamina.OpenPopup();
            return false;
        }

        ClearStageOneStartHint();
        // Drops a pending return, which OpenNextPlayStage would otherwise act on the next time the
        // panel is added.
        GameSave.StageNextPlayID = 0;
        PopupStageBattle.StartStageBattle(stage, deckChanged: false);
        return true;
    }

    /// <summary>
    /// An id of 0 means that nothing is pending. An id missing from the stage table is logged and
    /// reset, so the error does not come back on each return. A valid id is not cleared here.
    /// </summary>
    private static void OpenNextPlayStage()
    {
        var id = GameSave.StageNextPlayID;
        if (id != 0 && !DataManager.Stages.ContainsKey(id))
        {
            Log.Error($"[MainRootPanel] StageNextPlayID {id} 에 해당하는 스테이지가 없다 — 복귀 경로 취소.");
            GameSave.StageNextPlayID = 0;
        }
        else if (id != 0)
        {
            Windows.PopupStageBattle.OpenPopup(DataManager.Stages[id]);
        }
    }

    /// <summary>
    /// A ticket or a remaining video is enough, but the dungeon must be open either way. When Find
    /// returns null the comparison is false, so 0 tickets and no ad record give false.
    /// </summary>
    private static bool CanEnterDungeon(ContentType dungeon, long tickets, AdsType video) =>
        (tickets > 0 || AdsData.Find(video)?.Count > 0) && BuildController.IsContentOpen(dungeon);

    private void OnClickBattleStart() => TryStartStageBattle(CurrentStageId);

    private void OnClickStageReward()
    {
        if (!BattleController.IsRunning && CurrentStage is { } stage)
        {
            Windows.PopupStageHelp.OpenPopup(stage);
        }
    }

    private void OnClickDungeon()
    {
        if (IsStageViewInFront && BuildController.IsContentOpen(ContentType.Dungeon))
        {
            Windows.PopupDungeon.OpenPopup();
        }
    }

    private void OnClickStageInfo()
    {
        if (IsStageViewInFront && !BattleController.IsRunning && BuildController.IsContentOpen(ContentType.StageInfo))
        {
            Windows.PopupStageInfo.OpenPopup();
        }
    }

    private void RefreshDungeonButton()
    {
        // Must come before the badge update, which reads ActiveSelf of this button. In the other
        // order the badge would follow the button's previous state.
        mRect_DungeonButton.SetActive(BuildController.IsContentOpen(ContentType.Dungeon));
        UpdateDungeonExclamation();
    }

    private void RefreshStageInfoButton()
    {
        mRect_StageInfoButton.SetActive(BuildController.IsContentOpen(ContentType.StageInfo));
        UpdateStageInfoExclamation();
    }

    /// <summary>
    /// One dungeon that can be entered is enough to show the badge, and none is asked once the
    /// button is hidden. The weekly wave counts its tickets through its own helper, the others
    /// through the item count.
    /// </summary>
    private void UpdateDungeonExclamation() => mObj_DungeonExclamation.SetActive(mRect_DungeonButton.ActiveSelf
        && (CanEnterDungeon(ContentType.DNADungeon, EventRewardHelper.Count(ItemType.DNATicket), AdsType.DNADungeon)
            || CanEnterDungeon(ContentType.ArtifactDungeon, EventRewardHelper.Count(ItemType.ArtifactTicket), AdsType.ArtifactDungeon)
            || CanEnterDungeon(ContentType.DailyWaveDungeon, WeeklyWaveEntryHelper.TicketCount, AdsType.WeeklyWave)
            || CanEnterDungeon(ContentType.PoisonDungeon, EventRewardHelper.Count(ItemType.PoisonTicket), AdsType.PoisonDungeon)));

    private void UpdateStageInfoExclamation() =>
        mObj_StageInfoExclamation.SetActive(mRect_StageInfoButton.ActiveSelf && StageRewardHelper.HasIncompleteClearedStage());
}
