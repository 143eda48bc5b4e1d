namespace Pellwick.Game.LiveEvents;

/// <summary>A quest of a rush.</summary>
public sealed class EventRushQuestListCell() : EventQuestCellBase(SLOT_COUNT), IRecyclingCell<RushEventQuestProto>
{
    public const int SLOT_COUNT = 2;

    public PopupEventRushBase Owner { get; init; } = null!;

    public RushEventQuestProto ProtoData { get; private set; } = null!;

    public DailyQuestData? QuestData => Owner.UserQuests.GetValueOrDefault(ProtoData.ID);

    public void UpdateContent(RushEventQuestProto row)
    {
        ProtoData = row;
        ShowRewards(row.RewardID, row.RewardValue);
        ShowProgress(row.Desc, row.Count, QuestData);
    }

    protected override void OnClickGetQuest() => Owner.OnClickGetQuest(this);
}
