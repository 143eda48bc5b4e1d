namespace Pellwick.Game.Home;

// A stage battle runs on the field behind the main screen, with the battle view in the place of the main interface.
partial class MainRootPanel
{
    private RectNode mBattleViewRoot = null!;
    private BattleUIController mBattleUI = null!;

    public RectNode BattleUITransform => mBattleViewRoot;

    /// <summary>False when a battle is shown already.</summary>
    public bool EnterBattle()
    {
        if (mBattleViewRoot.ActiveSelf)
        {
            return false;
        }

        mBattleUI.SkillColumn.SetActive(true);
        mBattleViewRoot.SetActive(true);
        mBattleUI.SetBattleWindowInputBlocked(WindowManager.Instance.CheckPopups());
        return true;
    }

    public void ExitBattle(int newlyReachedStage)
    {
        mBattleViewRoot.SetActive(false);
        mBattleUI.EndBattleUI();
        EventManager.performNewCommonEvent(GAME_EVENT.UPDATE_MAX_STAGE);
        RefreshStageView();
    }

    private static void RefreshStageView()
    {
        var reached = Math.Clamp(UserManager.UserData.StageData.Count, 1, DataManager.Stages.Count);
        BattleSceneManager.Instance.PrepareField(DataManager.Stages[reached]);
    }

    private void SetupBattleUIOwner()
    {
        mBattleUI = mBattleViewRoot.Require<BattleUIController>();
        mBattleUI.Setup();
    }
}
