namespace Pellwick.Game.LiveEvents;

/// <summary>A quest of the roulette, the dice board, the treasure hunt or the lucky gift.</summary>
public sealed class EventQuestListCell : EventQuestCellBase, IRecyclingCell<QuestProto>
{
    public EventQuestList Owner { get; init; } = null!;

    public QuestProto ProtoData { get; private set; } = null!;

    public DailyQuestData? QuestData => Owner.Book.Find(ProtoData);

    public void UpdateContent(QuestProto row)
    {
        ProtoData = row;
        Show(row.Desc, row, QuestData, [row.RewardID], [row.RewardValue]);
    }

    protected override void OnClickGet() => Owner.OnClickGetQuest(this);
}
