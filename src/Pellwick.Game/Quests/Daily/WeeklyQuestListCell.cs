/*
 * Draws one weekly quest as a recycled list row, joining its table row with the player's saved
 * record, and passes a claim click to the dialog that holds the list.
 */
namespace Pellwick.Game.Quests;

public sealed class WeeklyQuestListCell : QuestCellBase, IRecyclingCell<WeeklyQuestProto>
{
    public WeeklyQuestProto ProtoData { get; private set; } = null!;

    public void UpdateContent(WeeklyQuestProto row)
    {
        ProtoData = row;
        // A quest without a record shows 0 points and counts as unclaimed.
        var quest = UserManager.UserData.WeeklyQuestData.GetValueOrDefault(row.ID);
        mItemSlot.Show(row.RewardID, $"X {row.RewardValue}");
        ShowProgress(row.Desc, quest?.Point ?? 0, row.Count, QuestDialogWeeklyQuest.IsClaimable(row), quest?.Get == true);
    }

    protected override RectNode Build(Layout ui) => QuestRow(ui);

    protected override void OnClickGet() => Node.GetInParent<QuestDialogWeeklyQuest>()!.OnClickGetQuest(ProtoData);
}
