/*
 * Finds the next thing the first-time guides want pressed and points a hand at it. On the main
 * screen RefreshStageOneStartHint places or clears the hand whenever it is called. In the village
 * RefreshVillageCarrotHint starts a routine that places it again frame by frame, since the view
 * can move, and that ends by calling RefreshStartHint. Both share the one ContentLock_Hand, and
 * each keeps a flag for whether its own hint is on.
 */
namespace Pellwick.Game.Home;

// Turns the step of the first-time guides into a pointing hand.
partial class MainRootPanel
{
    private const float PLANT_INTRO_HELP_WINDOW_Y = 0;

    private static readonly Vector2 START_HINT_OFFSET = new(60, 60);

    /// <summary>The hand is placed by its fingertip, which lies this far from where the offset puts it.</summary>
    private static readonly Vector2 FINGERTIP = new(-48, -18);

    /// <summary>
    /// Static, so a panel built again in the same run does not open the help a second time.
    /// </summary>
    private static readonly PerRun<bool> sShownPlantIntroHelp = new(() => false);

    private bool mStageOneStartHintOn;
    private bool mVillageCarrotHintOn;

    /// <summary>
    /// Comes to (60 - 48, 60 - 18) = (12, 42).
    /// </summary>
    private static Vector2 HintPosition => START_HINT_OFFSET + FINGERTIP;

    private static bool IsPlantStep => FirstRabbitGuide.CurrentStep == FirstRabbitGuideStep.PlantCarrot;

    /// <summary>For the village's windows to call as they close.</summary>
    public void RefreshGuideAfterVillagePopup()
    {
        if (mVillageViewActive)
        {
            RefreshVillageCarrotHint();
            return;
        }

        RefreshStartHint();
    }

    public void RefreshStartHint() => RefreshStageOneStartHint(CurrentStage);

    public void ClearStageOneStartHint()
    {
        // The hand is hidden only if this hint put it up, so one shown for another purpose is left
        // alone.
        if (mStageOneStartHintOn)
        {
            mStageOneStartHintOn = false;
            ContentLock_Hand.InstanceOrNull?.HideHint();
        }
    }

    /// <summary>A building or a tab; neither while no guide leads through the village.</summary>
    private static (BuildType? Build, MainBottomType? Tab) VillageGuideStep() => (FirstRabbitGuide.CurrentStep, FirstSkillGuide.CurrentStep) switch
    {
        (FirstRabbitGuideStep.PlantCarrot or FirstRabbitGuideStep.HarvestCarrot, _) =>
            (BuildController.IsContentOpen(ContentType.CarrotFarm) ? BuildType.CarrotFarm : null, null),
        (FirstRabbitGuideStep.BatchRabbit, _) => (null, MainBottomType.Rabbit),
        (FirstRabbitGuideStep.StartStage, _) or (_, FirstSkillGuideStep.StartStage) => (null, MainBottomType.Battle),
        (_, FirstSkillGuideStep.PlantTomato or FirstSkillGuideStep.HarvestTomato) => (BuildType.TomatoFarm, null),
        (_, FirstSkillGuideStep.UpgradeSkill) => (BuildType.MagicLibrary, null),
        _ => (null, null),
    };

    private void RefreshStageOneStartHint(StageProto? stage)
    {
        OnboardingFunnel.Sample();
        if (IsInVillage)
        {
            return;
        }

        // Stage one is asked before stage two. A null text means neither applies, and the target
        // is then looked up from the other guides.
        int? text = BattleManager.ShouldGuideStageOne(stage) ? Strings.STAGE_ONE_START_GUIDE
            : BattleManager.ShouldGuideStageTwo(stage) ? Strings.STAGE_TWO_START_GUIDE
            : null;
        if ((text is null ? FindGuideTarget() : mRect_BattleButton) is not { } target)
        {
            ClearStageOneStartHint();
            return;
        }

        if (IsPlantStep && !sShownPlantIntroHelp.Value)
        {
            // Set before the routine starts, because this method can be called again while that
            // routine is still waiting.
            sShownPlantIntroHelp.Value = true;
            StartTask(CoOpenPlantIntroHelp());
        }

        mStageOneStartHintOn = true;
        // The battle button needs a further shift; the message is shown just for the two stage
        // guides.
        var position = target == mRect_BattleButton ? HintPosition + BATTLE_HINT_SHIFT : HintPosition;
        ContentLock_Hand.InstanceOrNull?.ShowHint(target, position, message: text is { } id ? StringTable.GetString(id) : null);
    }

