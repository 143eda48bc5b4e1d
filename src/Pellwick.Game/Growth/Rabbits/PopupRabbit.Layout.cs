/*
 * Builds the rabbit tab: deck slots above, the scrolling list and its action bar below. Build
 * assigns the control fields that the placement, guide and refresh code uses, so it has to run
 * before any of them. ActionBar stacks two rows in the same place, and ShowPlacement switches
 * between them by mIsBatching.
 */
namespace Pellwick.Game.Growth;

public sealed partial class PopupRabbit
{
    /// <summary>
    /// A slot's position here must equal its deck index, because OnClickBatchRabbit uses one number
    /// for both this list and Deck.
    /// </summary>
    private readonly List<RabbitBatchSlot> mBatchRabbits = [];
    private RecyclingScroller<RabbitProto> mScrollView = null!;
    /// <summary>
    /// Shows the rabbit waiting for a slot; ShowPlacement fills it only while one is picked.
    /// </summary>
    private RabbitSlot mPickedSlot = null!;
    private RectNode mRect_AutoBatch = null!;
    private Node mObj_SelectRabbitTop = null!, mObj_SelectRabbitBottom = null!, mObj_CancelBatch = null!, mObj_BatchRabbit = null!;
    private Node mObj_CollectionExclamation = null!;

    /// <summary>
    /// The list is inset at the top by a button's height plus a gap, which leaves room for the bar
    /// laid over that strip.
    /// </summary>
    protected override RectNode Build(Layout ui) => TabWindow(
        ui,
        Tone.Teal,
        ui.Plate(
            Tone.Green,
            ui.Row(ui.HelpButton(ContentsHelp.Rabbit), ui.Title(Strings.GROWTH_TEAM).FontSize(36).Left().Grow(), CollectionButton(ui)),
            ui.Grid(DeckData.SLOT_COUNT / 2, 154, 148, ui.Repeat(DeckData.SLOT_COUNT, index =>
                ui.View<RabbitBatchSlot>().Into(mBatchRabbits).OnClick(() => OnClickBatchRabbit(index)).Named($"Slot{index}")))),
        // The buttons come after the list, so that the guide's hand on them is drawn over it.
        ui.Stack(
            ui.Paper(ui.List<RabbitListCell, RabbitProto>(out mScrollView, SlotBase.LIST_HEIGHT + 8, columns: 4)).Pad(14, 10)
                .Fill(new Insets(0, Layout.BUTTON + Layout.GAP, 0, 0)),
            ActionBar(ui).Sized(Canvas.REFERENCE_SIZE.X - 2 * Layout.MARGIN, Layout.BUTTON).At(Align.Top)).GrowTall());

    /// <summary>
    /// Both rows fill the bar, so they would overlap if they were active together.
    /// </summary>
    private RectNode ActionBar(Layout ui) => ui.Stack(
        ui.Actions(
            ui.Button(Tone.Blue, Strings.GROWTH_PLACE, OnClickBatch),
            ui.Button(Tone.Yellow, Strings.GROWTH_AUTO_PLACE, OnClickAutoBatch).As(out mRect_AutoBatch),
            ui.Button(Tone.Green, Strings.BATCH_UPGRADE, OnClickBatchUpgrade)).Fill().As(out mObj_BatchRabbit),
        ui.Row(
            ui.Pill(
                ui.Row(ui.Icon(Skin.Down, 36).Playing(Motions.Bob), ui.Outlined(Strings.GROWTH_PICK_RABBIT)).As(out mObj_SelectRabbitTop),
                ui.Row(ui.View(out mPickedSlot).Sized(72), ui.Outlined(Strings.GROWTH_PICK_SLOT)).As(out mObj_SelectRabbitBottom))
                .Tall(Layout.BUTTON).Grow(),
            ui.Button(Tone.Red, Strings.CANCEL, OnClickBatchCancel).Wide(190)).Fill().As(out mObj_CancelBatch));

    /// <summary>
    /// UpdateExclamation switches the badge by whether the collection has anything to upgrade.
    /// </summary>
    private RectNode CollectionButton(Layout ui) =>
        ui.Button(Tone.Purple, "growth_collection", Strings.GROWTH_COLLECTIONS, OnClickCollection)
        .Sized(250, 72).With(ui.Badge(out mObj_CollectionExclamation));
}
