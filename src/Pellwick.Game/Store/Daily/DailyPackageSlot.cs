/*
 * Draws one daily offer and passes a tap on its buy buttons to the owning dialog. Setup joins the
 * table row with the player's record, which holds the rolled item and whether it was bought, and
 * RefreshPrice then sets the price button. The slot decides nothing about the purchase; the dialog
 * calls GetReward once the purchase is saved.
 */
namespace Pellwick.Game.Store;

/// <summary>One offer of the daily store.</summary>
public sealed class DailyPackageSlot(StoreDialogDailyStore owner) : Component, IView
{
    /// <summary>
    /// Colours the price white when the player can pay and coral when not.
    /// </summary>
    private readonly TextColorOnOff mTextColor = new(Color.White, Palette.Coral);
    private RewardSlot mSlot = null!;
    private Label mText_Name = null!, mText_Price = null!;
    private ButtonImage mButtonImage = null!;
    private Image mImage_Currency = null!;
    private Node mObj_Ads = null!, mObj_Free = null!;
    private Animator mAnim_Get = null!;

    public DailyStoreProto ProtoData { get; private set; } = null!;

    public string ItemName => mSlot.ItemName;

    /// <summary>For a rabbit offer, the rabbit that was rolled.</summary>
    public int ItemID { get; private set; }

    public RectNode Build(Layout ui) => ui.Paper(
            ui.Strong(out mText_Name).FontSize(24),
            ui.View(out mSlot).Sized(120).OnClick(OnClickItem),
            ui.Button(Tone.Yellow, OnClickBuy, ui.Row(ui.Icon(out mImage_Currency), ui.Outlined(out mText_Price).Having(mTextColor)).Gap(6))
                .Tall(Layout.SMALL_BUTTON).As(out mButtonImage),
            ui.AdButton(Strings.FREE, OnClickBuy).Tall(Layout.SMALL_BUTTON).As(out mObj_Ads),
            ui.SmallButton(Tone.Green, Strings.FREE, OnClickBuy).FontSize(28).With(ui.Shine()).As(out mObj_Free))
        .Gap(6).Pad(new Insets(16, 10, 16, 18)).With(ui.TakenMark(out mAnim_Get));

    /// <summary>
    /// The row must be in the player's DailyStoreData, since the record is looked up by key.
    /// </summary>
    public void Setup(DailyStoreProto row)
    {
        var record = UserManager.UserData.DailyStoreData[row.ID];
        (ProtoData, ItemID) = (row, record.ItemID);
        // Has to come before the name is set, because ItemName is read from mSlot.
        mSlot.Show(row.ItemType, ItemID, row.ItemCount);
        mText_Name.Text = ItemName;
        // Free and ad offers have their own buttons, while gem and gold offers use the price
        // button that RefreshPrice switches.
        mObj_Free.SetActive(row.BuyItemType == BuyItemType.Free);
        mObj_Ads.SetActive(row.BuyItemType == BuyItemType.Ads);
        RefreshPrice();
        mAnim_Get.ShowTakenMark(record.IsBuy);
    }

    /// <summary>
    /// Plays the mark as an animation, where Setup only shows it in its present state.
    /// </summary>
    public void GetReward() => mAnim_Get.PlayTakenMark();

    private void RefreshPrice()
    {
        var currency = DailyLineup.CurrencyOf(ProtoData);
        // A null currency means that nothing is paid, so the price button goes and its contents
        // are left as they were.
        mButtonImage.SetActive(currency is not null);
        if (currency is { } type)
        {
            var price = StatusHelper.GetDailyStorePrice(ProtoData);
            // Only changes the look. The button still reports taps, and the dialog checks the
            // price again.
            var canAfford = DailyLineup.CanAfford(ProtoData, price);
            // Gold goes through GetNumberSymbols, while gems are written out in full.
            mText_Price.Text = type == ItemType.Gold ? ExtensionComponents.GetNumberSymbols(price) : $"{price}";
            mButtonImage.OnOffImage(canAfford);
            mTextColor.OnOffColor(canAfford);
            mImage_Currency.Sprite = ResourceManager.Instance.Currencies[type];
            mImage_Currency.RectNode.Sized(type == ItemType.Gold ? 40 : 35);
        }
    }

    private void OnClickBuy() => owner.OnClickBuy(this);

    /// <summary>
    /// Uses the rolled ItemID, since for a rabbit offer the row's own ItemID is a grade.
    /// </summary>
    private void OnClickItem() => PackageItemSlot.ShowInfo(ProtoData.ItemType, ItemID);
}
