/*
 * Fills a grid with the parts of one kind when it is opened; UpdateScrollView redraws it in place
 * after a change.
 */
namespace Pellwick.Game.Growth;

/// <summary>Every part of one kind, owned or not: a line for each grade.</summary>
public sealed class SmartFarmPartsDialog(PartsType kind) : DialogBase
{
    private const int RANKS = 5;

    private RecyclingScroller<SmartFarmPartsProto> mScrollView = null!;

    public RectNode? FirstSlotTransform => mScrollView.CellOf(mScrollView.CellData.FirstOrDefault());

    public override void Open()
    {
        base.Open();
        // Sorted by grade and then rank, so a grade with five ranks fills exactly one line.
        mScrollView.CellData = [.. DataManager.PartsOf(kind).Values.OrderBy(static row => (row.Grade, row.Rank))];
        var isPointedAt = kind == PartsType.Turret && PopupSmartFarm.IsTutorialAtParts;
        // Scrolling is off while the tutorial points at the first cell, which would otherwise
        // slide away from the hand.
        mScrollView.ScrollView.Enabled = !isPointedAt;
        if (isPointedAt)
        {
            ContentLock_Hand.Instance.On(TutorialType.SmartFarmParts_Slot01, FirstSlotTransform);
        }
    }

    public void UpdateScrollView() => mScrollView.ReloadData(isReset: true, keepPosition: true);

    protected override RectNode Build(Layout ui) =>
        ui.Page(ui.List<PartsListCell, SmartFarmPartsProto>(out mScrollView, 156, columns: RANKS));
}
