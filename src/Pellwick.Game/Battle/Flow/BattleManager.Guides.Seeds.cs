/*
 * Drives the stage 1 planting lesson, which limits planting to the left farm at first.
 * CoStageOneWaveGate sets the step at waves 1 to 3, while OnStageOneSeedPlanted counts seeds and
 * can move the step on in between. UpdateStageOneHint derives the farm hint from the active flag
 * and the step, and holds back while a timed message is showing. Help popups run as tasks of their
 * own and stop time while they are open.
 */
namespace Pellwick.Game.Battle;

// Stage 1 teaches planting: three seeds on the left farm, then the other lanes.
public sealed partial class BattleManager
{
    private const int STAGE_ONE_STACK_SEEDS = 3;
    private const float STAGE_ONE_FLASH_SECONDS = 2.5f;
    private const float STAGE_ONE_HELP_Y = 200;
    private const int LEFT_LANE = 0;

    private readonly int[] mStageOnePlantCounts = new int[LANE_COUNT];
    private bool mStageOneActive;
    /// <summary>
    /// Stays set after wave 3 drops mStageOneActive, so the growth help can still open later in the
    /// battle.
    /// </summary>
    private bool mStageOneGuideBattle;
    private bool mStageOneGrowthHelpShown;
    private StageOneStep mStageOneStep;
    private TaskHandle? mStageOneFlash;

    private enum StageOneStep
    {
        None,
        StackLeft,
        AllLanes,
    }

    /// <summary>
    /// The step None counts too, so the limit already holds before wave 1 sets StackLeft.
    /// </summary>
    private bool IsLeftFarmOnly => mStageOneActive && mStageOneStep != StageOneStep.AllLanes;

    public bool CanPlantSeedForStageOne(TowerController? farm) => !IsLeftFarmOnly || farm is null or { LaneIndex: LEFT_LANE };

    public void OnStageOneSeedPlanted(TowerController? farm)
    {
        if (farm is null)
        {
            return;
        }

        TryOpenStageOneGrowthHelp();
        // The lane indexes mStageOnePlantCounts, so a farm outside lanes 0 to 2 is not counted.
        if (!mStageOneActive || farm.LaneIndex is < 0 or >= LANE_COUNT)
        {
            return;
        }

        var planted = ++mStageOnePlantCounts[farm.LaneIndex];
        // Seeds are counted during None as well, so the count may be past 3 already when StackLeft
        // begins; an exact match could then be missed.
        if (mStageOneStep == StageOneStep.StackLeft && farm.LaneIndex == LEFT_LANE && planted >= STAGE_ONE_STACK_SEEDS)
        {
            SetStageOneStep(StageOneStep.AllLanes);
            OpenStageOneHelp(Strings.STAGE_ONE_CADENCE_HELP);
        }
    }

    /// <summary>With no seed to plant and no monster to drop one, the lesson cannot be finished.</summary>
    private static bool IsStageOneStalled() => TowerManager.InstanceOrNull is { SeedPouch: < 1 } && IsFieldEmpty;

    private void SetStageOneStep(StageOneStep step)
    {
        mStageOneStep = step;
        UpdateStageOneHint();
    }

    private void UpdateStageOneHint()
    {
        if (!mStageOneActive)
        {
            StopStageOneFlash();
        }

        // A running flash keeps its message, and calls back here when its time is up.
        if (mStageOneFlash is not null)
        {
            return;
        }

        if (IsLeftFarmOnly)
        {
            SkillBar?.SetFarmHint(LEFT_LANE, true, StringTable.GetString(Strings.STAGE_ONE_LEFT_STACK_GUIDE));
        }
        else
        {
            SkillBar?.SetFarmHint(NO_LANE, false, null);
        }
    }

    private void FlashStageOneMessage(int stringKey)
    {
        StopStageOneFlash();
        mStageOneFlash = StartTask(CoFlashStageOneMessage(stringKey));
    }

    private Routine CoFlashStageOneMessage(int stringKey)
    {
        SkillBar?.SetCenterMessage(StringTable.GetString(stringKey));
        yield return Wait.Seconds(STAGE_ONE_FLASH_SECONDS);
        // Cleared first, or UpdateStageOneHint would take the flash as still running and return
        // early.
        mStageOneFlash = null;
        UpdateStageOneHint();
    }

    private void StopStageOneFlash() => StopTask(ref mStageOneFlash);

    private void TryOpenStageOneGrowthHelp()
    {
        if (mStageOneGuideBattle && !mStageOneGrowthHelpShown && SkillBar is { FarmGrowthUnlockTotal: > 0 })
        {
            mStageOneGrowthHelpShown = true;
            OpenStageOneHelp(Strings.STAGE_ONE_FARM_GROWTH_HELP);
        }
    }

    private void OpenStageOneHelp(int stringKey) => StartTask(CoOpenStageOneHelp(StringTable.GetString(stringKey)));

    private Routine CoOpenStageOneHelp(string desc)
    {
        while (mIsBattle && IsPopupOpen)
        {
            yield return Wait.Frame;
        }

        if (mIsBattle)
        {
            Time.Scale = 0;
            yield return UI.PopupTutorialHelp.OpenPopupWithString(desc, STAGE_ONE_HELP_Y);
            // Time was stopped for the popup, so the game speed has to be set again.
            GameInstanceManager.Instance.UpdateTimeScale();
        }
    }

    private Routine CoStageOneWaveGate(int wave)
    {
        switch (wave)
        {
            case 1:
                SetStageOneStep(StageOneStep.StackLeft);
                break;
            case 2:
                // Three seeds on the left farm end the wait, and so does a stall or the end of the
                // battle, so that a player without seeds is not held here for good.
                yield return Wait.While(() => mIsBattle && mStageOneStep == StageOneStep.StackLeft && !IsStageOneStalled());
                StartTask(CoStageOneCenterWarningAfterSpawn());
                break;
            case 3:
                yield return Wait.While(() => mIsBattle && !IsFieldEmpty);
                if (mIsBattle)
                {
                    // The flag falls before the step changes, and the flash starts last: with the
                    // lesson inactive, UpdateStageOneHint stops a running flash and would cut the
                    // new message off.
                    mStageOneActive = false;
                    SetStageOneStep(StageOneStep.AllLanes);
                    FlashStageOneMessage(Strings.STAGE_ONE_ALL_LANES_GUIDE);
                }

                break;
        }
    }

    private Routine CoStageOneCenterWarningAfterSpawn()
    {
        yield return Wait.While(() => mIsBattle && (IsFieldEmpty || IsPopupOpen));
        if (mIsBattle && mStageOneActive)
        {
            // Opens the other lanes even if the wait for three seeds ended in a stall.
            SetStageOneStep(StageOneStep.AllLanes);
            FlashStageOneMessage(Strings.STAGE_ONE_CENTER_WAVE_WARNING);
        }
    }
}
