/*
 * Shows one rush quest with the player's progress in a recycled list row, and passes a click on
 * its claim button to the owning popup.
 */
namespace Pellwick.Game.LiveEvents;

/// <summary>A quest of a rush.</summary>
public sealed class EventRushQuestListCell : EventQuestCellBase, IRecyclingCell<RushEventQuestProto>
{
    public PopupEventRushBase Owner { get; init; } = null!;

    public RushEventQuestProto ProtoData { get; private set; } = null!;

    public DailyQuestData? QuestData => Owner.UserQuests.GetValueOrDefault(ProtoData.ID);

    public void UpdateContent(RushEventQuestProto row)
    {
        // Set before Show, because QuestData looks up the progress by this row's ID.
        ProtoData = row;
        Show(row.Desc, row, QuestData, row.RewardID, row.RewardValue);
    }

    protected override void OnClickGet() => Owner.OnClickGetQuest(this);
}
