/*
 * Decides what happens around the tutorial when the player is back on the panel: a due review
 * request first, then the nickname or the step to resume. CheckpointOf maps a stored step to the
 * start of its stretch, so CarrotFarm_Drag leads back to CarrotFarm_Main; a step it does not list
 * gives null and starts nothing. Its ranges compare enum values, so the order of TutorialType
 * matters: a step inserted between two bounds joins that stretch. CoWaitTutorial passes the
 * checkpoint to ContentLock_Hand, while SetupNickname has its own coroutine that ends by starting
 * the first stage.
 */
using static Pellwick.Game.Core.TutorialType;

namespace Pellwick.Game.Home;

// The review request, and the way back into the numbered tutorial, whose step reads None while it is switched off.
partial class MainRootPanel
{
    /// <summary>The step that an interrupted stretch of the tutorial starts over from, and whether the hand is placed on the panel.</summary>
    private static (TutorialType Step, bool IsOnPanel)? CheckpointOf(TutorialType stored) => stored switch
    {
        (>= StartFirstStage and <= StartFirstStageBattleButton) or BattleSpeedIcon or BattleSpeedFree => (StartFirstStage, false),
        FirstStageFinishCloseButton or CarrotFarm_Main or CarrotFarm_Drag => (CarrotFarm_Main, true),
        SecondStageRabbitAutoBatch or StartSecondStageBattleButton or Carrot_Close or StartSecondStage or SelectSecondStageForWorld
            or (>= StageGift_Main and <= StageGift_Close) => (StartSecondStage, true),
        SecondStageFinishCloseButton or LettuceFarm_Main or LettuceFarm_Drag => (LettuceFarm_Main, true),
        Lettuce_Close or (>= Rabbit_Main and <= RabbitInfo_Upgrade) => (Rabbit_Main, false),
        (>= Skill_Main and <= SkillInfo_Upgrade) or ThirdStageFinishCloseButton => (Skill_Main, true),
        Skill_Close or (>= SmartFarm_Main and <= SmartFarmPartsInfo_Upgrade) => (SmartFarm_Main, false),
        >= Rabbit_Close and <= SelectThirdStageForWorld => (StartThirdStage, false),
        AutoReward_Main or AutoReward_Get => (AutoReward_Main, true),
        >= ArtifactDungeon_Main and <= ArtifactDungeon_BattleStart => (ArtifactDungeon_Main, false),
        >= ArtifactDungeon_FinishCloseButton and <= Artifact_Close => (Artifact_Main, true),
        >= FightClub_Main and <= FightClub_TouchScreen => (FightClub_Main, true),
        >= DNADungeon_Main and <= DNADungeon_BattleStart => (DNADungeon_Main, false),
        >= DNADungeon_FinishCloseButton and <= DNA_Start => (DNA_Main, true),
        BuyDailyStoreFree_Main or BuyDailyStoreFree_Slot => (BuyDailyStoreFree_Main, false),
        >= PoisonDungeon_Main and <= PoisonDungeon_BattleStart => (PoisonDungeon_Main, false),
        >= PoisonDungeon_FinishCloseButton and <= BroccoliFarm_Drag => (BroccoliFarm_Main, true),
        BroccoliFarm_Close or Soup_Main => (Soup_Main, true),
        >= DailyWaveDungeon_Main and <= DailyWaveDungeon_BattleStart => (DailyWaveDungeon_Main, false),
        >= DailyWaveDungeon_FinishCloseButton and <= Rank_DailyRank => (Rank_Main, false),
        Rank_Close or VampireStore_Main => (VampireStore_Main, true),
        _ => null,
    };

    /// <summary>
    /// Runs in two stages, request and then launch, because the launch only makes sense after a
    /// request without error. Errors are logged and end the routine, so the tutorial that waits for
    /// it goes on either way.
    /// </summary>
    private static Routine CoStartPlayReview()
    {
        // Cleared before anything can fail, so a failed request is not repeated on the next
        // return.
        GameInstanceManager.Instance.IsReviewPopup = false;
        // Turns the callback into something the coroutine can yield on. The value is the error
        // text, and null means success.
        var request = new WindowResult<string?>();
        PlatformServices.Review.RequestFlow(error => request.Done(error));
        yield return request;
        if (request.Value is not null)
        {
            Log.Info($"requestFlowOperation Error ::{request.Value}");
            yield break;
        }

        var launch = new WindowResult<string?>();
        PlatformServices.Review.LaunchFlow(error => launch.Done(error));
        yield return launch;
        if (launch.Value is not null)
        {
            Log.Info($"launchFlowOperation Error ::{launch.Value}");
        }
    }

    private Routine CoWaitTutorial()
    {
        var game = GameInstanceManager.Instance;
        // While auto battle is on the flag stays set, so the request is postponed, not lost.
        if (game.IsReviewPopup && !AutoBattleController.IsOn)
        {
            yield return StartTask(CoStartPlayReview());
        }

        // The scene is already changing for a next battle, so a hand placed now would point at a
        // panel that is on its way out.
        if (game is { NextBattleInfo: not null, IsInSceneTransition: true })
        {
            yield break;
        }

        if (ContentLock_Hand.CurrentStep == SetupNickname)
        {
            yield return StartTask(CoWaitSetupNickname());
        }
        else if (CheckpointOf(ContentLock_Hand.CurrentStep) is var (step, isOnPanel))
        {
            // The node is passed only for checkpoints whose hand belongs on this panel, such as
            // CarrotFarm_Main; Rabbit_Main, for example, gets null.
            ContentLock_Hand.Instance.On(step, isOnPanel ? Node : null);
            mTopInfos.SetTutorial();
        }
    }

    /// <summary>
    /// The steps wait for one another: the help first, then the name entry, then the first stage.
    /// </summary>
    private Routine CoWaitSetupNickname()
    {
        yield return Windows.PopupTutorialHelp.OpenPopup(SetupNickname);
        yield return Windows.PopupChangeNickname.OpenPopup();
        // Comes after the popup has finished, since the name in the top bar may have changed
        // there.
        mTopInfos.RefreshProfile();
        ContentLock_Hand.Instance.On(StartFirstStage, null);
        // Saved only once both popups are done and the hand has moved on; a routine broken off
        // earlier has saved no progress here. With block: false the save is asked not to hold up
        // the player.
        SaveHelper.Save([SaveKeys.TUTORIAL], block: false);
    }
}
