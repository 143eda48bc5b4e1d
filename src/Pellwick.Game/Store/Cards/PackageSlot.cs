/*
 * Shows a store row as a card with its contents, title, purchase button and, for limited offers, a
 * countdown. Setup rewrites the state left by the row before, since cards are pooled. OnFrame then
 * runs the time down through CountDownFrom, which updates the text once a second and hides the
 * card at zero. Owners adjust the button or the deadline after Setup, because Setup resets both.
 */
namespace Pellwick.Game.Store;

/// <summary>The card of one store row. Whoever shows it fills the row's <see cref="StoreProto.BuyCount"/> first.</summary>
public sealed partial class PackageSlot : Component, IView
{
    private const int BEST_VALUE_PERCENT = 1000;

    private static readonly TimeSpan sLongestCountdown = TimeSpan.FromDays(14);

    // In single precision a frame's time would be lost against several days.
    private double mTotalRemainSeconds;
    /// <summary>
    /// The whole second that the label shows. It spares the text from being formatted again on each
    /// frame.
    /// </summary>
    private int mShownSeconds;

    public StoreProto? ProtoData { get; private set; }

    /// <param name="design">In place of the row's own background.</param>
    public void Setup(StoreProto row, Sprite? design = null)
    {
        ProtoData = row;
        mImage_BG.Sprite = design ?? PackageLook.BackgroundOf(row.DesignType);
        mImage_Illust.Sprite = Skin.Icon(row.IllustName);
        // A card whose time ran out has hidden itself. This must stand before SetupCountdown,
        // which hides the card again if the new deadline has passed too.
        Node.SetActive(true);
        SetupButton(row);
        SetupCountdown(row);
        mText_Name.Text = TitleOf(row);

        // A Value of 3.5 reads as 350 percent; from 10, which is 1000 percent, the fixed
        // best-value text is used. Zero or less hides the tag.
        var percent = row.Value * 100;
        mObj_Value.SetActive(percent > 0);
        mText_Value.Text = percent < BEST_VALUE_PERCENT
            ? StringTable.GetStringFormatKey(Strings.STORE_VALUE, percent)
            : StringTable.GetString(Strings.BEST_PACKAGE_VALUE);

        ReturnToPool();
        foreach (var line in RewardsOf(row))
        {
            (line.ItemID == PackageRules.PERK_ID ? mPerks : mGoods).CreateOrGetSlot().Setup(line.ItemID, line.Type, line.Count);
        }

        // An empty container is switched off so that it takes no room in the layout.
        mRect_Perks.SetActive(mPerks.Alive.Count > 0);
        mRect_Goods.SetActive(mGoods.Alive.Count > 0);
        RectNode.RebuildLayout();
    }

    /// <summary>
    /// Measured against server time. It takes any deadline, without the fourteen-day limit of
    /// SetupCountdown.
    /// </summary>
    public void SetRemainTime(DateTime deadline) => CountDownFrom((deadline - GameInstanceManager.ServerTime).TotalSeconds);

    public void RefreshRemainTimeText()
    {
        mShownSeconds = (int)mTotalRemainSeconds;
        mText_RemainTime.Text = StringTable.GetStringFormatKey(Strings.TO_END_TIME_FORMAT, ExtensionComponents.FormatTime(mShownSeconds));
    }

    public void SetBeforePurchase(Action? action) => mPurchaseButton.SetBeforePurchase(action);

    public void SetSoldOut(bool isSoldOut) => mPurchaseButton.SetSoldOut(isSoldOut);

    public void ReturnToPool()
    {
        mGoods.ReturnToPool();
        mPerks.ReturnToPool();
    }

    protected override void OnFrame()
    {
        // At zero the countdown rests, so a card without a deadline is not hidden by it.
        if (mTotalRemainSeconds > 0)
        {
            CountDownFrom(mTotalRemainSeconds - Time.UnscaledDelta);
        }
    }

    /// <summary>
    /// A blessing that is not bought falls through to the counter: a limit of 5 with 2 bought gives
    /// "(3/5)". An inactive monthly package shows its bare name.
    /// </summary>
    private static string TitleOf(StoreProto row)
    {
        var name = BlessingPackageManager.GetPackageDisplayName(row);
        return row.SellType switch
        {
            SellType.Blessing when BlessingPackageManager.IsBought(row) =>
                StringTable.GetStringFormat(Strings.PACKAGE_TITLE_BLESSING, name, BlessingPackageManager.CurrentDay),
            SellType.MonthlySupportPackage when MonthlySupportPackageManager.IsActive => StringTable.GetStringFormat(
                Strings.PACKAGE_TITLE_MONTHLY, name, MonthlySupportPackageManager.MonthlySupportDayForDisplay,
                MonthlySupportPackageManager.TotalDays, MonthlySupportPackageManager.RemainingDays),
            SellType.MonthlySupportPackage => name,
            _ => $"{name} ({row.LimitCount - row.BuyCount}/{row.LimitCount})",
        };
    }

    /// <summary>The lines that the card shows, in its order.</summary>
    public static IEnumerable<PackageReward> RewardsOf(StoreProto row) =>
        row.SellType != SellType.MonthlySupportPackage
            ? PackageReward.LinesOf(row)
                .Select((line, index) => line with { ItemID = MoonlightPackageHelper.ResolveDisplayItemID(row, index) })
            : MonthlySupportPackageManager.IsActive ? MonthlySupportPackageManager.GetRewards(UserManager.UserData.MonthlySupportDay + 1)
            : MonthlySupportPackageManager.GetTotalPreviewRewards(row);

    private void SetupButton(StoreProto row)
    {
        // Clears what an owner set for the previous row. SetBeforePurchase and SetSoldOut
        // therefore have to be called after Setup.
        mPurchaseButton.SetBeforePurchase(null);
        mPurchaseButton.SetSoldOut(false);
        mPurchaseButton.Setup(row);
        // These two kinds open their own window on a click. For the others, null removes any
        // override left on the pooled button.
        mPurchaseButton.SetClickOverride(row.SellType switch
        {
            SellType.Blessing => () => MainWindowLinker.InstanceOrNull?.PopupBlessingPackage.OpenPopup(row),
            SellType.MonthlySupportPackage => () => MainWindowLinker.InstanceOrNull?.PopupMonthlySupportPackage.OpenPopup(),
            _ => null,
        });
    }

    private void SetupCountdown(StoreProto row)
    {
        // Stops the previous row's time, which would otherwise run on and hide this card.
        mTotalRemainSeconds = 0;
        mObj_Time.SetActive(false);
        if (row.RemainHour > 0 && PackageRules.DeadlineOf(row) is { } deadline
            && deadline - GameInstanceManager.ServerTime < sLongestCountdown)
        {
            SetRemainTime(deadline);
            // CountDownFrom skips the text when the whole seconds equal mShownSeconds. With 0.5
            // seconds left on a new card both are 0, and the label would stay unset without this
            // call.
            RefreshRemainTimeText();
        }
    }

    /// <summary>
    /// Going from 12.3 to 12.1 leaves the label alone, while 11.9 changes the whole second and
    /// writes it again. At zero or below the whole card is hidden, not only its countdown.
    /// </summary>
    private void CountDownFrom(double seconds)
    {
        mTotalRemainSeconds = seconds;
        mObj_Time.SetActive(seconds > 0);
        if (seconds <= 0)
        {
            Node.SetActive(false);
        }
        else if ((int)seconds != mShownSeconds)
        {
            RefreshRemainTimeText();
        }
    }
}
