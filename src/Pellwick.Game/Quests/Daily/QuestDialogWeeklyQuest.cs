/*
 * Lists the weekly quests and pays their free gems. The single and the claim-all button both go
 * through Claim, which filters the rows, marks them and hands the save to CoFinishClaim.
 */
namespace Pellwick.Game.Quests;

/// <summary>Weekly quests always pay free gems.</summary>
public sealed class QuestDialogWeeklyQuest : QuestDialogBase
{
    private RecyclingScroller<WeeklyQuestProto> mScrollView = null!;

    /// <summary>
    /// A quest without a record for the player cannot be claimed.
    /// </summary>
    public static bool IsClaimable(WeeklyQuestProto row) =>
        Player.WeeklyQuestData.TryGetValue(row.ID, out var quest) && QuestRules.IsClaimable(quest, row);

    public override void Open()
    {
        base.Open();
        // Must come before the button and the list, which both read the weekly records.
        UserManager.EnsureWeeklyQuestState();
        UpdateAllGet();
        mScrollView.CellData = [.. DataManager.WeeklyQuests.Values];
    }

    public override bool IsCanGet() => UserManager.Instance.HasClaimableWeeklyQuest();

    public void OnClickGetQuest(WeeklyQuestProto row) => Claim([row]);

    public override void OnClickAllGetQuest() => Claim(DataManager.WeeklyQuests.Values);

    protected override RectNode Build(Layout ui) => QuestPage(ui,
        ui.Banner(Tone.Purple, "gift_calendar", Strings.QUEST_WEEKLY_TAGLINE),
        ui.List<WeeklyQuestListCell, WeeklyQuestProto>(out mScrollView, QuestCellBase.HEIGHT));

    /// <summary>
    /// The rows keep the table's order whatever their state, so redrawing them is enough.
    /// </summary>
    protected override void RefreshList() => mScrollView.ReloadData(keepPosition: true);

    private void Claim(IEnumerable<WeeklyQuestProto> wanted)
    {
        // Copied to a list before Get is set, since IsClaimable reads it. Quests that are
        // unfinished or already claimed drop out here, and if none is left the player gets a
        // message.
        List<WeeklyQuestProto> rows = [.. wanted.Where(IsClaimable)];
        if (!ToastManager.Require(rows.Count > 0, Strings.ERR_HAVE_TO_FINISH_QUEST))
        {
            return;
        }

        var (claim, rewards) = (SaveTransaction.Begin(SaveKeys.WEEKLY_QUEST_DATA, SaveKeys.ITEM_DATA), new RewardCollector());
        // Paid as one sum: quests worth 30 and 50 show as a single reward of 80.
        var gems = rows.Sum(row => row.RewardValue);
        rows.ForEach(row => Player.WeeklyQuestData[row.ID].Get = true);
        EventRewardHelper.Grant(ItemType.FreeGem, gems);
        rewards.Add(ItemType.FreeGem, gems);
        StartTask(CoFinishClaim(claim, rewards, block: true));
    }
}
