/*
 * Draws one guide quest as a recycled list row with its point gain, takes progress and claim state
 * from GuideQuestHelper, and passes a claim click to PopupGuideQuest.
 */
namespace Pellwick.Game.Quests;

public sealed class GuideQuestListCell : QuestCellBase, IRecyclingCell<GuideQuestProto>
{
    private Label mText_Point = null!;

    public GuideQuestProto ProtoData { get; private set; } = null!;

    public void UpdateContent(GuideQuestProto row)
    {
        ProtoData = row;
        // Only the first reward is drawn; a claim grants every pair of type and value.
        if (row is { RewardID: [var id, ..], RewardValue: [var count, ..] })
        {
            mItemSlot.SetupQuest(id, count);
        }

        mText_Point.Text = $"+{row.GetPoint}";
        ShowProgress(row.Desc, GuideQuestHelper.GetCurrentValue(row), row.Count, GuideQuestHelper.IsClaimable(row),
            GuideQuestHelper.IsClaimed(row));
    }

    protected override RectNode Build(Layout ui) =>
        QuestRow(ui, ui.Column(ui.Icon(Skin.Star, 44), ui.Strong(out mText_Point).FontSize(22)).Gap(0).Wide(52));

    protected override void OnClickGet() => Node.GetInParent<PopupGuideQuest>()!.OnClickGet(ProtoData);
}
