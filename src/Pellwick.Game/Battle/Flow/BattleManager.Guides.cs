/*
 * Decides which lessons a battle runs, and switches them on and off together. PrepareGuides sets
 * the flags and clears old state, StartGuides launches the two guides that run as background
 * tasks, and StopGuides drops the flags and takes the hints down. The lessons of stages 1 and 2
 * advance through their wave gates instead. The reminder about unused seeds also runs here and
 * gives way to the other hints.
 */
namespace Pellwick.Game.Battle;

// The first three stages teach the battle while it runs, each until it has been cleared once.
public sealed partial class BattleManager
{
    private const float SEED_IDLE_HINT_SECONDS = 3;
    private const int SEED_IDLE_HINT_MIN_POUCH = 2;
    private const int SEED_IDLE_HINT_LAST_STAGE = 3;

    private bool mSeedIdleHintBattle;
    private int mSeedIdleHintLane = NO_LANE;

    /// <summary>A draft that falls due waits until the lesson is over.</summary>
    public bool IsGuideHoldingDraft => mStageOneActive || mStageTwoActive;

    private static BattleMainSkillController? SkillBar => BattleMainSkillController.InstanceOrNull;

    /// <summary>
    /// Missing user data, a missing entry and an entry without a clear all count as uncleared.
    /// </summary>
    public static bool IsStageUncleared(int stageProtoID) =>
        UserManager.UserData?.StageData.GetValueOrDefault(stageProtoID) is not { IsClear: true };

    /// <summary>
    /// The stage number picks the lesson, while the ID finds the saved entry. A null proto gives
    /// false.
    /// </summary>
    public static bool ShouldGuideStageOne(StageProto? proto) => proto is { Stage: 1 } && IsStageUncleared(proto.ID);

    public static bool ShouldGuideStageTwo(StageProto? proto) => proto is { Stage: 2 } && IsStageUncleared(proto.ID);

    public static bool ShouldGuideStageThree(StageProto? proto) => proto is { Stage: 3 } && IsStageUncleared(proto.ID);

    public static bool ShouldGuideSeedIdle(StageProto? proto) =>
        proto is { Stage: <= SEED_IDLE_HINT_LAST_STAGE } && IsStageUncleared(proto.ID);

    /// <summary>The living farm with the least ammunition, the leftmost of equals; -1 when there is none.</summary>
    private static int FindLowestAmmoLane()
    {
        var (lane, ammo) = (NO_LANE, int.MaxValue);
        foreach (var farm in TowerManager.Instance.Towers)
        {
            var isStanding = farm.Exists() && farm is { LaneIndex: >= 0, BattleActiveType: not BattleActiveType.Dead };
            // The lane breaks ties whatever the list order: ammunition of 5, 2 and 2 on lanes 0, 1
            // and 2 gives lane 1.
            if (isStanding && (farm.Ammo < ammo || (farm.Ammo == ammo && farm.LaneIndex < lane)))
            {
                (lane, ammo) = (farm.LaneIndex, farm.Ammo);
            }
        }

        return lane;
    }

    private void PrepareGuides(StageProto stage)
    {
        mStageOneGuideBattle = mStageOneActive = ShouldGuideStageOne(stage);
        mStageTwoActive = ShouldGuideStageTwo(stage);
        mStageThreeActive = ShouldGuideStageThree(stage);
        mSeedIdleHintBattle = ShouldGuideSeedIdle(stage);
        mStageTwoMoveHintRabbit = mStageThreeHintRabbit = null;
        mSeedIdleHintLane = NO_LANE;
        mStageOneStep = StageOneStep.None;
        Array.Clear(mStageOnePlantCounts);
        mStageOneGrowthHelpShown = false;
        StopStageOneFlash();
    }

    private void StartGuides()
    {
        if (mStageThreeActive)
        {
            StartTask(CoStageThreeBackRowGuide());
        }

        if (mSeedIdleHintBattle)
        {
            StartTask(CoSeedIdleHint());
        }
    }

    private void StopGuides()
    {
        // The flags fall first, because UpdateStageOneHint reads them to stop the flash and clear
        // the farm hint.
        mStageOneActive = mStageTwoActive = mStageThreeActive = mSeedIdleHintBattle = false;
        UpdateStageOneHint();
        ClearRabbitHint(ref mStageTwoMoveHintRabbit);
        ClearRabbitHint(ref mStageThreeHintRabbit);
        ClearSeedIdleHint();
        // Without this the lent rabbit would stay in the player's data.
        ClearStageTwoTempRabbit();
    }

    /// <summary>Points at the emptiest farm when seeds have lain in the pouch for a while.</summary>
    private Routine CoSeedIdleHint()
    {
        var idle = 0f;
        var lastPouch = TowerManager.InstanceOrNull?.SeedPouch ?? 0;
        while (mIsBattle)
        {
            var isIdle = false;
            if (SkillBar is not null && TowerManager.InstanceOrNull is { HasLanes: true, SeedPouch: var pouch })
            {
                // A pouch that shrank since the last frame counts as activity: going from 4 to 3
                // restarts the wait, going from 3 to 5 does not.
                isIdle = pouch >= lastPouch && pouch >= SEED_IDLE_HINT_MIN_POUCH && !IsSeedIdleHintBlocked();
                lastPouch = pouch;
            }

            // Unscaled time keeps the three seconds independent of the game speed.
            idle = isIdle ? idle + Time.UnscaledDelta : 0;
            if (!isIdle)
            {
                ClearSeedIdleHint();
            }
            else if (idle >= SEED_IDLE_HINT_SECONDS && mSeedIdleHintLane == NO_LANE && FindLowestAmmoLane() is >= 0 and var lane)
            {
                // Storing the lane keeps the hint on this farm, even if another runs lower, until
                // the idle state ends.
                mSeedIdleHintLane = lane;
                SkillBar?.SetFarmHint(lane, true, null);
            }

            yield return Wait.Frame;
        }

        ClearSeedIdleHint();
    }

    /// <summary>
    /// In stages 1 and 2 the lesson itself blocks the reminder, which can therefore start only once
    /// that lesson is over.
    /// </summary>
    private bool IsSeedIdleHintBlocked() =>
        !mSeedIdleHintBattle || !mIsBattle || IsPopupOpen || IsGuideHoldingDraft || mStageOneFlash is not null
        || mStageTwoMoveHintRabbit is not null || mStageThreeHintRabbit is not null;

    private void ClearSeedIdleHint()
    {
        // This is called on each frame that is not idle, so it touches the skill bar just when a
        // reminder is up.
        if (mSeedIdleHintLane != NO_LANE)
        {
            SkillBar?.ClearFarmHintIfLane(mSeedIdleHintLane);
            mSeedIdleHintLane = NO_LANE;
        }
    }
}
