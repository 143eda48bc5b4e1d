/*
 * Builds the draft window and, in doing so, fills the card list and the refresh controls that
 * RefreshData later deals to, shows or hides, so the build has to come before the first roll.
 */
namespace Pellwick.Game.Battle;

partial class PopupCardDraft
{
    /// <summary>
    /// RefreshData asks for as many offers as there are slots, and its tutorial branch points at
    /// mSlots[1], so at least 2 are needed.
    /// </summary>
    private const int SLOT_COUNT = 3;

    private readonly List<DraftSlot> mSlots = [];
    private Node mObj_Refresh = null!, mObj_RefreshAds = null!;
    private Label mText_RefreshCount = null!;

    protected override RectNode Build(Layout ui) => ui.Overlay(onTap: null,
        ui.Stack(ui.Picture(Skin.Glow).Tint(Palette.Gold.WithAlpha(0.5f)).Sized(760, 360),
            ui.Ribbon(Tone.Yellow, ui.Title(Strings.DRAFT_TITLE))).Tall(150),
        ui.Row(ui.Repeat(SLOT_COUNT, index => ui.View(new DraftSlot(index, () => OnClickSlot(index))).Named($"Card{index}").Into(mSlots))),
        ui.Row(
            ui.Button(Tone.Green, OnClickRefresh, ui.ButtonCaption(Strings.DRAFT_REFRESH),
                ui.Row(ui.Icon(Skin.Refresh, 32), ui.Outlined(out mText_RefreshCount).FontSize(24)).Gap(8)).Wide(250).As(out mObj_Refresh),
            ui.AdButton(Strings.DRAFT_REFRESH, OnClickRefreshWithAds).Sized(250, Layout.TALL_BUTTON).As(out mObj_RefreshAds)).Gap(20)
                .Tall(170));
}
