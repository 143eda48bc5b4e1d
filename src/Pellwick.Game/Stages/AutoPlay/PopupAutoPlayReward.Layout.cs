/*
 * Builds the popup's node tree and, through the out parameters, fills the fields that the rest of
 * the class reads and writes. The haul art and the reward list start hidden; RefreshData later
 * shows them, or the empty text, by whether there are rewards. Both claim buttons go into
 * mButtons, so that they can be switched together.
 */
namespace Pellwick.Game.Stages;

partial class PopupAutoPlayReward
{
    /// <summary>
    /// Shared by the list's cells and by ShowCentred's width sum, which must agree: three rewards
    /// need 3 * 140 = 420 before spacing and padding.
    /// </summary>
    private const float COLUMN_WIDTH = 140;

    private readonly List<ButtonImage> mButtons = [];
    private RecyclingScroller<ItemData> mScrollView = null!;
    private Node mObj_Empty = null!, mObj_Haul = null!, mRect_Get = null!, mRect_Close = null!;
    private Label mText_Time = null!, mText_Info = null!;
    private ProgressBar mProgress = null!;

    protected override RectNode Build(Layout ui) => ui.Popup(Strings.AUTO_PLAY_TITLE, Close,
        ui.Showcase(Tone.Blue, 330,
            BuildArt.Standing(ui, "knoll").At(Align.Bottom, 0, 6),
            BuildArt.Building(ui, BuildType.AutoReward).At(Align.Bottom, 0, 52),
            ui.Figure("R_1_01", "move", 0.62f, facesRight: true).At(Align.Bottom, -190, 30),
            BuildArt.Standing(ui, "haul").At(Align.Bottom, 186, 30).As(out mObj_Haul).Hidden()),
        ui.Row(ui.Icon(Skin.Clock, 44), ui.Bar(Tone.Yellow, out mProgress, out mText_Time, 44).FontSize(26).Grow()),
        ui.Well(
            ui.ListRow<AutoPlayRewardListCell, ItemData>(out mScrollView, COLUMN_WIDTH, 140).Hidden(),
            ui.Text(Strings.EMPTY_AUTO_REWARD_DESC).As(out mObj_Empty)).Tall(164),
        ui.Note(out mText_Info).AtLeast(height: 28),
        ui.Actions(
            ui.AdButton(Strings.AUTO_PLAY_CLAIM_DOUBLE, OnClickGet2x).Into(mButtons),
            ui.Button(Tone.Green, Strings.STAGE_GIFT_CLAIM, OnClickGet).Into(mButtons).As(out mRect_Get)),
        ui.View(new BuildUpgradeButton(BuildType.AutoReward))).As(out mRect_Close, "Close");
}
