/*
 * Draws a quest row with two reward slots and decides whether its reward may be claimed. Build
 * creates the slots and the completion mark that Show fills, so it has to run before the first
 * Show.
 */
namespace Pellwick.Game.LiveEvents;

/// <summary>A quest of any event, with one reward or two.</summary>
public abstract class EventQuestCellBase : QuestCellBase
{
    public const int SLOT_COUNT = 2;

    private readonly List<ItemSlot> mItemSlots = [];
    private Node mObj_Complete = null!;

    /// <summary>Toasts the reason when the quest cannot be claimed.</summary>
    public static bool RequireClaimable(DailyQuestData? quest, IQuestGoal row) =>
        ToastManager.Require(quest?.Point >= row.Count, Strings.ERR_HAVE_TO_FINISH_QUEST)
        && ToastManager.Require(!quest!.Get, Strings.ALREADY_GET);

    protected void Show(int desc, IQuestGoal row, DailyQuestData? quest, ReadOnlySpan<int> rewardIds, ReadOnlySpan<int> rewardCounts)
    {
        // A quest without a record shows as zero points and unclaimed. With a goal of 5, a record
        // at 5 can be claimed until Get is set.
        var (point, isClaimed) = (quest?.Point ?? 0, quest?.Get ?? false);
        ShowProgress(desc, point, row.Count, !isClaimed && point >= row.Count, isClaimed);
        mItemSlots.ShowRewards(rewardIds, rewardCounts);
        mObj_Complete.SetActive(isClaimed);
    }

    protected override RectNode Build(Layout ui)
    {
        var row = QuestRow(ui, ui.View(out ItemSlot second).Sized(96).OpensItemInfo());
        mItemSlot.RectNode.With(ui.Done(out mObj_Complete));
        // Nothing clears this list, so Build must run once per cell.
        mItemSlots.AddRange(mItemSlot, second);
        return row;
    }
}
