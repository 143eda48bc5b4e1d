/*
 * Runs the daily offers tab: it rolls the lineup when one is due, shows it, rerolls it after an ad
 * and sells the offers. Refresh is the entry point and ends with the crop draws below the lineup.
 * A purchase goes from a slot to OnClickBuy and on to CoWaitBuy, which asks, spends, grants and
 * then waits for the save. The player's DailyStoreData is the state that everything shares, and
 * ShowLineup must follow each change to it, so that no slot stands for an offer that is gone.
 */
namespace Pellwick.Game.Store;

/// <summary>The store's first tab: single offers that are rolled on the device once a day, and can each be bought once.</summary>
public sealed partial class StoreDialogDailyStore : StoreDialogBase
{
    /// <summary>
    /// Space kept free below the offers for the ad button, which is anchored to the bottom of the
    /// grid.
    /// </summary>
    private const float ADS_REFRESH_ROOM = 150;
    private const int THIRD_STAGE = 3;

    private readonly List<DailyPackageSlot> mSlots = [];
    private GridLayout mGridLayoutGroup = null!;
    private Node mObj_AdsRefresh = null!;
    private Label mText_AdsCount = null!;

    private static UserData Player => UserManager.UserData;

    /// <summary>The badge: a new lineup or a free offer is waiting.</summary>
    public static bool HasClaimable() => UserManager.HasUserData && (Player.DailyStoreInit || Player.DailyStoreData.Values
        .Any(record => !record.IsBuy && DataManager.DailyStores.GetValueOrDefault(record.ID)?.BuyItemType == BuyItemType.Free));

    /// <summary>
    /// True if a saved offer has no row in the table any more. DailyLineup.Offers looks rows up by
    /// key and would fail on it, so Refresh rolls a new lineup first.
    /// </summary>
    public static bool HasLegacyDailyStoreProduct() => Player.DailyStoreData.Keys.Any(id => !DataManager.DailyStores.ContainsKey(id));

    public static void InitDefaultDatas()
    {
        DailyLineup.RollForNewDay();
        NetworkManager.Instance.SaveEssential(SaveKeys.DAILY_STORE_DATA, SaveKeys.DAILY_STORE_INIT);
    }

    public override void Refresh()
    {
        // Must come before ShowLineup, which reads the records.
        if (Player.DailyStoreInit || HasLegacyDailyStoreProduct())
        {
            InitDefaultDatas();
        }

        ShowLineup();
        RefreshDrawSlots();
        // The tutorial hand points to the first slot because RollForNewDay puts the free offer at
        // index 0.
        ContentLock_Hand.Step(TutorialType.BuyDailyStoreFree_Main, TutorialType.BuyDailyStoreFree_Slot, mSlots[0].Node);
    }

    public void ApplyAdsRefreshSlot(bool isOn)
    {
        mObj_AdsRefresh.SetActive(isOn);
        mGridLayoutGroup.Padding = new Insets(0, 0, 0, isOn ? ADS_REFRESH_ROOM : 0);
        // The padding has changed the height of the grid, so the scroll content is laid out again.
        mScrollView.Content?.RebuildLayout();
    }

    public void OnClickAdsRefresh() => AdsManager.Instance.ShowAd(AdsType.DailyStoreRefresh, false);

    /// <summary>
    /// Runs when the ad has finished. The new lineup has neither free nor ad offers, as Reroll
    /// leaves both out.
    /// </summary>
    [EventHandler(AdsType.DailyStoreRefresh, 0)]
    public void EventAdsFinishDailyStoreRefresh()
    {
        // The slots change with the records, and not after the save: a tap meanwhile would be on an offer that is gone.
        DailyLineup.Reroll();
        ShowLineup();
        NetworkManager.Instance.SaveEssential(SaveKeys.ADS_DATA, SaveKeys.DAILY_STORE_DATA);
    }

    public void OnClickBuy(DailyPackageSlot slot)
    {
        var row = slot.ProtoData;
        // The bought check comes first, so a tap on an offer already taken does not bring up the
        // message about missing gold or gems.
        if (!Player.DailyStoreData[row.ID].IsBuy && RequirePrice(row, StatusHelper.GetDailyStorePrice(row)))
        {
            StartTask(CoWaitBuy(slot));
        }
    }

    /// <summary>
    /// The slots are made once and collected in mSlots; ShowLineup only fills or hides them.
    /// </summary>
    protected override RectNode Build(Layout ui) => ui.Page(ui.Scroll(
        ui.Row(
            ui.Outlined(Strings.STORE_DAILY_OFFERS).FontSize(32).Left().Grow(),
            ui.Countdown(out _).Having(new DayCountdown(Strings.NEXT_INIT_REMAIN_FORMAT))).Pad(8, 0),
        ui.Grid(3, 218, 262, ui.Repeat(DailyLineup.SIZE, index => ui.View(new DailyPackageSlot(this)).Named($"Offer{index}").Into(mSlots)))
            .As(out mGridLayoutGroup)
            .With(ui.AdButton(Strings.STORE_NEW_OFFERS, out mText_AdsCount, OnClickAdsRefresh).Wide(340).At(Align.Bottom, 0, 22)
                .As(out mObj_AdsRefresh)),
        BuildDrawRows(ui)).As(out mScrollView));

