/*
 * Lays out the crop window and fills the fields that the rest of the class writes to. Build passes
 * the showcase and the action buttons to Frame, and nothing here decides what is visible:
 * OpenPopup and ShowPanel do that afterwards.
 */
namespace Pellwick.Game.Farms;

partial class PopupCropInfoBase
{
    private Label mText_RemainTime = null!, mText_NeedGem = null!, mText_BulkCount = null!, mText_BulkNeedGem = null!;
    private Label mText_CurrentTonic = null!, mText_Gem = null!, mText_DecreaseTime = null!;
    /// <summary>
    /// mObj_ItemOpen holds the ways to skip the wait and mObj_ItemPlanting the plain open button;
    /// ShowPanel shows one of the two.
    /// </summary>
    private Node mObj_ItemOpen = null!, mObj_ItemPlanting = null!, mObj_AllPlanting = null!, mObj_BulkGemOpen = null!;
    private Node mObj_DecreaseTime = null!;
    private Image mImage_TonicIcon = null!;

    /// <summary>
    /// The open button must stay the first child of mObj_ItemPlanting, because OpenButton reads
    /// Child(0). The time-cutting ad button sits inside mObj_ItemOpen and is hidden with it.
    /// </summary>
    protected override RectNode Build(Layout ui) => Frame(ui,
        slot =>
        [
            slot.At(Align.Center, 0, 22),
            ui.Pill(ui.Price(ItemType.FreeGem, out mText_Gem).FontSize(24)).At(Align.TopRight, -16, -16),
            ui.Countdown(out mText_RemainTime).At(Align.Bottom, 0, 16),
        ],
        ui.Column(
            ui.Actions(
                ui.Button(Tone.Green, OnClickOpenWithTonic,
                    ui.ButtonCaption(Strings.CROP_USE_TONIC), ui.Price(out mImage_TonicIcon, out mText_CurrentTonic)),
                ui.PriceButton(Strings.CROP_OPEN_NOW, ItemType.FreeGem, out mText_NeedGem, OnClickOpenWithGem)),
            ui.AdButton(out mText_DecreaseTime, OnClickDecreaseTime).As(out mObj_DecreaseTime)).As(out mObj_ItemOpen),
        ui.Column(ui.Button(Tone.Green, Strings.CROP_OPEN, OnClickOpen).With(ui.Shine())).As(out mObj_ItemPlanting),
        ui.AdButton(Strings.CROP_OPEN_ALL, OnClickOpenAll).As(out mObj_AllPlanting),
        ui.Button(Tone.Purple, OnClickBulkOpenWithGem,
            ui.Row(ui.Outlined(out mText_BulkCount), ui.Price(ItemType.FreeGem, out mText_BulkNeedGem)).Gap(24))
            .As(out mObj_BulkGemOpen));
}
