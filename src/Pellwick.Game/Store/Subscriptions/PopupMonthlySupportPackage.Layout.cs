/*
 * Lays out the monthly package's popup and fills the fields that the logic in the other half of
 * the class works on. The purchase button, the claim button and the countdown are all built here,
 * and RefreshData decides which of them are visible.
 */
namespace Pellwick.Game.Store;

partial class PopupMonthlySupportPackage
{
    private Label mText_Title = null!;
    private PurchaseButton mPurchaseButton = null!;
    private Node mObj_Button = null!, mObj_Time = null!;
    /// <summary>
    /// The cell counts are fixed in Build: 3 daily, 6 milestone and 1 final. A reward list that
    /// outgrows its count is cut by the slot's Setup, so raise the number here.
    /// </summary>
    private MonthlySupportRewardSlot mSlot_Daily = null!, mSlot_Milestone = null!, mSlot_Final = null!;

    protected override RectNode Build(Layout ui) => ui.Popup(ui.Header(Tone.Teal, ui.Title(out mText_Title), Close),
        ui.Showcase(Tone.Teal, 300,
            ui.Icon("pack_crate", 170).At(Align.Bottom, -170, 70),
            ui.Icon("pack_gems_5", 170).At(Align.Bottom, 175, 70),
            ui.Figure(StoreCast.COURIER, scale: 0.9f).At(Align.Bottom, 0, 74),
            ui.Outlined(Strings.MONTHLY_SUPPORT_DESC).Sized(540, 40).At(Align.Bottom, 0, 20)),
        ui.Row(
            ui.View(new MonthlySupportRewardSlot(Strings.MONTHLY_SUPPORT_EVERY_DAY, 3)).Grow().As(out mSlot_Daily),
            ui.View(new MonthlySupportRewardSlot(Strings.MONTHLY_SUPPORT_LAST_DAY, 1)).Wide(200).As(out mSlot_Final)),
        ui.View(new MonthlySupportRewardSlot(Strings.MONTHLY_SUPPORT_MILESTONES, 6)).As(out mSlot_Milestone),
        ui.Row(ui.Countdown(out _).Having(new DayCountdown(Strings.NEXT_GIFT_TIME_FORMAT))).As(out mObj_Time),
        ui.View(new PurchaseButton()).Wide(340).As(out mPurchaseButton),
        ui.Button(Tone.Green, Strings.STORE_CLAIM, OnClickReceive).Wide(340).As(out mObj_Button));
}
