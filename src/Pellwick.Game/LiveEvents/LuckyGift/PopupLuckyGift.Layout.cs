/*
 * Builds the lucky gift window: twelve prize slots in a ring around a gift box, the draw count
 * with its bonus row, and the quest, store and draw buttons. Build fills mSlots and mButtons_Draw
 * in index order, and the refresh code relies on it: slot 0 takes the grand prize, slots 1 and 11
 * the specials, and draw button 1 the price at index 1.
 */
namespace Pellwick.Game.LiveEvents;

public sealed partial class PopupLuckyGift
{
    /// <summary>The slots that are not the grand prize or one of the two specials.</summary>
    public const int NORMAL_SLOT_COUNT = 9;

    // Clockwise from the grand prize, which the two specials flank.
    private static readonly (float X, float Y, float Size)[] sPlaces =
    [
        (0, 200, 156), (210, 180, 128), (252, 10, 104), (252, -120, 104), (252, -250, 104), (126, -250, 104),
        (0, -250, 104), (-126, -250, 104), (-252, -250, 104), (-252, -120, 104), (-252, 10, 104), (-210, 180, 128),
    ];

    private readonly EventCountdown mCountdown = new(Strings.LUCKY_GIFT_REMAIN_FORMAT);
    private readonly List<LuckySlot> mSlots = [];
    private readonly List<EventPlayButton> mButtons_Draw = [];
    private RecyclingScroller<LuckyGiftPointRewardProto> mScrollView = null!;
    private Label mText_DrawCount = null!, mText_LastReward = null!;
    private Toggle mToggle_Skip = null!;
    private Node mObj_QuestExclamation = null!, mObj_StoreButton = null!;

    /// <summary>
    /// The point list reports a click by data index. The cell is then looked up among those on
    /// show, because the claim needs the cell itself to play its effect.
    /// </summary>
    protected override RectNode Build(Layout ui) => ui.Sheet(
        ui.Header(Tone.Teal, Strings.LUCKY_GIFT_TITLE, Close, SHEET_HEIGHT, ui.HelpButton(ContentsHelp.LuckyGift)),
        ui.EventScene("scene_gifts", 660,
                ui.Rays(300, 0.5f).At(Align.Center, 0, 180),
                ui.Icon(Skin.Get("gift_box"), 210).Playing(Motions.Pulse).At(Align.Center, 0, -40).With(ui.Shine()),
                ui.View(mCountdown).At(Align.Center, 0, -164))
            .With(ui.Repeat(sPlaces.Length, index => Slot(ui, index)))
            .With(ui.Tag(Tone.Red, out mText_LastReward).At(Align.Center, 0, 94)),
        ui.Strip(
            ui.Column(ui.Note(Strings.LUCKY_GIFT_DRAWS), ui.Strong(out mText_DrawCount).FontSize(40)).Gap(0).Wide(84),
            ui.ListRow<LuckyGiftPointListCell, LuckyGiftPointRewardProto>(out mScrollView, 104, 146).Grow()
                .Do(_ => mScrollView.OnCellClick += index => OnClickGetBonus(mScrollView.ShownCells.OfType<LuckyGiftPointListCell>()
                    .First(cell => cell.DataIndex == index)))).Pad(8, 0),
        ui.Row(
            ui.EventQuestButton(OnClickQuest, out mObj_QuestExclamation),
            ui.EventStoreButton(OnClickStore).As(out mObj_StoreButton),
            ui.Actions(DrawButton(ui, 0, Strings.LUCKY_GIFT_DRAW_ONE), DrawButton(ui, 1, Strings.LUCKY_GIFT_DRAW_TEN)).Gap(10).Grow()),
        ui.Row(ui.Spring(), ui.SkipToggle(out mToggle_Skip)).Tall(56));

    /// <summary>
    /// Index 0 is the grand prize, so its click opens the chooser and it carries the refresh icon.
    /// A click on another slot opens the info of the prize it holds at that moment.
    /// </summary>
    private RectNode Slot(Layout ui, int index)
    {
        var (x, y, size) = sPlaces[index];
        var piece = ui.View(out LuckySlot slot).Into(mSlots).Sized(size).At(Align.Center, x, y);
        return index > 0
            ? piece.OnClick(() => OnClickItem(slot))
            : piece.OnClick(OnClickLastSpecialReward)
                .With(ui.Picture(Skin.RoundButton(Tone.Blue)).Sized(52).At(Align.Right, 26).With(ui.Icon(Skin.Refresh, 32)));
    }

    /// <summary>
    /// The index reads both the price and the number of draws from the settings, so the buttons
    /// must be built in the order of those arrays.
    /// </summary>
    private RectNode DrawButton(Layout ui, int index, int caption) =>
        ui.View(new EventPlayButton(caption, ItemType.Clover, () => OnClickDraw(index))).Named($"Draw{index}").Into(mButtons_Draw);
}
