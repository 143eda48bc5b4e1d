/*
 * Presents the two perks of ad removal and leads to the store. OpenPopup only shows the window, as
 * its texts are fixed when it is built. The button closes it and then requests the package tab,
 * where the purchase itself is made.
 */
namespace Pellwick.Game.Store;

/// <summary>Tells a player who watches many videos that they can be skipped.</summary>
public sealed class PopupAdsRemovePopup : PopupBase
{
    public WindowResult OpenPopup() => OpenForResult();

    public void OnClickGoToStore()
    {
        // Closes first, so this window is gone when the store is requested.
        Close();
        PopupStore.Request(StoreDialogType.Package);
    }

    protected override RectNode Build(Layout ui) => ui.Popup(ui.Header(Tone.Blue, Strings.PERK_ADS_REMOVE, Close),
        ui.Showcase(Tone.Blue, 300,
            ui.Figure(StoreCast.SHOPKEEPER, facesRight: true).At(Align.Bottom, -130, 36),
            ui.Icon("perk_ads_remove", 190).Playing(Motions.Pulse).At(Align.Center, 115),
            ui.Shine()),
        ui.Strip(ui.Icon("perk_ads_remove"), ui.Text(Strings.ADS_REMOVE_SKIP_DESC).Left().Grow()),
        ui.Strip(ui.Icon("perk_play_x2_speed"), ui.Text(Strings.ADS_REMOVE_SPEED_DESC).Left().Grow()),
        ui.Button(Tone.Yellow, Strings.STORE_GO_TO, OnClickGoToStore).Wide(340));
}
