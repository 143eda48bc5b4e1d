/*
 * Runs the treasure hunt board, where keys are spent to turn cards and win their prizes. OpenPopup
 * resumes the saved board or deals a new one through CoInitData. The card buttons differ in which
 * closed slots they pick, and all of them hand their choice to CoOpenCards, which pays, grants,
 * saves, reveals and refreshes. Player.EventTreasureHuntData holds the board, keyed by position,
 * and RefreshData copies it to the slots. OnPhysicsStep watches the week's end and closes the
 * popups when it comes.
 */
namespace Pellwick.Game.LiveEvents;

/// <summary>The weekly treasure hunt: a board of face-down cards, each turned with a key.</summary>
public sealed partial class PopupEventTreasureHunt : EventSheetBase
{
    private const int BATCH = 10;
    private const string NONE_LEFT_COLOR = "#FF0000", SOME_LEFT_COLOR = "#00FF00";

    private bool mIsQuitting;
    /// <summary>
    /// Set while a board is being dealt or cards are being opened. The card and reset handlers
    /// check it, so the board isn't replaced while its cards are being paid out.
    /// </summary>
    private bool mIsBusy;

    public static long GetKeyCount() => EventRewardHelper.Count(ItemType.EventTreasureHuntKey);

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        // A slot has no Data before its first Setup. GetClosedSlots skips inactive slots, so
        // hiding them all keeps it from reading a missing Data while the first deal is still being
        // saved.
        mSlots.ForEach(slot => slot.SetActive(false));
        mIsQuitting = mIsBusy = false;
        mCountdown.Reset();
        // Rotation comes before the board is looked at, so the choice below between dealing and
        // resuming rests on the current week's data.
        UserManager.Instance.CheckAndRotateWeeklyEventIfExpired();
        UserManager.EnsureTreasureHuntQuestData();
        if (Player.EventTreasureHuntData.Count == 0)
        {
            StartTask(CoInitData());
        }
        else
        {
            RefreshData();
        }

