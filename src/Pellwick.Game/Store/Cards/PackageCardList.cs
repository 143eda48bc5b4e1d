/*
 * Fills a scrolling column with one pooled card per store row, or shows a notice when there is
 * none. Build must run first, as it creates the pool on the scroll's content. Show can be called
 * again at any time after that; it returns the old cards before it takes new ones.
 */
namespace Pellwick.Game.Store;

/// <summary>A scrolling column of package cards.</summary>
public sealed class PackageCardList : Component, IView
{
    private ViewPool<PackageSlot> mCards = null!;
    private ScrollView mScroll = null!;
    private RectNode mRect_Content = null!;
    private Node mObj_Empty = null!;

    public IEnumerable<PackageSlot> Cards => mCards.Alive;

    public RectNode Build(Layout ui)
    {
        var list = ui.Scroll().As(out mScroll).As(out mRect_Content, "Content")
            .With(ui.Paper(ui.EmptyState(Strings.STORE_NO_PACKAGES)).Wide(480).As(out mObj_Empty).Hidden());
        mCards = new(mRect_Content);
        return list;
    }

    /// <summary>In the order of their sort column, each with the player's purchase count. The scroll position is kept.</summary>
    public void Show(IEnumerable<StoreProto> rows)
    {
        ReturnToPool();
        foreach (var row in rows.OrderBy(row => row.Sort))
        {
            // Comes before Setup, because the card's title works out the remaining purchases from
            // this count.
            row.BuyCount = PackageRules.GetBuyCount(row);
            var card = mCards.CreateOrGetSlot();
            card.Node.Name = $"Package{row.ID}";
            card.Setup(row);
        }

        mObj_Empty.SetActive(mCards.Alive.Count == 0);
        // The cards and the notice have changed by now, so the content is measured last.
        mRect_Content.RebuildLayout();
    }

    public void ScrollToTop()
    {
        // Leftover momentum would carry the list away from the top again.
        mScroll.StopMovement();
        mScroll.VerticalPosition = 1;
    }

    public void ReturnToPool() => mCards.ReturnToPool();
}
