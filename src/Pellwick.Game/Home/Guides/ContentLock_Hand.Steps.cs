namespace Pellwick.Game.Home;

// The numbered tutorial. While it is switched off the step reads None and nothing here acts.
public sealed partial class ContentLock_Hand
{
    private static readonly Vector2 DUNGEON_HAND_OFFSET = new(40, -40);

    private TutorialType mCurrentType;

    public static TutorialType CurrentStep => (TutorialType)UserManager.UserData.Tutorial;

    /// <summary>The main screen's buttons that steps point at. The main panel fills it.</summary>
    public EnumList<Tutorial_MainUIType, RectNode?> MainRectList { get; } = new();

    /// <summary>When the player is at one step, goes on to the next, which points at the target.</summary>
    public static void Step(TutorialType whenStep, TutorialType nextStep, Node? target)
    {
        if (CurrentStep == whenStep)
        {
            InstanceOrNull?.On(nextStep, target);
        }
    }

    /// <summary>When the player is at the last step of a chain, ends it and saves that.</summary>
    public static void Finish(TutorialType lastStep)
    {
        if (CurrentStep == lastStep)
        {
            UserManager.UserData.Tutorial = (int)TutorialType.None;
            InstanceOrNull?.Off();
            SaveHelper.Save([SaveKeys.TUTORIAL], block: false);
        }
    }

    public void On(TutorialType step, Node? parent)
    {
        if (!UserData.TUTORIAL_ENABLED)
        {
            return;
        }

        var anchor = AnchorOf(step);
        var (clip, text) = step switch
        {
            TutorialType.CarrotFarm_Drag or TutorialType.LettuceFarm_Drag or TutorialType.BroccoliFarm_Drag => (sFarmDrag, Strings.CARROT_TUTORIAL_DESC),
            TutorialType.FightClub_TouchScreen => (sFightClub, Strings.FIGHTCLUB_TUTORIAL_DESC),
            TutorialType.BattleMagicRabbitMove => (sLaneRabbitMove, Strings.MAGIC_RABBIT_MOVE_TUTORIAL_DESC),
            _ => (sDefault, (int?)null),
        };
        MoveUnder((anchor is { } button ? MainRectList[button] : parent) ?? mHomeParent);
        RectNode.AnchoredPosition = anchor == Tutorial_MainUIType.Dungeon ? DUNGEON_HAND_OFFSET : Vector2.Zero;
        mCanvas.Enabled = true;
        Play(clip);
        ShowDesc(text is { } id ? StringTable.GetString(id) : null, speechBubble: false);
        UserManager.UserData.Tutorial = (int)step;
        if (step != mCurrentType && StringConstants.TUTORIAL_DESC.ContainsKey(step))
        {
            StartTask(CoOpenHelp(step));
        }

        mCurrentType = step;
    }

    /// <summary>Hides the hand and forgets the step. A free hint stays marked as shown.</summary>
    public void Off()
    {
        OffWithOutType();
        mCurrentType = default;
    }

    public void OffWithOutType() => mCanvas.Enabled = false;

    private static Tutorial_MainUIType? AnchorOf(TutorialType step) => step switch
    {
        TutorialType.StartFirstStage or TutorialType.StartSecondStage or TutorialType.StartThirdStage => Tutorial_MainUIType.Stage,
        TutorialType.Rabbit_Main or TutorialType.Rabbit_Close => Tutorial_MainUIType.Rabbit,
        TutorialType.SmartFarm_Main or TutorialType.SmartFarm_Close => Tutorial_MainUIType.SmartFarm,
        TutorialType.BuyDailyStoreFree_Main => Tutorial_MainUIType.Store,
        TutorialType.ArtifactDungeon_Main or TutorialType.DNADungeon_Main or TutorialType.PoisonDungeon_Main or TutorialType.DailyWaveDungeon_Main =>
            Tutorial_MainUIType.Dungeon,
        _ => null,
    };

    private static Routine CoOpenHelp(TutorialType step)
    {
        yield return Wait.While(() => GameInstanceManager.Instance.IsInSceneTransition);
        if (step is TutorialType.CarrotFarm_Main or TutorialType.LettuceFarm_Main or TutorialType.Skill_Main or TutorialType.Artifact_Main
            or TutorialType.FightClub_Main or TutorialType.DNA_Main)
        {
            yield return Wait.While(() => WindowManager.Instance.WindowCount > 1);
        }

        var inBattle = GameInstanceManager.Instance.NextBattleInfo is not null;
        (inBattle ? BattleUIController.Instance.PopupTutorialHelp : MainWindowLinker.Instance.PopupTutorialHelp).OpenPopup(step);
    }
}
