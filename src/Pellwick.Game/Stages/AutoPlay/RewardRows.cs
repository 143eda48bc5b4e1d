namespace Pellwick.Game.Stages;

internal static class RewardRows
{
    /// <summary>Fills a sideways list, and makes it no wider than its cells so that its column centres them.</summary>
    public static void ShowCentred(this RecyclingScroller<ItemData> list, List<ItemData> rows, float cellWidth)
    {
        list.RectNode.Wide(rows.Count * (cellWidth + list.Spacing.X) + list.ContentPadding.Left);
        list.CellData = rows;
    }
}
