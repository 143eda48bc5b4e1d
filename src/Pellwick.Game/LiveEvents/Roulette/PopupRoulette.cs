/*
 * Runs the roulette window: it shows the wheel for the player's level, takes tickets and pays the
 * prize. OnClickStartRoulette checks the tickets and starts CoSpin, which holds mIsSpinning while
 * CoGetReward rolls an index, commits the cost and prize, turns the wheel to that index and shows
 * the reward. The wheel therefore never decides anything; it only acts out a result already saved.
 */
namespace Pellwick.Game.LiveEvents;

/// <summary>The weekly roulette. A spin is rolled and saved first; only then does the wheel turn to its prize.</summary>
public sealed class PopupRoulette : PopupBase
{
    private readonly EventCountdown mCountdown = new(Strings.EVENT_END_TIME_FORMAT);
    private EventPlayButton mButton_Spin = null!;
    private Label mText_RouletteLevel = null!;
    private Node mObj_QuestExclamation = null!;
    /// <summary>
    /// Blocks a second spin, closing and item details while CoSpin runs. OpenPopup clears it too,
    /// so each opening starts unblocked.
    /// </summary>
    private bool mIsSpinning;

    public RouletteWheel Wheel { get; private set; } = null!;

    private static int Price => DataManager.GameSettings.NeedEventRoulettePlayCount;

    /// <summary>
    /// DefaultIfEmpty supplies 0 for an empty table and the outer Max lifts it to 1, so
    /// CurrentLevel has a valid range to clamp to.
    /// </summary>
    public static int MaxLevel() => Math.Max(1, DataManager.EventRouletteLevels.Keys.DefaultIfEmpty().Max());

    public static int CurrentLevel() => Math.Clamp(UserManager.UserData.RouletteLevel, 1, MaxLevel());

    public static EventRouletteLevelProto? CurrentLevelData() => DataManager.EventRouletteLevels.GetValueOrDefault(CurrentLevel());

    /// <param name="roll">From 0 to 1. Where no running total exceeds its share, the last prize wins.</param>
    public static int RollIndex(float[] percents, float roll)
    {
        // Weights need not add up to 100, as the roll is scaled by their sum. With 50, 30 and 20,
        // a roll of 0.6 marks 60; the running totals are 50 and then 80, so index 1 wins. The
        // strict comparison keeps a leading zero weight from winning on a roll of 0. An empty
        // array would give -1, which CoGetReward rules out beforehand.
        var (mark, total) = (percents.Aggregate(0f, (sum, weight) => sum + weight) * roll, 0f);
        for (var i = 0; i < percents.Length; i++)
        {
            total += percents[i];
            if (total > mark)
            {
                return i;
            }
        }

        return percents.Length - 1;
    }

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        mIsSpinning = false;
        mCountdown.Reset();
        Wheel.Reset();
        // Comes before Refresh, which asks whether a quest can be claimed.
        UserManager.EnsureWeeklyEventQuestData();
        Refresh();
        return result;
    }

    /// <summary>
    /// The header's close button is bound here as well, so it is held back during a spin just like
    /// the back button.
    /// </summary>
    public override void OnBackButton()
    {
        if (!mIsSpinning)
        {
            Close();
        }
    }

    public void OnClickStartRoulette()
    {
        if (!mIsSpinning
            && ToastManager.Require(EventRewardHelper.Count(ItemType.EventRouletteTicket) >= Price, Strings.ERR_NOT_ENOUGH_TICKET))
        {
            StartTask(CoSpin());
        }
    }

    public void OnClickQuest() => StartTask(CoOpenQuest());

    public void OnClickItem(ItemSlot slot)
    {
        if (!mIsSpinning && slot.ID > 0)
        {
            ButtonItemInfo.OnClickItemInfo(slot.Type, slot.ID);
        }
    }

    protected override RectNode Build(Layout ui) => ui.Popup(
        ui.Header(Tone.Red, Strings.ROULETTE_TITLE, OnBackButton, corner: ui.HelpButton(ContentsHelp.Roulette)),
        ui.EventScene("scene_fair", 780,
            ui.View(Wheel = new RouletteWheel(OnClickItem)).At(Align.Center, 0, 4),
            ui.Figure("R_1_01", scale: 0.75f, facesRight: true).At(Align.BottomLeft, 74, 24),
            ui.View(mCountdown).At(Align.TopRight, -14, -14),
            ui.Tag(Tone.Yellow, out mText_RouletteLevel).FontSize(30).At(Align.TopLeft, 14, -14),
            ui.EventQuestButton(OnClickQuest, out mObj_QuestExclamation).At(Align.BottomRight, -22, 28)),
        ui.Note(Strings.ROULETTE_HINT),
        ui.View(mButton_Spin = new EventPlayButton(Strings.ROULETTE_SPIN, ItemType.EventRouletteTicket, OnClickStartRoulette))
            .Named("StartRoulette").Wide(340));

    protected override void OnFrame() => mCountdown.CountTo(UserManager.UserData.WeeklyEventRemainTime);

    private void Refresh()
    {
        // Without a usable row the wheel keeps the prizes it last showed.
        if (CurrentLevelData() is { Items.Length: > 0 } level)
        {
            Wheel.Show(level);
        }

        mText_RouletteLevel.Text = SlotBase.LevelText(CurrentLevel());
        RefreshCounts();
    }

    private void RefreshCounts()
    {
        mButton_Spin.ShowPrice(Price);
        mObj_QuestExclamation.SetActive(UserManager.HasClaimableRouletteQuest());
    }

    private Routine CoSpin()
    {
        mIsSpinning = true;
        // CoGetReward may stop early on bad data or a failed save; control still returns here, so
        // the flag is cleared and the wheel redrawn.
        yield return Wait.For(CoGetReward(Price));
        Refresh();
        mIsSpinning = false;
    }

    private Routine CoGetReward(int need)
    {
        // The rolled index is used on Items and Counts too, so both must be at least as long as
        // Percents.
        if (CurrentLevelData() is not { Percents.Length: > 0 } level
            || level.Percents.Length > Math.Min(level.Items.Length, level.Counts.Length))
        {
            Log.Error("[Roulette] 레벨 휠 데이터가 비어 있다 — Tools/2 CSV→SO 베이크 필요.");
            yield break;
        }

        var index = RollIndex(level.Percents, Rng.Value);
        var (item, count) = (DataManager.Items[level.Items[index]], level.Counts[index]);
        var change = SaveTransaction.Begin(SaveKeys.ITEM_DATA);
        EventRewardHelper.Spend(ItemType.EventRouletteTicket, need);
        EventRewardHelper.Grant(item.ItemType, count);
        // Redrawn before the commit, so the button reflects the spent tickets while the save is
        // under way.
        RefreshCounts();
        yield return change.Commit();
        if (ToastManager.Require(change.IsSucceeded, Strings.SERVER_CONNECTION_ERROR_DESC))
        {
            yield return Wait.For(Wheel.CoSpinRoulette(index));
            var rewards = new RewardCollector();
            rewards.Add(item.ItemType, item.ID, count);
            yield return rewards.Show();
            SoundManager.Instance.PlayUISound(EffectSoundType.ItemGet);
        }
    }

    private Routine CoOpenQuest()
    {
        yield return MainWindowLinker.Instance.PopupEventRouletteQuest.OpenPopup();
        RefreshCounts();
    }
}
