/*
 * Shows a daily quest with its own reward and, where the row has one, a second reward beside the
 * bar. UpdateContent reads the player's record through QuestDialogDailyQuest.RecordOf, and a press
 * hands the row back to that dialog, which decides whether it can be claimed.
 */
namespace Pellwick.Game.Quests;

public sealed class DailyQuestListCell : QuestCellBase, IRecyclingCell<DailyQuestProto>
{
    private const int OWN_SLOT = 0, PASS_SLOT = 1;

    private ItemSlot mItemSlot_Pass = null!;
    private Node mObj_Complete = null!;

    public DailyQuestProto ProtoData { get; private set; } = null!;

    public void UpdateContent(DailyQuestProto row)
    {
        ProtoData = row;
        var quest = QuestDialogDailyQuest.RecordOf(row);
        // The slot count is tested first so that a row with a single reward is not read past its
        // end. A value of 0 counts as no reward.
        var hasPassReward = row.RewardSlotCount > PASS_SLOT && row.RewardValue[PASS_SLOT] > 0;
        mItemSlot.SetupQuest(row.RewardID[OWN_SLOT], row.RewardValue[OWN_SLOT]);
        mItemSlot_Pass.SetActive(hasPassReward);
        if (hasPassReward)
        {
            mItemSlot_Pass.SetupQuest(row.RewardID[PASS_SLOT], row.RewardValue[PASS_SLOT]);
        }

        mObj_Video.SetActive(row.IsAd && !quest.Get);
        mObj_Complete.SetActive(quest.Get);
        ShowProgress(row.Desc, quest.Point, row.Count, QuestRules.IsClaimable(quest, row), quest.Get);
    }

    protected override RectNode Build(Layout ui) =>
        QuestRow(ui, ui.View(out mItemSlot_Pass).Sized(76).FontSize(20).OpensItemInfo().Named("PassItem")).With(ui.Done(out mObj_Complete));

    protected override void OnClickGet() => Node.GetInParent<QuestDialogDailyQuest>()!.OnClickGetQuest(ProtoData);
}
