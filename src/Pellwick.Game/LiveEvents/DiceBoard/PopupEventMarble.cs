/*
 * OnClickDraw checks the dice and starts CoDraw, which plays all rolls on the board and notes them
 * in a list. Only then does Commit spend the dice, move the saved position, advance quests and
 * grant prizes in one transaction. The prizes are shown if it succeeds; otherwise the token
 * returns to the position in the player data. Throughout, mIsBusy blocks closing, a second draw,
 * the store and the quest list.
 */
namespace Pellwick.Game.LiveEvents;

/// <summary>The weekly dice board. A draw of one or ten rolls is played out first, then paid for, rewarded and saved as a whole.</summary>
public sealed class PopupEventMarble : EventSheetBase
{
    private const float PAUSE_BETWEEN_ROLLS = 0.3f;

    private readonly EventCountdown mCountdown = new(Strings.EVENT_END_TIME_FORMAT);
    private readonly List<EventPlayButton> mButtons_Draw = [];
    private MarbleBoard mBoard = null!;
    private MarbleDie mDie = null!;
    private EventQuestList mQuests = null!;
    private Toggle mToggle_Skip = null!;
    /// <summary>
    /// True from the first roll until the save has been answered and its result shown. It protects
    /// the gap between the dice check in OnClickDraw and the spending in Commit.
    /// </summary>
    private bool mIsBusy;

    private static GameSettingProto Settings => DataManager.GameSettings;

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        if (mIsBusy)
        {
            // A prize's sources can lead back here in the middle of a draw, which plays on.
            return result;
        }

