/*
 * Runs one rush window: quests are claimed for items and points, and points open the chests of a
 * reward track. The derived windows differ in the event type, title, tone and icon they pass in,
 * and the event type picks the save keys and tables used here. A click handler checks its
 * conditions and starts a routine, which opens a save transaction, changes the player's data and
 * ends in CoSaveAndShow. That routine commits, redraws and shows the rewards. Meanwhile OnFrame
 * counts down and closes everything when time runs out.
 */
namespace Pellwick.Game.LiveEvents;

/// <summary>A rush: each claimed quest earns a point, and points unlock a track of rewards that are claimed in order.</summary>
public abstract partial class PopupEventRushBase(RushEventType eventType, int title, Tone tone, string icon)
    : EventSheetBase, IPointRewardClaimer
{
    private SecondTicker mTicker;
    /// <summary>
    /// True from the start of a save until the reward display is done. The three claim handlers do
    /// nothing while it is set, so a second claim can't overlap the first.
    /// </summary>
    private bool mIsProcessing;
    /// <summary>
    /// Lets OnFrame start the quit routine once per opening, although the time stays over on later
    /// ticks.
    /// </summary>
    private bool mIsQuitting;

    public OrderedDictionary<int, DailyQuestData> UserQuests => UserManager.GetRushUserQuests(eventType)!;

    private IReadOnlyDictionary<int, RushEventQuestProto> QuestProtos => UserManager.GetRushQuestProtos(eventType)!;

    /// <summary>
    /// Reads and writes go straight to the player's data through the event's save key, so Point++
    /// changes the saved field itself and no copy here can fall out of step.
    /// </summary>
    private int Point
    {
        get => UserManager.GetRushPoint(eventType);
        set => SaveField.Find(UserManager.GetRushPointSaveKey(eventType))!.Set(Player, value);
    }

    /// <summary>How many steps of the track are claimed, which is also the index of the next.</summary>
    private int Reward
    {
        get => UserManager.GetRushReward(eventType);
        set => SaveField.Find(UserManager.GetRushRewardSaveKey(eventType))!.Set(Player, value);
    }

    public WindowResult OpenPopup() => UserManager.IsRushEventActive(eventType) ? Present() : Refused();

    /// <summary>Opens the sheet whether or not its rush is running. The game itself goes through <see cref="OpenPopup"/>.</summary>
    public WindowResult Present()
    {
        // The flags are set back at each opening, because a rush that ran out leaves mIsQuitting
        // true and the window would then not quit again.
        var result = OpenForResult();
        (mIsProcessing, mIsQuitting, mTicker) = (false, false, default);
        mObj_StoreButton.SetActive(RushEventFeature.TryGetActiveSellType(out _));
        RefreshQuests();
        RefreshPointRewards();
        return result;
    }

    public override void Close()
    {
        base.Close();
        EventManager.performNewCommonEvent(GAME_EVENT.ON_OFF_RUSH_EVENT);
    }

    /// <summary>
    /// The order matters: Reward, the chest indexes and the index given to the preview popup are
    /// all positions in this sorted list.
    /// </summary>
    public List<RushEventPointRewardProto> OrderedPointRewards() =>
        UserManager.SortedPointRewards(UserManager.GetRushPointRewardProtos(eventType));

    public RushEventPointRewardProto? GetPointReward(int index) => OrderedPointRewards().ElementAtOrDefault(index);

    /// <summary>
    /// Claims must follow the track. With Reward at 2, index 1 is already taken and index 3 has to
    /// wait. Index 2 passes if Point has reached its row's Value. An index with no row gets the
    /// same answer as a claimed one. An errStringId of 0 means yes.
    /// </summary>
    public bool CanClaimPointReward(int index, out int errStringId)
    {
        errStringId = GetPointReward(index) is not { } row || index < Reward ? Strings.ALREADY_GET
            : index > Reward ? Strings.PASS_HAVE_TO_BEFORE_REWARD_GET
            : Point < row.Value ? Strings.ERR_NOT_ENOUGH_LUCKY_GIFT_POINT
            : 0;
        return errStringId == 0;
    }

    public void OnClickGetQuest(EventRushQuestListCell cell)
    {
        if (!mIsProcessing && cell.QuestData is { } quest && EventQuestCellBase.RequireClaimable(quest, cell.ProtoData))
        {
            StartTask(CoGetQuests([(quest, cell.ProtoData)]));
        }
    }

    public void OnClickAllGet()
    {
        // The list is built afresh on each click by the same rule that lights the button in
        // RefreshQuests, so the two agree.
        var claimable = FindClaimable();
        if (!mIsProcessing && ToastManager.Require(claimable.Count > 0, Strings.ERR_HAVE_TO_FINISH_QUEST))
        {
            StartTask(CoGetQuests(claimable));
        }
    }

    /// <summary>
    /// Any chest with a row can be previewed, even one that is locked or claimed. Whether it may be
    /// claimed is asked later, when the popup calls CanClaimPointReward.
    /// </summary>
    public void OnClickGetItem(int index)
    {
        if (!mIsProcessing && GetPointReward(index) is { } row)
        {
            StartTask(CoPreviewThenClaim(row, index));
        }
    }

    public void OnClickStore()
    {
        if (RushEventFeature.Enabled)
        {
            Windows.PopupEventRushStore.OpenPopup();
        }
    }

    protected override void OnFrame()
    {
        // Without an end time the subtraction gives null, and the text stays as it is.
        if (!mTicker.Tick() || Player.RushEventRemainTime - GameInstanceManager.ServerTime is not { } left)
        {
            return;
        }

        var isOver = left <= TimeSpan.Zero;
        var time = isOver ? ExtensionComponents.FormatClock(TimeSpan.Zero) : ExtensionComponents.FormatTimeSpan(left);
        mText_RemainTime.Text = StringTable.GetStringFormatKey(Strings.TO_END_TIME_FORMAT, time);
        if (isOver && !mIsQuitting)
        {
            mIsQuitting = true;
            StartTask(CoQuitPopup());
        }
    }

    /// <summary>
    /// Grants the row's slots one by one and records each for the reward display. A slot whose item
    /// type has no bucket in ItemData is logged and skipped, and the other slots are still granted.
    /// </summary>
    private static void ApplyRewards(RewardListProto row, RewardCollector granted)
    {
        for (var i = 0; i < row.RewardSlotCount; i++)
        {
            var (type, id, count) = ((ItemType)row.RewardType[i], row.RewardID[i], row.RewardValue[i]);
            if (Player.ItemData.ContainsKey(type))
            {
                EventRewardHelper.Grant(type, count);
                granted.AddRaw(id, type, count);
            }
            else
            {
                Log.Error($"[RushEvent] ItemData bucket missing: {type} (item {id})");
            }
        }
    }

    private static Routine CoQuitPopup()
    {
        // The expired rush is rotated out first, and the popups close one frame later.
        UserManager.Instance.CheckAndRotateRushEventIfExpired();
        yield return Wait.Frame;
        WindowManager.Instance.AllClosePopups();
    }

    private List<(DailyQuestData Quest, RushEventQuestProto Row)> FindClaimable() =>
        [.. QuestRules.WithRows(UserQuests, QuestProtos).Where(entry => QuestRules.IsClaimable(entry.Quest, entry.Row))];

    private void RefreshQuests()
    {
        // Quests in the table that the player has no entry for get one here, so they can be
        // listed.
        UserQuests.AddMissing(QuestProtos.Keys, id => new DailyQuestData(id));
        // False sorts before true, so unclaimed quests come first, then finished ones before
        // unfinished, then by ID. A finished quest 7, an unfinished quest 3 and a claimed quest 1
        // are listed as 7, 3, 1.
        mScrollView.CellData = [.. QuestRules.WithRows(UserQuests, QuestProtos)
            .OrderBy(entry => entry.Quest.Get).ThenByDescending(entry => entry.Quest.Point >= entry.Row.Count).ThenBy(entry => entry.Row.ID)
            .Select(entry => entry.Row)];
        mButton_AllGet.OnOffImage(FindClaimable().Count > 0);
    }

    private void RefreshPointRewards()
    {
        var rows = OrderedPointRewards();
        // The bar is measured against the last row: 6 points of 10 fill 0.6. The pattern also
        // rules out an empty list and a last Value below 1, which would divide by zero. The cast
        // keeps the division from dropping the fraction.
        mProgress_Point.SetFillAmount(rows is [.., { Value: >= 1 } last] ? Point / (float)last.Value : 0);
        mText_CurrentPoint.Text = $"{Point}";
        foreach (var (index, step) in mSteps.Index())
        {
            // Steps without a row are hidden, and the check below keeps rows from being read past
            // their end.
            step.Root.SetActive(index < rows.Count);
            if (index < rows.Count)
            {
                step.ClaimedMark.SetActive(index < Reward);
                // Only the next unclaimed step can glow, and only once its points are reached,
                // which is the same rule as in CanClaimPointReward.
                step.CanGetEffect.SetActive(index == Reward && Point >= rows[index].Value);
                step.NeedPoints.Text = $"{rows[index].Value}";
            }
        }
    }

    /// <summary>
    /// This has no yield, so the quests are marked and paid during the call itself, and just the
    /// saving and showing are left to the returned routine. The three keys named in Begin cover
    /// what the loop changes: quests, points and items.
    /// </summary>
    private Routine CoGetQuests(List<(DailyQuestData Quest, RushEventQuestProto Row)> targets)
    {
        var granted = new RewardCollector();
        var change = SaveTransaction.Begin(
            UserManager.GetRushQuestSaveKey(eventType), UserManager.GetRushPointSaveKey(eventType), SaveKeys.ITEM_DATA);
        foreach (var (quest, row) in targets)
        {
            quest.Get = true;
            Point++;
            ApplyRewards(row, granted);
        }

        return CoSaveAndShow(change, granted);
    }

    private Routine CoPreviewThenClaim(RushEventPointRewardProto row, int index)
    {
        var answer = Windows.PopupEventRushPointReward.OpenPopup(row.RewardID, row.RewardValue, this, index);
        yield return answer;
        // The popup answers true after CanClaimPointReward has agreed, so the claim is not checked
        // again here.
        if (answer.Value)
        {
            var granted = new RewardCollector();
            var change = SaveTransaction.Begin(UserManager.GetRushRewardSaveKey(eventType), SaveKeys.ITEM_DATA);
            ApplyRewards(row, granted);
            // Moves the track on by one, which makes this step claimed and the next one the
            // candidate. It has to happen before the commit to be part of it.
            Reward++;
            yield return Wait.For(CoSaveAndShow(change, granted));
        }
    }

    private Routine CoSaveAndShow(SaveTransaction change, RewardCollector granted)
    {
        mIsProcessing = true;
        yield return change.Commit();
        // Both redraws run whether or not the commit succeeded, so the sheet shows what the data
        // now holds. The reward display needs a success.
        RefreshPointRewards();
        RefreshQuests();
        if (ToastManager.Require(change.IsSucceeded, Strings.SERVER_CONNECTION_ERROR_DESC))
        {
            yield return granted.Show();
        }

        mIsProcessing = false;
    }
}
