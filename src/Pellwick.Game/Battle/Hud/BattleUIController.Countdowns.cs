/*
 * Runs two countdown routines: one that opens card drafts first, and one for the guild raid. Both
 * wait until play begins and then call TickClock once a frame, which lowers the shared mRemainTime
 * and redraws the bar. At zero the first kills the farm through LoseOnTime, while the raid just
 * finishes the battle.
 */
namespace Pellwick.Game.Battle;

// The clocks of the timed battles. They run on game time: popups stop them and the battle speed hastens them.
partial class BattleUIController
{
    private const float OPENING_DRAFT_DELAY = 1.5f;

    /// <summary>
    /// Must hold the full time before a clock starts, because TickClock only lowers it; at 0 the
    /// first tick already ends the battle.
    /// </summary>
    private float mRemainTime;

    /// <summary>Opens the first drafts and then counts down to a defeat.</summary>
    public TaskHandle? UpdateTime(float tryTime, BattleType type) => StartBattleTask(CoCountDown(tryTime, type));

    public TaskHandle? UpdateTimeGuildRaid(float tryTime) => StartBattleTask(CoCountDownRaid(tryTime));

    private static Routine CoWaitForPlay()
    {
        while (!IsInPlay)
        {
            yield return Wait.Frame;
        }
    }

    private static void LoseOnTime()
    {
        MonsterManager.Instance.ReturnToPoolAllMonster();
        if (TowerManager.Instance.MainTower.OrNull() is { } farm)
        {
            farm.Dead();
        }
        else
        {
            Log.Error("[DNA] 제한시간 소진 시점에 밭이 없다 — 패배 연출 없이 전투만 끊는다.");
        }

        BattleManager.Instance.FinishBattle();
    }

    private Routine CoCountDown(float tryTime, BattleType type)
    {
        yield return Wait.For(CoWaitForPlay());
        yield return Wait.Seconds(OPENING_DRAFT_DELAY);

        var isDNA = type == BattleType.DNA;
        // DNA battles open as many drafts as the settings say, but at least one, so a setting of 0
        // still gives one; other types get exactly one.
        for (var drafts = isDNA ? Math.Max(1, DataManager.GameSettings.DNADungeonStartDraftCount) : 1; drafts > 0; drafts--)
        {
            // Each draft waits for open popups, the previous draft included, so they come one
            // after another.
            while (WindowManager.Instance.CheckPopups())
            {
                yield return Wait.Frame;
            }

            if (Game.NextBattleInfo is null)
            {
                yield break;
            }

            yield return PopupCardDraft.OpenPopup();
        }

        // An empty field ends the countdown without a defeat. In a DNA battle the field may be
        // empty while the boss changes over, so the clock keeps running then.
        while (IsBattleRunning && (!MonsterManager.Instance.IsEmpty || (isDNA && BattleManager.Instance.IsDNABossTransition)))
        {
            if (!TickClock(type, tryTime))
            {
                LoseOnTime();
                yield break;
            }

            yield return Wait.Frame;
        }
    }

    private Routine CoCountDownRaid(float tryTime)
    {
        yield return Wait.For(CoWaitForPlay());
        while (IsBattleRunning)
        {
            if (!TickClock(BattleType.GuildRaid, tryTime))
            {
                // Running out of time is the raid's normal end, so the farm isn't killed as it is
                // in LoseOnTime.
                BattleManager.Instance.FinishBattle();
                yield break;
            }

            yield return Wait.Frame;
        }
    }

    /// <summary>Answers whether any time is left.</summary>
    private bool TickClock(BattleType type, float tryTime)
    {
        // Held at 0, so the fill stays within range: 15 seconds left of 60 fill a quarter of the
        // bar, and a tryTime of 0 leaves it empty.
        mRemainTime = Math.Max(0, mRemainTime - Time.Delta);
        MainBar(type).SetFillAmount(tryTime > 0 ? mRemainTime / tryTime : 0);
        return mRemainTime > 0;
    }
}
