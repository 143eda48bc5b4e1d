/*
 * Lays out the widgets of the upgrade popup and keeps hold of the ones that change. Build returns
 * the whole tree, and its As calls and out arguments store nodes in fields on the way.
 * RefreshData, ShowProgress and ShowBuilding write to those fields, so they need Build to have run
 * first.
 */
namespace Pellwick.Game.Village;

partial class PopupBuildUpgrade
{
    private LocalizedText mLocalized_Title = null!;
    private Label mText_Level = null!, mText_NextLevel = null!;
    /// <summary>
    /// Holds the arrow and the level text together, so one SetActive in RefreshData hides both.
    /// </summary>
    private Node mObj_NextLevel = null!;
    /// <summary>
    /// Starts as an empty stack; ShowBuilding puts the picture of the current building type into it
    /// and swaps it later.
    /// </summary>
    private RectNode mStand = null!;
    private ProgressBar mProgress = null!;

    protected override RectNode Build(Layout ui) => ui.Popup(
        ui.Header(Tone.Green, ui.Title(Strings.BUILD_UPGRADE).As(out mLocalized_Title), Close),
        ui.Showcase(Tone.Blue, 400,
            BuildArt.Standing(ui, "knoll").At(Align.Bottom, 0, 6),
            ui.Stack().Sized(1).Scaled(1.25f).At(Align.Bottom, 0, 50).As(out mStand),
            ui.Pill(ui.Icon(Skin.Get("up"), 30), ui.Outlined(out mText_NextLevel)).At(Align.TopRight, -16, -16).As(out mObj_NextLevel),
            ui.Stack().Sized(1).As(out mObj_UpgradeEffect)),
        ui.Plate(Tone.Ink, ui.Paragraph(out mText_Level)).AtLeast(height: 112),
        ui.StatRow(Skin.Clock, Strings.BUILD_TIME, out mText_NeedTime).As(out mObj_Time),
        ui.Bar(Tone.Green, out mProgress),
        ui.Button(Tone.Green, OnClickUpgrade, ui.ButtonCaption(out mText_Upgrade), ui.Price(ItemType.Wood, out mText_NeedWood))
            .As(out mButtonImage_Upgrade),
        ui.PriceButton(Strings.IMMEDIATELY_FINISH, ItemType.FreeGem, out mText_ImmediatelyGem, OnClickFinishImmediately)
            .As(out mObj_Immediately),
        ui.Button(Tone.Green, Strings.BUILD_FINISH, OnClickFinishUpgrade).Tall(Layout.TALL_BUTTON).With(ui.Shine())
            .As(out mObj_FinishUpgrade),
        ui.Button(Tone.Grey, Strings.BUILD_MAX_LEVEL, OnClickMax).Tall(Layout.TALL_BUTTON).As(out mObj_Max));
}
