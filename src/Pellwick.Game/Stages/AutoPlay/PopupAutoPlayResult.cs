/*
 * Opens a window listing the items of a claim and hands the caller a result for it. OpenPopup
 * turns the granted amounts, keyed by item id, into rows and gives them to the scroller that Build
 * has made.
 */
namespace Pellwick.Game.Stages;

/// <summary>What a claim of the time away has paid.</summary>
public sealed class PopupAutoPlayResult : PopupBase
{
    private const float COLUMN_WIDTH = 150;

    private RecyclingScroller<ItemData> mScrollView = null!;

    public WindowResult OpenPopup(OrderedDictionary<int, int> getItems)
    {
        var result = OpenForResult();
        // Amounts of zero and ids missing from the item table are dropped first, because the
        // lookup of the item type would throw on an unknown id.
        List<ItemData> rows =
        [
            .. getItems.Where(item => item.Value > 0 && DataManager.Items.ContainsKey(item.Key))
                .Select(item => new ItemData(item.Key, item.Value, DataManager.Items[item.Key].ItemType)),
        ];
        mScrollView.ShowCentred(rows, COLUMN_WIDTH);
        return result;
    }

    protected override RectNode Build(Layout ui) => ui.Overlay(Close,
        ui.Stack(BuildArt.Glory(ui), BuildArt.Standing(ui, "haul").Scaled(1.6f).At(Align.Bottom, 0, 50), ui.Shine()).Sized(360, 280),
        ui.Ribbon(Tone.Yellow, ui.Title(Strings.AUTO_PLAY_RESULT_TITLE)),
        ui.ListRow<AutoPlayRewardResultListCell, ItemData>(out mScrollView, COLUMN_WIDTH, 150),
        ui.Button(Tone.Green, Strings.CONFIRM, Close).Wide(280));
}
