/*
 * Lists the daily quests and claims them singly, all together or after a video. Each way ends in
 * Claim, which marks the records and grants the rewards in memory, then leaves the save and the
 * result to CoFinishClaim. For a video quest the claim waits in mVideoQuest until the ad event
 * arrives.
 */
namespace Pellwick.Game.Quests;

public sealed class QuestDialogDailyQuest : QuestDialogBase
{
    private RecyclingScroller<DailyQuestProto> mScrollView = null!;

    // The row and not its cell, which may show another quest by the time that the video ends.
    private DailyQuestProto? mVideoQuest;

    private static IEnumerable<(DailyQuestData Quest, DailyQuestProto Row)> Quests =>
        QuestRules.WithRows(Player.DailyQuest, DataManager.DailyQuests);

    /// <summary>
    /// Evaluated anew on each use, so Claim is given a copied list: it sets Get, which this filter
    /// reads.
    /// </summary>
    private static IEnumerable<DailyQuestProto> ClaimableRows => Quests.Select(entry => entry.Row).Where(IsClaimable);

    /// <summary>The player's record, or a blank one that is not kept.</summary>
    public static DailyQuestData RecordOf(DailyQuestProto row) => Player.DailyQuest.GetValueOrDefault(row.ID) ?? new DailyQuestData(row.ID);

    /// <summary>Grants every reward of a row, and notes what to save and what to show.</summary>
    public static void CollectRewardSlots(DailyQuestProto row, List<string> keys, RewardCollector? collector)
    {
        // Third is the reward value, so empty slots with 0 are passed over. A null collector
        // grants without showing.
        foreach (var (listedType, id, count) in row.RewardType.Zip(row.RewardID, row.RewardValue).Where(slot => slot.Third > 0))
        {
            var type = DataManager.Items.GetValueOrDefault(id)?.ItemType ?? (ItemType)listedType;
            RewardGrant.Give(type, id, count);
            keys.AddRange(RewardGrant.KeysOf(type));
            collector?.Add(type, id, count);
        }
    }

    public override void Open()
    {
        base.Open();
        UpdateAllGet();
        RefreshList();
    }

    /// <summary>
    /// Finished video quests do not count here, so on their own they leave the button off.
    /// </summary>
    public override bool IsCanGet() => ClaimableRows.Any(row => !row.IsAd);

    public void OnClickGetQuest(DailyQuestProto row)
    {
        var quest = RecordOf(row);
        // The second check runs only if the first passes, so a press shows at most one message.
        if (!ToastManager.Require(quest.Point >= row.Count, Strings.ERR_HAVE_TO_FINISH_QUEST)
            || !ToastManager.Require(!quest.Get, Strings.ALREADY_GET))
        {
            return;
        }

        if (row.IsAd)
        {
            mVideoQuest = row;
            AdsManager.Instance.ShowAd(AdsType.DailyQuest);
        }
        else
        {
            Claim([row], block: true);
        }
    }

    public override void OnClickAllGetQuest()
    {
        // An empty quest list also counts as all claimed.
        var refusal = Quests.All(entry => entry.Quest.Get) ? Strings.ALL_QUEST_CLEAR_DESC : Strings.ERR_HAVE_TO_FINISH_QUEST;
        if (ToastManager.Require(IsCanGet(), refusal))
        {
            // With one plain and one video quest finished, this takes the plain one, or both if
            // the player has bought ad removal.
            Claim([.. ClaimableRows.Where(row => !row.IsAd || Player.HasRewardAdsRemove)], block: false);
        }
    }

    protected override RectNode Build(Layout ui) => QuestPage(ui,
        ui.Banner(Tone.Green, "quest_board", Strings.QUEST_DAILY_TAGLINE),
        ui.List<DailyQuestListCell, DailyQuestProto>(out mScrollView, QuestCellBase.HEIGHT));

    protected override void RefreshList() =>
        mScrollView.CellData =
            [.. DataManager.DailyQuests.Values.OrderBy(row => RecordOf(row).Get).ThenBy(row => RecordOf(row).Point < row.Count)];

    private static bool IsClaimable(DailyQuestProto row) => QuestRules.IsClaimable(RecordOf(row), row);

    [EventHandler(AdsType.DailyQuest, 0)]
    private void EventAdsFinishDailyQuest()
    {
        // Checked again, as the quest may have been claimed while the video ran. The row is then
        // forgotten, so a later event cannot claim it.
        if (mVideoQuest is { } row && IsClaimable(row))
        {
            Claim([row], block: true);
        }

        mVideoQuest = null;
    }

    private void Claim(List<DailyQuestProto> rows, bool block)
    {
        var (claim, rewards) = (SaveTransaction.Begin(SaveKeys.DAILY_QUEST), new RewardCollector());
        foreach (var row in rows)
        {
            // Set before the save is sent, so another press meanwhile finds the quest already
            // claimed.
            RecordOf(row).Get = true;
            // Adds each reward's save keys to the claim, which must have them all before it is
            // committed.
            CollectRewardSlots(row, claim.Keys, rewards);
        }

        StartTask(CoFinishClaim(claim, rewards, block));
    }
}
