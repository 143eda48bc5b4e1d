/*
 * Fills the gem tab with one card per gem row, in order of ID. Each refresh returns the cards to
 * the pool before taking them out again, and a gem purchase repeats this while the tab is shown.
 */
namespace Pellwick.Game.Store;

public sealed class StoreDialogCurrency : StoreDialogBase
{
    private ViewPool<GemSlot> mRuntimeSlots = null!;

    public override void Refresh()
    {
        mRuntimeSlots.ReturnToPool();
        foreach (var (index, row) in DataManager.Stores.Values.Where(row => row.SellType == SellType.Gem).OrderBy(row => row.ID).Index())
        {
            var slot = mRuntimeSlots.CreateOrGetSlot();
            // The index starts at 0, so the first card is "GemSlot_01".
            slot.Node.Name = $"GemSlot_{index + 1:00}";
            slot.Setup(row);
        }
    }

    [EventHandler(GAME_EVENT.PURCHASE_GEM, 0)]
    public void EventPurchaseGem() => RefreshIfShown();

    protected override RectNode Build(Layout ui)
    {
        var grid = ui.Grid(3, 218, 440);
        mRuntimeSlots = new(grid);
        return ui.Page(ui.Scroll(grid).As(out mScrollView));
    }
}
