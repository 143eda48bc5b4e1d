/*
 * Lays out the battle preparation popup from top to bottom: title, battlefield with clear marks, a
 * stepper through the reward tiers, the deck and the start button. Build fills the fields and
 * lists that OpenPopup and ShowTier write to later, so it has to run before them.
 */
namespace Pellwick.Game.Stages;

partial class PopupStageBattle
{
    private const int REWARD_SLOTS = 4;

    private readonly List<Node> mObj_Carrot = [];
    private readonly List<ItemSlot> mItemSlot = [];
    private Label mText_Title = null!, mText_Stamina = null!, mText_ItemInfo = null!;
    /// <summary>
    /// Kept so that the tutorial steps can point at the start button.
    /// </summary>
    private RectNode mTransform_Battle = null!;
    private Diorama mDiorama = null!;
    private DeckPanel mDeck = null!;

    protected override RectNode Build(Layout ui) => ui.Popup(
        ui.Header(Tone.Red, ui.Title(out mText_Title), Close, corner: ui.RoundButton(Tone.Blue, Skin.Help, OnClickHelp, size: 60)),
        ui.View(new Diorama(scale: 0.85f, figureX: 60)).Tall(230).As(out mDiorama)
            .With(ui.Strip(ui.ClearMarks(mObj_Carrot, 50)).At(Align.BottomLeft, 14, 14)),
        ui.Stepper(
            OnClickPrev,
            ui.Well(ui.Text(out mText_ItemInfo).FontSize(24).OneLine(), ui.ItemRow(mItemSlot, REWARD_SLOTS, size: 92).Tall(92)).Gap(6)
                .Grow(),
            OnClickNext),
        ui.View(new DeckPanel(RabbitDeckType.Stage, OnAutoBatch)).As(out mDeck),
        ui.PriceButton(Strings.STAGE_START_BATTLE, ItemType.Stamina, out mText_Stamina, OnClickBattle).As(out mTransform_Battle));
}
