/*
 * Prices one draw and a bulk draw of a crop in gems, and starts the opening when either is bought.
 * OpenPopup stores the price of one draw, derives the bulk offer from it and then hands the item
 * to OpenOn. Both buttons end in Buy, which builds the CropDraw for the request.
 */
namespace Pellwick.Game.Store;

/// <summary>Sells draws of one crop for gems, singly or in bulk. The crops are opened at once and never reach the bag.</summary>
public abstract class PopupStoreCropBase(CropYield contents) : PopupCropBase(contents)
{
    private Label mText_NeedGem = null!, mText_BulkCount = null!, mText_BulkNeedGem = null!;
    private Node mObj_BulkBuy = null!;
    private int mNeedGem, mBulkCount, mBulkNeedGem;

    /// <summary>
    /// A bulk offer needs at least two draws and a price of at least one gem, so a configured count
    /// of 0 or 1 hides the button and also stops its click.
    /// </summary>
    private bool HasBulk => mBulkCount >= 2 && mBulkNeedGem >= 1;

    /// <param name="needGem">The price of one draw.</param>
    public WindowResult OpenPopup(int itemID, int needGem)
    {
        // Must be set before SetupBulkButton, which multiplies it.
        mNeedGem = needGem;
        mText_NeedGem.SetNumber(needGem);
        SetupBulkButton();
        return OpenOn(itemID);
    }

    public void OnClickOpenWithGem() => Buy(1, mNeedGem);

    public void OnClickOpenBulkWithGem()
    {
        if (HasBulk)
        {
            Buy(mBulkCount, mBulkNeedGem);
        }
    }

    public void OnClickItem() => MainWindowLinker.Instance.PopupItemWay.OpenPopup(Crop.Item.ItemType, Crop.Item.ID, allowMove: false);

    protected override RectNode Build(Layout ui) => Frame(ui,
        slot => [slot.OnClick(OnClickItem)],
        ui.Actions(
            ui.PriceButton(Strings.CROP_OPEN_ONE, ItemType.FreeGem, out mText_NeedGem, OnClickOpenWithGem),
            ui.Button(Tone.Purple, OnClickOpenBulkWithGem,
                ui.ButtonCaption(out mText_BulkCount), ui.Price(ItemType.FreeGem, out mText_BulkNeedGem))
                .As(out mObj_BulkBuy)));

    private void SetupBulkButton()
    {
        mBulkCount = DataManager.GameSettings.StoreCropBulkDrawCount;
        // Bulk gives no discount: 10 draws at 30 gems cost 300.
        mBulkNeedGem = mBulkCount * mNeedGem;
        mObj_BulkBuy.SetActive(HasBulk);
        mText_BulkCount.Text = StringTable.GetStringFormatKey(Strings.STORE_CROP_BULK_DRAW_FORMAT, mBulkCount);
        mText_BulkNeedGem.SetNumber(mBulkNeedGem);
    }

    private void Buy(int count, int needGem)
    {
        // A tap during a running request is dropped before the gem check.
        if (!IsRequesting && RequireGems(needGem))
        {
            StartRequest(CoOpen(new CropDraw(Crop, DrawPayment.Gem, count, needGem) { IsStorePurchase = true }));
        }
    }
}