        mCountdown.Reset();
        UserManager.EnsureWeeklyEventQuestData();
        mBoard.InitializeSlots();
        mBoard.PlaceToken(Player.EventMarblePosition);
        mDie.SetActive(false);
        UpdateDrawUI();
        mQuests.Refresh();
        return result;
    }

    public override void Close()
    {
        // Closing in the middle of a draw is ignored, since the rolls shown so far have not been
        // saved.
        if (!mIsBusy)
        {
            base.Close();
        }
    }

    public void OnClickDraw(int index)
    {
        // Price and count are read from two arrays by the same index, so the shorter one sets the
        // limit.
        if (mIsBusy || index < 0 || index >= Math.Min(Settings.EventMarbleDrawPrice.Length, Settings.EventMarbleDrawCount.Length))
        {
            return;
        }

        var needDice = Settings.EventMarbleDrawPrice[index];
        // The dice are only counted here. Too few of them shows the message and then leads on to
        // the store.
        if (ToastManager.Require(EventRewardHelper.Count(ItemType.EventDice) >= needDice, Strings.ERR_NOT_ENOUGH_TICKET))
        {
            StartTask(CoDraw(needDice, Settings.EventMarbleDrawCount[index]));
        }
        else
        {
            OnClickStore();
        }
    }

    public void OnClickStore()
    {
        if (!mIsBusy && UserManager.IsWeeklyEventActive(WeeklyEventType.Marble))
        {
            StartTask(CoWaitStore());
        }
    }

    protected override RectNode Build(Layout ui)
    {
        RectNode DrawButton(int index, int caption) =>
            ui.View(new EventPlayButton(caption, ItemType.EventDice, () => OnClickDraw(index))).Named($"Draw{index}").Into(mButtons_Draw);

        mQuests = new EventQuestList(EventQuestBook.Marble) { IsBlocked = () => mIsBusy, OnClaimed = UpdateDrawUI };
        return ui.Sheet(ui.Header(Tone.Green, Strings.MARBLE_TITLE, Close, SHEET_HEIGHT, ui.HelpButton(ContentsHelp.EventMarble)),
            ui.EventScene("scene_meadow", 656,
                ui.View(mCountdown).At(Align.Center, 0, 176),
                ui.EventStoreButton(OnClickStore).Scaled(0.85f).At(Align.Center, 154, 88),
                ui.SkipToggle(out mToggle_Skip).At(Align.Center, -130, -60),
                ui.Actions(DrawButton(0, Strings.MARBLE_ROLL_ONE), DrawButton(1, Strings.MARBLE_ROLL_TEN))
                    .Gap(8).Wide(400).At(Align.Center, 0, -150),
                ui.View(out mBoard),
                ui.View(out mDie).At(Align.Center, 0, 50)),
            ui.View(mQuests));
    }

    protected override void OnFrame() => mCountdown.CountTo(Player.WeeklyEventRemainTime);

    /// <summary>
    /// Replays the noted rolls on the player data in order. Spending and grants lie between Begin
    /// and Commit, and quest updates add their own keys to change.Keys.
    /// </summary>
    private static SaveTransaction Commit(int needDice, List<Roll> rolls, RewardCollector rewards)
    {
        var change = SaveTransaction.Begin(SaveKeys.EVENT_MARBLE_POSITION, SaveKeys.ITEM_DATA);
        EventRewardHelper.Spend(ItemType.EventDice, needDice);
        foreach (var (slot, reachedStart) in rolls)
        {
            // Each roll overwrites the one before, so the square of the last roll is what remains.
            Player.EventMarblePosition = slot.SlotIndex;
            UserManager.Instance.UpdateEventMarbleQuest(EventMarbleQuestType.UseDice, 1, change.Keys);
            if (reachedStart)
            {
                UserManager.Instance.UpdateEventMarbleQuest(EventMarbleQuestType.ArrivalStartingPoint, 1, change.Keys);
            }

            // A square without a reward row or with a count of zero grants nothing, though its
            // roll still counts for the quests.
            if (slot is { Reward: { } prize, ResolvedCount: > 0 })
            {
                EventRewardHelper.Grant(prize.ItemType, slot.ResolvedCount);
                rewards.Add(prize.ItemType, prize.ItemID, slot.ResolvedCount);
            }
        }

        return change.Commit();
    }

    private void UpdateDrawUI()
    {
        // The pattern needs at least two prices; with fewer, both buttons are left as they are.
        if (Settings.EventMarbleDrawPrice is [var single, var batch, ..])
        {
            mButtons_Draw[0].ShowPrice(single);
            mButtons_Draw[1].ShowPrice(batch);
        }
    }

    private Routine CoDraw(int needDice, int drawCount)
    {
        mIsBusy = true;
        List<Roll> rolls = [];
        while (rolls.Count < drawCount)
        {
            // The square is read before the move, because CoMoveToken changes Current and the lap
            // test below needs the starting point.
            var (from, face) = (mBoard.Current.SlotIndex, Rng.Range(1, MarbleDie.FACES + 1));
            // The toggle is read afresh for each roll, so the player can switch skipping on or off
            // during a draw of ten.
            if (!mToggle_Skip.IsOn)
            {
                yield return Wait.For(mDie.CoShow(face));
            }

            yield return Wait.For(mBoard.CoMoveToken(face, mToggle_Skip.IsOn));
            // Landing on the start counts as well as passing it: from 16 a 4 gives 20 and is true,
            // while from 15 it gives 19 and is false.
            rolls.Add(new Roll(mBoard.Current, from + face >= MarbleBoard.SLOT_COUNT));
            if (rolls.Count < drawCount && !mToggle_Skip.IsOn)
            {
                yield return Wait.Seconds(PAUSE_BETWEEN_ROLLS);
            }
        }

        var rewards = new RewardCollector();
        var change = Commit(needDice, rolls, rewards);
        yield return change;
        if (ToastManager.Require(change.IsSucceeded, Strings.SERVER_CONNECTION_ERROR_DESC))
        {
            yield return rewards.Show();
            mQuests.Refresh();
        }
        else
        {
            // The token has already walked the whole draw on screen, so it is set back to match
            // the player data.
            mBoard.PlaceToken(Player.EventMarblePosition);
        }

        UpdateDrawUI();
        // Released last, so no new draw can begin while prizes are still on show.
        mIsBusy = false;
    }

    private Routine CoWaitStore()
    {
        yield return Windows.PopupEventMarbleStore.OpenPopup();
        // Runs once the store window has given its result, since a purchase there can change what
        // the buttons show.
        UpdateDrawUI();
    }

    /// <summary>
    /// Slot is where the roll ended, and ReachedStart tells whether it landed on or passed square
    /// 0.
    /// </summary>
    private readonly record struct Roll(MarbleSlot Slot, bool ReachedStart);
}
