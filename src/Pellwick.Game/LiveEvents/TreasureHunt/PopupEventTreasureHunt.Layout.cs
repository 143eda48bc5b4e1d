/*
 * Builds the treasure hunt sheet: a pyramid of cards, the countdown, the key count, the number of
 * closed cards per grade and the action buttons. Card and GradeCount append to lists while Build
 * runs, and RefreshData later reads those lists by position. The order of building is therefore
 * part of the data mapping.
 */
namespace Pellwick.Game.LiveEvents;

public sealed partial class PopupEventTreasureHunt
{
    /// <summary>
    /// Row 0 holds one card and row 5 holds six, so the pyramid has 6 * 7 / 2 = 21 cards.
    /// </summary>
    public const int SLOT_COUNT = PYRAMID_ROWS * (PYRAMID_ROWS + 1) / 2;

    private const int PYRAMID_ROWS = 6;

    private readonly EventCountdown mCountdown = new(Strings.EVENT_END_TIME_FORMAT);
    private readonly List<TreasureHuntSlot> mSlots = [];
    /// <summary>
    /// The position in this list is taken as the grade's number. Enum.GetValues gives the grades in
    /// ascending order, so their values must run from 0 without gaps.
    /// </summary>
    private readonly List<Label> mText_RemainCounts = [];
    private Label mText_Currency = null!;
    private Node mObj_QuestExclamation = null!;

    protected override RectNode Build(Layout ui) => ui.Sheet(
        ui.Header(Tone.Orange, Strings.TREASURE_HUNT_TITLE, Close, SHEET_HEIGHT, ui.HelpButton(ContentsHelp.TreasureHunt)),
        ui.EventScene("scene_desert", 800,
            ui.Column(ui.Repeat(PYRAMID_ROWS, row => ui.Row(ui.Repeat(row + 1, _ => Card(ui))).Gap(5).Tall(TreasureHuntSlot.HEIGHT)))
                .Gap(3).At(Align.Bottom, 0, 34),
            ui.View(mCountdown).At(Align.TopLeft, 14, -14),
            ui.Pill(ui.Price(ItemType.EventTreasureHuntKey, out mText_Currency)).AtLeast(130, 44).At(Align.TopRight, -14, -14),
            ui.EventQuestButton(OnClickQuest, out mObj_QuestExclamation).At(Align.TopLeft, 22, -84),
            ui.EventStoreButton(OnClickStore).At(Align.TopRight, -22, -84)),
        ui.Column(
            ui.Note(Strings.TREASURE_HUNT_LEFT),
            ui.Actions([.. Enum.GetValues<TreasureHuntGradeType>().Select(grade => GradeCount(ui, grade))]).Gap(6)).Gap(4),
        ui.Actions(
            ui.Button(Tone.Blue, Strings.TREASURE_HUNT_NEW_BOARD, OnClickResetGame),
            ui.Button(Tone.Yellow, Strings.TREASURE_HUNT_OPEN_TEN, OnClickRandom10Open),
            ui.Button(Tone.Green, Strings.TREASURE_HUNT_OPEN_ALL, OnClickOpenAll)).FontSize(28).Gap(10));

    /// <summary>
    /// The slot is added before Count is read, so names start at Card1, like the number on the
    /// card's back.
    /// </summary>
    private RectNode Card(Layout ui) =>
        ui.View(out TreasureHuntSlot slot).Into(mSlots).Named($"Card{mSlots.Count}").OnClick(() => OnClickCard(slot));

    private RectNode GradeCount(Layout ui, TreasureHuntGradeType grade) =>
        ui.Strip(ui.Icon(TreasureHuntSlot.MarkOf(grade), 52), ui.Outlined("").FontSize(34).Into(mText_RemainCounts)).Pad(6, 4).Gap(6);
}