    private RectNode? FindGuideTarget()
    {
        // Under an open popup the tabs and buttons are not what the player should press.
        if (MainPopupBase.ActivePopup is not null)
        {
            return null;
        }

        // The steps left to the last arm, such as planting and harvesting, are done in the
        // village, so the hand leads to its tab.
        var forRabbit = FirstRabbitGuide.CurrentStep switch
        {
            FirstRabbitGuideStep.None => null,
            FirstRabbitGuideStep.BatchRabbit => GetGuideBottomTab(MainBottomType.Rabbit),
            FirstRabbitGuideStep.StartStage => mRect_BattleButton,
            _ => GetGuideBottomTab(MainBottomType.Village),
        };
        var forSkill = FirstSkillGuide.CurrentStep switch
        {
            FirstSkillGuideStep.None => null,
            FirstSkillGuideStep.StartStage => mRect_BattleButton,
            _ => GetGuideBottomTab(MainBottomType.Village),
        };
        // The rabbit guide goes before the skill guide, and both before the dungeon. A guide whose
        // tab is locked or hidden yields null and lets the next one speak.
        return forRabbit ?? forSkill ?? (FirstDungeonGuide.IsRunning && mRect_DungeonButton.ActiveInHierarchy ? mRect_DungeonButton : null);
    }

    private Routine CoOpenPlantIntroHelp()
    {
        // Opened from inside the focus chain, the box would come before the rest of that chain had started.
        yield return Wait.Frame;
        // The wait also ends when the step is over, so the step is checked once more before the
        // window opens.
        yield return Wait.While(() => IsPlantStep
            && (IsInVillage || PlayState == MainPlayState.InBattle || mAfterBattleChainRunning || !WindowManager.Instance.IsLastWindow(this)));
        if (IsPlantStep)
        {
            Windows.PopupTutorialHelp.OpenPopupWithString(StringTable.GetString(Strings.GUIDE_PLANT_INTRO_HELP), PLANT_INTRO_HELP_WINDOW_Y);
        }
    }

    /// <summary>
    /// A building is enough by itself, while a tab also has to be open and visible. A carrot step
    /// before the carrot farm is open gives neither, so there is no hint.
    /// </summary>
    private bool ShouldGuideInVillage() => mVillageViewActive && !mVillageTransitionRunning
        && VillageGuideStep() is var (build, tab) && (build is not null || (tab is not null && GetGuideBottomTab(tab.Value) is not null));

    private void RefreshVillageCarrotHint()
    {
        OnboardingFunnel.Sample();
        // Acts on a change alone. When the two differ, flipping the flag brings it to the wanted
        // state, so a second call neither starts a second routine nor hides the hand twice.
        if (ShouldGuideInVillage() == mVillageCarrotHintOn)
        {
            return;
        }

        mVillageCarrotHintOn = !mVillageCarrotHintOn;
        if (mVillageCarrotHintOn)
        {
            StartTask(CoVillageCarrotHint());
        }
        else
        {
            ContentLock_Hand.Instance.HideHint();
        }
    }

    private Routine CoVillageCarrotHint()
    {
        yield return Wait.While(() => mVillageRevealRunning);
        // The flag may have been lowered during the wait for the reveal, in which case the loop
        // does not run at all.
        while (mVillageCarrotHintOn && ShouldGuideInVillage())
        {
            OnboardingFunnel.Sample();
            // Under a popup or a covering window the hand is not placed again, but the loop lives
            // on and resumes afterwards.
            if (MainPopupBase.ActivePopup is null && !IsCovered)
            {
                PointInVillage();
            }

            yield return Wait.Frame;
        }

        mVillageCarrotHintOn = false;
        ContentLock_Hand.Instance.HideHint();
        // Returns without a hint while the player is still in the village; outside it, the main
        // screen's hand takes over.
        RefreshStartHint();
    }

    private void PointInVillage()
    {
        var (build, tab) = VillageGuideStep();
        if (tab is not null)
        {
            ContentLock_Hand.Instance.ShowHint(GetGuideBottomTab(tab.Value), HintPosition);
        }
        else if (build is not null && GetCachedVillageBuild(build.Value) is { } building && FieldCamera.Find() is { } view)
        {
            // The building's place in the world becomes a point on the screen and then one in this
            // panel. The panel's centre is taken off because the hint is given as an offset from
            // its target, here the panel itself.
            var point = RectNode.ScreenToLocal(view.Camera.WorldToScreen(building.Node.Position));
            ContentLock_Hand.Instance.ShowHint(RectNode, point - RectNode.Rect.Center);
        }
    }
}
