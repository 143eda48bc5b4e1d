/*
 * Lays out the donation popup: three gifts with their amounts, the donations left, and a free and
 * a paid button of which Refresh shows at most one. The point and experience amounts are read
 * once, when the layout is built, while the coin amount and the price are labels that OpenPopup
 * fills at each opening.
 */
namespace Pellwick.Game.Guild;

partial class PopupGuildDonation
{
    private Label mText_CoinCount = null!, mText_RemainCount = null!, mText_Price = null!;
    private Node mObj_Champion = null!, mBtn_DonationFree = null!, mBtn_Donation = null!;
    /// <summary>
    /// Covers the row of gifts, which AcknowledgeTap stamps at each accepted tap.
    /// </summary>
    private Animator mAnimator_Gifts = null!;

    protected override RectNode Build(Layout ui) => ui.Popup(Strings.GUILD_DONATE, Close,
        ui.Showcase(Tone.Teal, 280,
            ui.Row(
                Gift(ui, Skin.Star, Strings.GUILD_POINTS, ui.Outlined($"x{GuildManager.DonationPoint}")),
                Gift(ui, Skin.Up, Strings.GUILD_EXP, ui.Outlined($"x{GuildManager.DonationExp}")),
                Gift(ui, ResourceManager.Instance.Currencies[ItemType.GuildCoin], Strings.GUILD_COINS, ui.Outlined(out mText_CoinCount)))
                .Playing(Motions.FadeIn).As(out mAnimator_Gifts),
            ui.Icon(ResourceManager.Instance.GuildChampion, 56).At(Align.TopRight, -14, -10).As(out mObj_Champion)),
        ui.Strong(out mText_RemainCount).FontSize(28),
        ui.Note(Strings.GUILD_DONATION_HINT),
        ui.Button(Tone.Green, OnClickDonationFree, ui.ButtonCaption(Strings.GUILD_DONATE), ui.Outlined(Strings.UI_FREE)).As(out mBtn_DonationFree),
        ui.PriceButton(Strings.GUILD_DONATE, ItemType.FreeGem, out mText_Price, OnClickDonation).As(out mBtn_Donation));

    private static RectNode Gift(Layout ui, Sprite? icon, int name, RectNode count) =>
        ui.Column(ui.Icon(icon, 100), count.FontSize(34), ui.Outlined(name).FontSize(22)).Gap(2).Wide(170);
}