    private static bool RequirePrice(DailyStoreProto row, int price) => ToastManager.Require(
        DailyLineup.CanAfford(row, price), row.BuyItemType == BuyItemType.Gold ? Strings.ERR_NOT_ENOUGH_GOLD : Strings.ERR_NOT_ENOUGH_GEM);

    private static string Describe(DailyPackageSlot slot, int format) =>
        DescriptionStringHelper.GetRegexStringFormat([slot.ItemName, $"{slot.ProtoData.ItemCount}"], format);

    /// <summary>
    /// Returns true only if the step for buying the free offer was active, which tells CoWaitBuy
    /// whether to save the tutorial and whether to restore it on failure.
    /// </summary>
    private static bool FinishTutorialStep()
    {
        if (ContentLock_Hand.CurrentStep != TutorialType.BuyDailyStoreFree_Slot)
        {
            return false;
        }

        ContentLock_Hand.InstanceOrNull?.Off();
        // With exactly 3 stage records the third stage's tutorial comes next; with 2 or 4 there is
        // none.
        Player.Tutorial = (int)(Player.StageData.Count == THIRD_STAGE ? TutorialType.StartThirdStage : TutorialType.None);
        return true;
    }

    private void ShowLineup()
    {
        var offers = DailyLineup.Offers;
        foreach (var (index, slot) in mSlots.Index())
        {
            // A lineup can be shorter than the grid, for instance when the pool ran out, and the
            // slots left over are hidden.
            slot.SetActive(index < offers.Count);
            if (index < offers.Count)
            {
                slot.Setup(offers[index]);
            }
        }

        // Missing ad data counts as no refreshes left, which hides the ad button.
        var refreshesLeft = AdsData.Find(AdsType.DailyStoreRefresh)?.Count ?? 0;
        mText_AdsCount.Text = StringTable.GetStringFormatKey(Strings.REMAIN_COUNT_FORMAT, refreshesLeft);
        ApplyAdsRefreshSlot(refreshesLeft > 0);
        MainRootPanel.InstanceOrNull?.UpdateExclamation();
    }

    private Routine CoWaitBuy(DailyPackageSlot slot)
    {
        var row = slot.ProtoData;
        // Held from here on, so the item given at the end is the one in the record that was
        // tapped.
        var record = Player.DailyStoreData[row.ID];
        var endsTutorialStep = FinishTutorialStep();
        var price = StatusHelper.GetDailyStorePrice(row);
        // Free and ad offers have no currency and skip the question.
        if (DailyLineup.CurrencyOf(row) is { } currency)
        {
            var answer = GlobalPopupManager.Instance.Open(
                StringTable.GetString(Strings.TITLE_NOTICE), Describe(slot, Strings.BUY_FORMAT), currency, price, Strings.BUY);
            yield return answer;
            // The balance may have changed while the question was open, so it is checked again
            // before anything is spent.
            if (answer is not { Value: true } || !RequirePrice(row, price))
            {
                yield break;
            }
        }

        // Names everything this purchase changes: the records, the items, whatever the reward type
        // touches and, if its step ended, the tutorial. A new side effect below needs its key
        // added here.
        var change = SaveTransaction.Begin(SaveKeys.DAILY_STORE_DATA, SaveKeys.ITEM_DATA);
        UserManager.AddSaveKeyIf(endsTutorialStep, change.Keys, SaveKeys.TUTORIAL);
        UserManager.AddSaveKey(change.Keys, RewardGrant.KeysOf(row.ItemType));
        // At most one currency is charged. An offer for 500 gold spends 500 gold and 0 gems, and a
        // free one spends 0 of both.
        EventRewardHelper.Spend(ItemType.Gold, row.BuyItemType == BuyItemType.Gold ? price : 0);
        EventRewardHelper.SpendGem(row.BuyItemType == BuyItemType.Gem ? price : 0);
        record.IsBuy = true;
        // Gives record.ItemID, the rolled rabbit, and not row.ItemID, which would be its grade.
        RewardGrant.Give(row.ItemType, record.ItemID, row.ItemCount);
        yield return Wait.For(change.CoCommitBlocking());
        if (change.IsSucceeded)
        {
            SoundManager.Instance.PlayUISound(EffectSoundType.ItemGet);
            ToastManager.Instance.Show(Describe(slot, Strings.GET_ITEM_FORMAT));
            // Redraws all slots, as the remaining balance may no longer cover other offers. It
            // comes before GetReward because Setup sets the taken mark too.
            ShowLineup();
            slot.GetReward();
        }
        else if (endsTutorialStep)
        {
            // FinishTutorialStep has already moved the tutorial on, so a failed save puts the step
            // and the hand back.
            Player.Tutorial = (int)TutorialType.BuyDailyStoreFree_Slot;
            ContentLock_Hand.InstanceOrNull?.On(TutorialType.BuyDailyStoreFree_Slot, mSlots[0].Node);
        }
    }
}
