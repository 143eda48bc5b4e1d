/*
 * Lays out the stage result window: carrots for a win, tips for a loss, the reward panel and the
 * two buttons. Everything is built at once, and the rest of the class then switches nodes on and
 * off through the lists and fields that Build fills.
 */
namespace Pellwick.Game.Battle;

partial class PopupStageResult
{
    private const int CARROT_COUNT = 3;

    private readonly List<Node> mCarrots = [], mObj_Tips = [];
    private readonly RewardSlots mItemSlots = new(columns: 5, rowGap: 28);
    private Node mObj_Rewards = null!, mObj_DoubleReward = null!, mRect_Close = null!;
    private Label mText_Stage = null!;

    /// <summary>
    /// The middle carrot, at index 1, is larger than its neighbours. All the tips are built here,
    /// and NoteLoss leaves one of them visible.
    /// </summary>
    protected override RectNode Build(Layout ui) => Frame(ui,
        clear: new(Strings.RESULT_VICTORY, ui.Row(ui.Repeat(CARROT_COUNT, index => Carrot(ui, size: index == 1 ? 160 : 128))).Gap(4)),
        fail: new(Strings.RESULT_DEFEAT,
            ui.Tip(HudArt.Get("seeds"), Strings.RESULT_TIP_SEEDS).Into(mObj_Tips),
            ui.Tip(HudArt.Get("cards"), Strings.RESULT_TIP_CARDS).Into(mObj_Tips),
            ui.Tip(Skin.Icon("R_2_02"), Strings.RESULT_TIP_RABBITS).Into(mObj_Tips),
            ui.Tip(Skin.Icon("R_1_01"), Strings.RESULT_TIP_MOVE).Into(mObj_Tips),
            ui.Tip(HudArt.Get("heart"), Strings.RESULT_TIP_FARM).Into(mObj_Tips)),
        ui.Paper(ui.Row(ui.Divider().Grow(), ui.Strong(out mText_Stage), ui.Divider().Grow()), ui.View(mItemSlots)).Gap(20)
            .As(out mObj_Rewards),
        ui.Row(
            ui.AdButton(Strings.RESULT_DOUBLE_REWARD, OnClickDoubleReward).Wide(360).With(ui.Shine()).As(out mObj_DoubleReward),
            ui.LeaveButton(Tone.Green, Strings.RESULT_CONTINUE, Close).Wide(290).As(out mRect_Close)).Tall(104));

    /// <summary>
    /// The empty carrot is always in view. The full one lies over it, hidden, and goes into
    /// mCarrots, where CoAwardCarrots finds it.
    /// </summary>
    private RectNode Carrot(Layout ui, float size) => ui.Icon(HudArt.Get("carrot_empty"), size).With(
        ui.Stack(ui.Burst(Skin.Sparkle, count: 8, radius: size * 0.9f, size: 40),
            ui.Icon(HudArt.Get("carrot"), size).Playing(Motions.Stamp), ui.Shine())
            .Named("Carrot").Fill().Into(mCarrots).Hidden());
}
