/*
 * Gives stamina in two ways that meet in Gain, which grants it and turns the popup's answer to
 * true. The video path starts in OnClickAds and pays out in the event handler, while the gem path
 * runs from OnClickBuy into CoWaitBuy, which asks first and spends afterwards. The stored buy
 * count doubles as the index into the price list, so it settles the next price, the buys left and
 * when the day is sold out.
 */
namespace Pellwick.Game.Stages;

/// <summary>Refills stamina for a video, or for gems at a price that rises through the day. Answers whether any was gained.</summary>
public sealed partial class PopupStamina : PopupBase<bool>
{
    private const string NO_PRICE = "-";

    private static readonly Color BUY_LOCKED_COLOR = new(0.45f, 0.45f, 0.45f);

    private static int[] Prices => DataManager.GameSettings.StaminaBuyPrices;
    private static AdsData? Video => AdsData.Find(AdsType.StaminaRecover);
    private static int VideoAmount => Video?.ProtoData.RewardCount ?? 0;

    /// <summary>
    /// Kept within 0 and the number of prices, where the upper end means sold out: with three
    /// prices, a stored count of 5 reads as 3.
    /// </summary>
    public static int BuyCountToday() => Math.Clamp(UserManager.UserData.StaminaBuyCount, 0, Prices.Length);

    public static bool IsSoldOutToday() => BuyCountToday() >= Prices.Length;

    /// <summary>
    /// Valid only while IsSoldOutToday is false, because a sold-out count is one past the last
    /// price.
    /// </summary>
    public static int NextBuyPrice() => Prices[BuyCountToday()];

    public WindowResult<bool> OpenPopup()
    {
        var result = OpenForResult();
        mGemItem.SetupStamina(DataManager.GameSettings.StaminaBuyGetCount);
        RefreshAdsUI();
        RefreshBuyUI();
        return result;
    }

    /// <summary>
    /// Grants nothing itself; the stamina comes through EventAdsStaminaRecover, which is bound to
    /// the same ads type.
    /// </summary>
    public void OnClickAds() => AdsManager.Instance.ShowAd(AdsType.StaminaRecover);

    public void OnClickBuy()
    {
        // Tested before the gems, since NextBuyPrice has no entry to read once the day is sold
        // out.
        if (!ToastManager.Require(!IsSoldOutToday(), Strings.CANT_PLAY_TODAY_ANYMORE))
        {
            RefreshBuyUI();
        }
        else if (ToastManager.Require(EventRewardHelper.TotalGem >= NextBuyPrice(), Strings.ERR_NOT_ENOUGH_GEM))
        {
            StartTask(CoWaitBuy());
        }
    }

    private static string Describe(int amount, int format) =>
        DescriptionStringHelper.GetRegexStringFormat([StringTable.GetString(StringConstants.ITEM_NAMES[ItemType.Stamina]), $"{amount}"],
            format);

    [EventHandler(AdsType.StaminaRecover, 0)]
    private void EventAdsStaminaRecover() => AddAdsStamina();

    private void AddAdsStamina()
    {
        RefreshAdsUI();
        Gain(VideoAmount);
        SaveHelper.Save([SaveKeys.ADS_DATA, SaveKeys.ITEM_DATA], block: false);
    }

    private Routine CoWaitBuy()
    {
        var (index, price, amount) = (BuyCountToday(), NextBuyPrice(), DataManager.GameSettings.StaminaBuyGetCount);
        var question = GlobalPopupManager.Instance.Open(
            StringTable.GetString(Strings.TITLE_NOTICE), Describe(amount, Strings.BUY_FORMAT), ItemType.FreeGem, price, Strings.BUY);
        yield return question;
        if (question is not { Value: true })
        {
            yield break;
        }

        // The price that was agreed to no longer holds if the day's count moved while the question was up.
        if (BuyCountToday() == index && EventRewardHelper.SpendGem(price))
        {
            // Reached only once the gems are spent, as SpendGem is the last condition tried.
            UserManager.UserData.StaminaBuyCount = index + 1;
            Gain(amount);
            NetworkManager.Instance.SaveEssential(SaveKeys.ITEM_DATA, SaveKeys.STAMINA_BUY_COUNT);
        }

        RefreshBuyUI();
    }

    /// <summary>
    /// Changes the stamina in memory only, so each caller saves the item data after it.
    /// </summary>
    private void Gain(int amount)
    {
        EventRewardHelper.Grant(ItemType.Stamina, amount);
        Answer = true;
        SoundManager.Instance.PlayUISound(EffectSoundType.ItemGet);
        ToastManager.Instance.Show(Describe(amount, Strings.GET_ITEM_FORMAT));
    }

    private void RefreshAdsUI()
    {
        var viewsLeft = Video?.Count ?? 0;
        mObj_AdsOffer.SetActive(viewsLeft > 0);
        mAdsItem.SetupStamina(VideoAmount);
        mText_AdsLeft.Text = StringTable.GetStringFormatKey(Strings.STAMINA_LEFT_TODAY_FORMAT, viewsLeft);
    }

    private void RefreshBuyUI()
    {
        var hasPrices = Prices.Length > 0;
        if (!hasPrices)
        {
            Log.Error("[PopupStamina] StaminaBuyPrices is empty, so purchases are closed. Check the game settings.");
        }

        // A sold-out day keeps showing the last price: with three prices and three buys, the index
        // is held at 2.
        mText_Price.Text = hasPrices ? $"{Prices[Math.Min(BuyCountToday(), Prices.Length - 1)]}" : NO_PRICE;
        mText_BuysLeft.Text = StringTable.GetStringFormatKey(Strings.STAMINA_LEFT_TODAY_FORMAT, Prices.Length - BuyCountToday());
        // Stays clickable when sold out, only greyed, so that a click can still explain itself
        // through the toast in OnClickBuy.
        mButton_Buy.Interactable = hasPrices;
        mButton_Buy.Node.Require<Image>().Color = IsSoldOutToday() ? BUY_LOCKED_COLOR : Color.White;
    }
}