        UpdateExclamation();
        return result;
    }

    /// <summary>
    /// FindAll returns a new list, so a caller may shuffle it without disturbing mSlots, whose
    /// order is the board's.
    /// </summary>
    public List<TreasureHuntSlot> GetClosedSlots() => mSlots.FindAll(slot => slot.Node.ActiveSelf && !slot.Data.IsOpen);

    public void OnClickCard(TreasureHuntSlot slot)
    {
        // The keys are checked last, so a click on an open card does not complain about missing
        // keys.
        if (!mIsBusy && !slot.Data.IsOpen && RequireKeys(1))
        {
            StartTask(CoOpenCards([slot]));
        }
    }

    public void OnClickRandom10Open()
    {
        var closed = GetClosedSlots();
        // Needs a full batch of both: with 8 closed cards it refuses, however many keys there are.
        if (!mIsBusy && RequireKeys(BATCH) && ToastManager.Require(closed.Count >= BATCH, Strings.ERR_NOT_ENOUGH_TREASURE_HUNT_CARDS))
        {
            Rng.Shuffle(closed);
            StartTask(CoOpenCards(closed[..BATCH]));
        }
    }

    public void OnClickOpenAll()
    {
        var closed = GetClosedSlots();
        if (!mIsBusy && RequireKeys(1) && ToastManager.Require(closed.Count > 0, Strings.ERR_NO_TREASURE_HUNT_CARD))
        {
            // Opens as many as the keys allow, in board order. With 7 keys and 12 closed cards,
            // the first 7 are turned.
            StartTask(CoOpenCards(closed[..(int)Math.Min(GetKeyCount(), closed.Count)]));
        }
    }

    public void OnClickResetGame()
    {
        if (!mIsBusy)
        {
            StartTask(CoResetGame());
        }
    }

    public void OnClickQuest() => StartTask(CoRefreshAfter(Windows.PopupEventTreasureHuntQuest.OpenPopup()));

    public void OnClickStore() => StartTask(CoRefreshAfter(Windows.PopupEventTreasureHuntStore.OpenPopup()));

    protected override void OnPhysicsStep()
    {
        mText_Currency.SetText($"{GetKeyCount()}");
        var left = Player.WeeklyEventRemainTime - GameInstanceManager.ServerTime;
        // Without an end time the countdown shows zero, but the comparison below is false for
        // null, so the window stays open.
        mCountdown.Show(left ?? TimeSpan.Zero);
        if (left <= TimeSpan.Zero && !mIsQuitting)
        {
            mIsQuitting = true;
            StartTask(CoQuitPopup());
        }
    }

    private static bool RequireKeys(int count) => ToastManager.Require(GetKeyCount() >= count, Strings.ERR_NOT_ENOUGH_TREASURE_HUNT_KEY);

    /// <summary>Draws each grade's cards from its rows, with replacement, and shuffles them. A grade without rows gets no cards.</summary>
    private static OrderedDictionary<int, TreasureHuntData> Deal(int[] gradeCounts)
    {
        List<EventTreasureHuntProto> cards = [];
        // The index in gradeCounts is the grade's number: [1, 2] asks for one card of grade 0 and
        // two of grade 1.
        foreach (var (grade, count) in gradeCounts.Index())
        {
            var pool = DataManager.EventTreasureHunts.Values.Where(row => (int)row.GradeType == grade).ToList();
            for (var i = 0; i < count && pool.Count > 0; i++)
            {
                cards.Add(Rng.Pick(pool));
            }
        }

        Rng.Shuffle(cards);
        // Positions are given after the shuffle, so they run from 0 without gaps and say nothing
        // about the grade.
        return new(cards.Select((row, position) =>
            KeyValuePair.Create(position, new TreasureHuntData(row.ID, position, row.GradeType, false))));
    }

    private static Routine CoQuitPopup()
    {
        // The player is told first, and the rotation and closing wait for that notice.
        yield return GlobalPopupManager.Instance.Notify(Strings.WEEKLY_EVENT_ROTATED_DESC);
        UserManager.Instance.CheckAndRotateWeeklyEventIfExpired();
        WindowManager.Instance.AllClosePopups();
    }

    private void RefreshData()
    {
        var board = Player.EventTreasureHuntData;
        foreach (var (position, slot) in mSlots.Index())
        {
            // A card whose row has left the table has no prize to give, and is not shown.
            var row = board.TryGetValue(position, out var card) ? DataManager.EventTreasureHunts.GetValueOrDefault(card.ID) : null;
            slot.SetActive(row is not null);
            if (row is not null)
            {
                slot.Setup(row, position);
            }
        }

        foreach (var (grade, text) in mText_RemainCounts.Index())
        {
            // Counts what is still face down in this grade; zero is written in red and anything
            // more in green.
            var closed = board.Values.Count(card => !card.IsOpen && (int)card.GradeType == grade);
            text.Text = $"<color={(closed < 1 ? NONE_LEFT_COLOR : SOME_LEFT_COLOR)}>{closed}</color>";
        }
    }

    private void UpdateExclamation() => mObj_QuestExclamation.SetActive(UserManager.HasClaimableTreasureHuntQuest());

    private Routine CoInitData()
    {
        var gradeCounts = DataManager.GameSettings.TreasureHuntGradeCount;
        // Checked before anything is changed, so empty tables leave the old board and mIsBusy as
        // they were.
        if (gradeCounts.Length == 0 || DataManager.EventTreasureHunts.Count == 0)
        {
            Log.Error("[TreasureHunt] 보상 풀/등급 설정이 비어 있다 — Tools/2 CSV→SO 베이크 필요.");
            yield break;
        }

        mIsBusy = true;
        Player.EventTreasureHuntData = Deal(gradeCounts);
        yield return SaveHelper.Save([SaveKeys.EVENT_TREASURE_HUNT_DATA], block: true);
        RefreshData();
        mIsBusy = false;
    }

    // A card that has been seen cannot be turned back, so a failed save undoes nothing: the next save of these keys stores it.
    private Routine CoOpenCards(List<TreasureHuntSlot> slots)
    {
        mIsBusy = true;
        var rewards = new RewardCollector();
        TaskHandle? lastReveal = null;
        // The loop has no yield, so all cards are marked, paid for and granted in one go before
        // the save. The callers have made sure that there is a key for each slot.
        foreach (var slot in slots)
        {
            var row = slot.ProtoData;
            // Resolved once and kept, so the amount granted and the amount shown are the same.
            var count = StageRewardHelper.ResolveEventRewardCount(row.ItemType, row.ItemCount);
            slot.Data.IsOpen = true;
            EventRewardHelper.Spend(ItemType.EventTreasureHuntKey, 1);
            EventRewardHelper.Grant(row.ItemType, count);
            rewards.Add(row.ItemType, row.ItemID, count);
            // The flips start together and last equally long, so waiting for the last one later
            // covers them all.
            lastReveal = slot.StartTask(slot.CoWaitOpenCard());
        }

        // Quest progress is updated before the save, because its key is saved along with the items
        // and cards. Ten cards with two SSS among them report 10 and 2.
        UserManager.Instance.UpdateTreasureHuntQuest(TreasureHuntQuestType.Play, slots.Count);
        UserManager.Instance.UpdateTreasureHuntQuest(
            TreasureHuntQuestType.FindSSS, slots.Count(slot => slot.ProtoData.GradeType == TreasureHuntGradeType.SSS));
        var save = SaveHelper.Save(
            [SaveKeys.ITEM_DATA, SaveKeys.EVENT_TREASURE_HUNT_DATA, SaveKeys.EVENT_TREASURE_HUNT_QUESTS], block: true);
        yield return save;
        if (ToastManager.Require(save.IsSucceeded, Strings.SERVER_CONNECTION_ERROR_DESC))
        {
            // The flips have been running during the save, so this waits just for what is left of
            // them.
            yield return lastReveal;
            SoundManager.Instance.PlayUISound(EffectSoundType.ItemGet);
            yield return Wait.For(CoRefreshAfter(rewards.Show()));
        }

        // Clicks on cards stay blocked until the reward window is done and the board is redrawn.
        mIsBusy = false;
    }

    private Routine CoResetGame()
    {
        var answer = GlobalPopupManager.Instance.Ask(Strings.TREASURE_HUNT_RESET_DESC);
        yield return answer;
        if (answer.Value)
        {
            // Deals a whole new board over the old one, open cards included. No keys are spent or
            // given back.
            yield return Wait.For(CoInitData());
        }
    }

    /// <summary>
    /// The refresh follows the window, since claims or purchases made there may change the quest
    /// badge.
    /// </summary>
    private Routine CoRefreshAfter(WindowResult? window)
    {
        yield return window;
        RefreshData();
        UpdateExclamation();
    }
}
