/*
 * Steers the player to a first team by holding the window open once, pointing the hand and
 * adjusting the candidates for auto placement. FirstRabbitGuide owns the step;
 * RefreshFirstRabbitGuide reads it when the tab opens and after auto placement. OnClickAutoBatch
 * calls EnsureStageThreeGuideRangedRabbit before it filters the candidates, and
 * PointTutorialAtRabbit after the deck is saved.
 */
namespace Pellwick.Game.Growth;

// The window's share in the guide that gets a new player's first rabbit onto the team.
public sealed partial class PopupRabbit
{
    private const float AUTO_BATCH_HELP_Y = 200;

    private static readonly Vector2 GUIDE_HINT_OFFSET = new(50, 40);

    private static readonly GuideHelp sAutoBatchHelp =
        new(Strings.GUIDE_AUTO_BATCH, AUTO_BATCH_HELP_Y, static () => FirstRabbitGuide.CurrentStep == FirstRabbitGuideStep.BatchRabbit);

    /// <summary>
    /// Set by the refused attempt and cleared by OpenPopup, so a second attempt gets through and a
    /// later opening refuses once again.
    /// </summary>
    private bool mGuideEscapeArmed;

    /// <summary>While the guide waits for a placement, the first attempt to leave is refused.</summary>
    public override void CloseBottomPopup()
    {
        if (FirstRabbitGuide.IsBatchForced && !mGuideEscapeArmed)
        {
            mGuideEscapeArmed = true;
            ToastManager.Instance.Show(Strings.GUIDE_BATCH_FIRST);
            return;
        }

        base.CloseBottomPopup();
    }

    private static bool IsRangedAttackRabbit(RabbitData rabbit) =>
        rabbit.Proto.RabbitAttackType == RabbitAttackType.Attack && RabbitController.CanStandLaneBackRow(rabbit.Proto);

    /// <summary>The guide's battle teaches moving a rabbit to the back row, so the team needs one that can fight from there.</summary>
    private static void EnsureStageThreeGuideRangedRabbit(List<RabbitData> ordered)
    {
        if (!FirstRabbitGuide.IsRunning)
        {
            return;
        }

        // Candidates match slots by index, so only unlocked slots that have a candidate count.
        var open = Enumerable.Range(0, Math.Min(DeckData.SLOT_COUNT, ordered.Count)).Where(static index => !Deck[index].Lock).ToList();
        // Swaps just one pair, and only if no open slot has a ranged rabbit yet. If the last open
        // slot is 3 and the first ranged candidate stands at 6, entries 3 and 6 change places; the
        // stronger claims of slots before 3 are untouched.
        if (open is [.., var last] && !open.Exists(index => IsRangedAttackRabbit(ordered[index]))
            && ordered.FindIndex(IsRangedAttackRabbit) is >= 0 and var ranged)
        {
            (ordered[last], ordered[ranged]) = (ordered[ranged], ordered[last]);
        }
    }

    private void RefreshFirstRabbitGuide()
    {
        OnboardingFunnel.Sample();
        switch (FirstRabbitGuide.CurrentStep)
        {
            // Without a battle tab the guard fails and the next case hides the hint instead.
            case FirstRabbitGuideStep.StartStage when OwnBottomTab(MainBottomType.Battle) is { } battleTab:
                ContentLock_Hand.InstanceOrNull?.ShowHint(battleTab, GUIDE_HINT_OFFSET);
                break;
            case FirstRabbitGuideStep.StartStage:
                ContentLock_Hand.InstanceOrNull?.HideHint();
                break;
            case FirstRabbitGuideStep.BatchRabbit:
                sAutoBatchHelp.ShowOnce(this);
                ContentLock_Hand.InstanceOrNull?.ShowHint(mRect_AutoBatch, GUIDE_HINT_OFFSET);
                break;
        }
    }

    private void PointTutorialAtRabbit()
    {
        if (ContentLock_Hand.CurrentStep is not (TutorialType.Rabbit_AutoBatch or TutorialType.Rabbit_Slot01))
        {
            return;
        }

        // Prefers the first listed rabbit that is owned and affordable. One not owned gives null,
        // which does not equal true. The fallback needs at least one row in the list.
        var ready = mScrollView.CellData.Find(static row => UserManager.UserData.RabbitData.GetValueOrDefault(row.ID)
            ?.CanAfford(DataManager.GameSettings.UpgradePiece(row.Grade.ChangeGrade())) == true);
        ContentLock_Hand.Instance.On(TutorialType.Rabbit_Slot01, mScrollView.CellOf(ready ?? mScrollView.CellData[0]));
    }
}
