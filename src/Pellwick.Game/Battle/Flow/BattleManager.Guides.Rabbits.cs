/*
 * Runs the rabbit lessons of stages 2 and 3. CoStageTwoWaveGate moves the stage 2 lesson on by
 * wave: the rabbit joins, a drag hint follows, and wave 3 ends the lesson.
 * CoStageThreeBackRowGuide runs by itself and watches for a rabbit to point at. Both lessons share
 * the skill bar's world hint, and the two hint fields record which rabbit a guide hint points at,
 * so that it can be taken down.
 */
namespace Pellwick.Game.Battle;

// Stage 2 lends a strong rabbit and teaches dragging it; stage 3 teaches the back row.
public sealed partial class BattleManager
{
    public const int STAGE_TWO_RABBIT_ID = 20002;
    private const int STAGE_TWO_RABBIT_LEVEL = 20;
    private const int StageTwoRabbitSlot = 3;
    private const float STAGE_TWO_RABBIT_DROP = 14;
    private const float STAGE_TWO_RABBIT_SPEED = 7;
    private const float STAGE_TWO_BUBBLE_HOLD = 2;
    private const float STAGE_TWO_BUBBLE_WORLD_Y = 2.2f;

    private bool mStageTwoActive;
    /// <summary>
    /// True while the user data holds a rabbit that the lesson put there, so that the clean-up
    /// leaves an owned one alone.
    /// </summary>
    private bool mStageTwoTempRabbitAdded;
    private RabbitController? mStageTwoMoveHintRabbit;
    private bool mStageThreeActive;
    private RabbitController? mStageThreeHintRabbit;

    private static RabbitController? StageTwoRabbit => RabbitManager.InstanceOrNull?.GetRabbit(STAGE_TWO_RABBIT_ID);

    public void OnStageTwoRabbitMoved() => ClearRabbitHint(ref mStageTwoMoveHintRabbit);

    private static void ShowRabbitHint(
        RabbitController rabbit, int stringKey, bool dragAnim = false, bool speechBubble = false, bool dragDown = false) =>
        SkillBar?.SetWorldHint(
            rabbit.Node, STAGE_TWO_BUBBLE_WORLD_Y, !speechBubble, StringTable.GetString(stringKey), dragAnim, speechBubble, dragDown);

    private static void HideWorldHint() => SkillBar?.SetWorldHint(null, 0, false, null, false, false, false);

    private static void ClearRabbitHint(ref RabbitController? hintRabbit)
    {
        // Hides the hint just when the field says that one is up, so a late or repeated call does
        // not wipe some other hint.
        if (hintRabbit is not null)
        {
            hintRabbit = null;
            HideWorldHint();
        }
    }

    private static bool StandsInFront(RabbitController rabbit) =>
        rabbit.Exists() && rabbit.BattleActiveType != BattleActiveType.Dead && !rabbit.IsLaneBackRowSlot;

    private static RabbitController? FindFrontRowRangedRabbit()
    {
        var rabbits = RabbitManager.Instance.Rabbits;
        for (var i = 0; i < rabbits.Count; i++)
        {
            if (StandsInFront(rabbits[i]) && rabbits[i].CanUseLaneBackRow)
            {
                return rabbits[i];
            }
        }

        return null;
    }

    private Routine CoStageTwoWaveGate(int wave)
    {
        switch (wave)
        {
            case 1:
                yield return Wait.For(CoStageTwoRabbitJoin());
                break;
            case 2:
                yield return Wait.While(() => mIsBattle && !IsFieldEmpty);
                // Started, not awaited: the guide waits for monsters, and the gate has just waited
                // for an empty field.
                StartTask(CoStageTwoMoveGuideAfterSpawn());
                break;
            case 3:
                ClearRabbitHint(ref mStageTwoMoveHintRabbit);
                // Dropping the flag also lets held drafts open, through IsGuideHoldingDraft.
                mStageTwoActive = false;
                break;
        }
    }

    private Routine CoStageTwoRabbitJoin()
    {
        if (RabbitManager.InstanceOrNull is not { } rabbits
            || TowerManager.InstanceOrNull is not { } field
            || !DataManager.Rabbits.ContainsKey(STAGE_TWO_RABBIT_ID))
        {
            yield break;
        }

        var owned = UserManager.UserData.RabbitData;
        // TryAdd fails when the player already owns this rabbit, whose own data is then used
        // below.
        mStageTwoTempRabbitAdded = owned.TryAdd(
            STAGE_TWO_RABBIT_ID, new RabbitData(STAGE_TWO_RABBIT_ID, 0) { Upgrade = STAGE_TWO_RABBIT_LEVEL });
        if (StageTwoRabbit is null)
        {
            yield return rabbits.CreateOrGetRabbit(owned[STAGE_TWO_RABBIT_ID], RabbitManager.NO_INDEX);
        }

        if (StageTwoRabbit is { } rabbit)
        {
            rabbit.SetStartPos(field.GetRabbitSlotPos(StageTwoRabbitSlot));
            rabbits.SetupBattleHudAll();
            rabbits.UpdateMoveDistance();
            // The run-in is a task of its own, so that the bubble shows while the rabbit is still
            // moving.
            var runIn = StartTask(rabbit.CoRunInFromOutside(STAGE_TWO_RABBIT_DROP, STAGE_TWO_RABBIT_SPEED));
            ShowRabbitHint(rabbit, Strings.STAGE_TWO_RABBIT_BUBBLE, speechBubble: true);
            yield return runIn;
        }

        yield return Wait.Seconds(STAGE_TWO_BUBBLE_HOLD);
        // No hint field records this bubble, so ClearRabbitHint could not take it down.
        HideWorldHint();
    }

    /// <summary>Takes the lent rabbit back. One that the player owns stays.</summary>
    private void ClearStageTwoTempRabbit()
    {
        if (mStageTwoTempRabbitAdded)
        {
            // With the flag down, a second call does nothing.
            mStageTwoTempRabbitAdded = false;
            StageTwoRabbit?.RemoveRabbit();
            UserManager.UserData?.RabbitData.Remove(STAGE_TWO_RABBIT_ID);
        }
    }

    private Routine CoStageTwoMoveGuideAfterSpawn()
    {
        yield return Wait.While(() => mIsBattle && IsFieldEmpty);
        // The wait also ends with the battle, and wave 3 may have closed the lesson meanwhile, so
        // both are checked again. A rabbit that can use the back row gets no drag hint.
        if (mIsBattle && mStageTwoActive && StageTwoRabbit is { CanUseLaneBackRow: false } rabbit)
        {
            mStageTwoMoveHintRabbit = rabbit;
            ShowRabbitHint(rabbit, Strings.STAGE_TWO_RABBIT_MOVE_GUIDE, dragAnim: true);
        }
    }

    private Routine CoStageThreeBackRowGuide()
    {
        yield return Wait.While(() => mIsBattle && mStageThreeActive && FindFrontRowRangedRabbit() is null);
        if (mIsBattle && mStageThreeActive && FindFrontRowRangedRabbit() is { } rabbit)
        {
            mStageThreeHintRabbit = rabbit;
            ShowRabbitHint(rabbit, Strings.GUIDE_BACK_ROW, dragDown: true);
            // The hint stays until this rabbit moves back, dies or is gone, or the lesson or
            // battle ends. The routine then finishes, so one run points at one rabbit.
            yield return Wait.While(() => mIsBattle && mStageThreeActive && StandsInFront(rabbit));
            ClearRabbitHint(ref mStageThreeHintRabbit);
        }
    }
}
