/*
 * Adds the automatic next step to a dungeon's result window. A subclass reports the outcome to
 * CarryOnAutoBattle, which tells the auto battle of a loss or, after a win, starts a delayed task
 * that presses "next" for the player. Closing the window or entering a level by hand stops that
 * task.
 */
namespace Pellwick.Game.Battle;

/// <summary>The result of a dungeon that auto battle plays through: after a win it starts the next level by itself.</summary>
public abstract class AutoDungeonResultPopup : DungeonResultPopup
{
    private TaskHandle? mAutoNext;

    public override void Close()
    {
        StopAutoNext();
        if (AutoBattleController.IsAutoProgressDungeon)
        {
            AutoBattleController.TurnOff(0);
        }

        base.Close();
    }

    protected override void StopAutoNext() => StopTask(ref mAutoNext);

    protected void CarryOnAutoBattle(BattleType type, bool isClear, bool isGuided)
    {
        StopAutoNext();
        if (!isClear)
        {
            AutoBattleController.NotifyDefeat();
        }
        else if (!isGuided && AutoBattleController.IsOn && AutoBattleController.IsAutoProgressDungeon)
        {
            mAutoNext = StartTask(CoAutoNext(type));
        }
    }

    private Routine CoAutoNext(BattleType type)
    {
        yield return Wait.RealSeconds(AutoBattleController.DUNGEON_NEXT_SECONDS);
        // Cleared first, because OnClickTryNext leads to StopAutoNext, which would otherwise stop
        // the very routine that is running.
        mAutoNext = null;
        if (AutoBattleController.TryContinueDungeon(type, Ticket, Level, LevelCount))
        {
            OnClickTryNext();
        }
    }
}
