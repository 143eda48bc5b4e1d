/*
 * Shows one package and logs what happens to it: seen, clicked, then bought or dismissed.
 * OpenPopup sets the row, the source and the flags; OnClickPurchase and EventPurchasePackage move
 * the flags on, and Close reads them to tell a dismissal from a purchase. Subclasses can add to
 * either ending through OnDismissed and OnPurchased.
 */
namespace Pellwick.Game.Store;

/// <summary>A window that offers one package, and reports to analytics what the player made of it.</summary>
public abstract class PackageOfferBase(string logName, Tone tone, string hawker) : PopupBase
{
    private const string UNKNOWN_SOURCE = "unknown";

    private PackageSlot mSlot = null!;
    private Label mText_Title = null!, mText_Desc = null!;
    /// <summary>
    /// Null while no offer is open, which keeps clicks and closing from being reported then.
    /// </summary>
    private StoreProto? mProto;
    private bool mPurchaseStarted, mPurchaseCompleted;

    protected string? AnalyticsSource { get; private set; }

    public WindowResult OpenPopup(StoreProto? row, string? analyticsSource)
    {
        if (row is null)
        {
            Log.Error($"[{logName}] 열 상품 데이터가 없습니다.");
            // Already completed, so a caller that waits for the window carries on.
            return WindowResult.Completed();
        }

        var result = OpenForResult();
        (mProto, AnalyticsSource) = (row, string.IsNullOrEmpty(analyticsSource) ? UNKNOWN_SOURCE : analyticsSource);
        mPurchaseStarted = mPurchaseCompleted = false;
        // The count is refreshed before the row goes to the slot and to the sold-out check.
        row.BuyCount = PackageRules.GetBuyCount(row);
        mSlot.Setup(row);
        mSlot.SetBeforePurchase(OnClickPurchase);
        mSlot.SetSoldOut(PackageRules.IsSoldOut(row));
        SoundManager.Instance.PlayUISound(EffectSoundType.GotChaGetItem);
        mText_Title.Text = BlessingPackageManager.GetPackageDisplayName(row);
        mText_Desc.Text = StringTable.GetString(row.Desc);
        Report(AnalyticsTypes.PackagePopupImpression);
        return result;
    }

    public void OnClickPurchase()
    {
        // Only the first click per opening is reported; further taps on the buy button add
        // nothing.
        if (mProto is not null && !mPurchaseStarted)
        {
            mPurchaseStarted = true;
            Report(AnalyticsTypes.PackagePopupClick);
        }
    }

    public override void Close()
    {
        // Has to run before the row and the source are cleared below, because Report and
        // OnDismissed may need them. A second Close finds no row and reports nothing.
        if (mProto is not null && !mPurchaseCompleted)
        {
            Report(AnalyticsTypes.PackagePopupDismiss);
            OnDismissed();
        }

        base.Close();
        (mProto, AnalyticsSource) = (null, null);
        mPurchaseStarted = mPurchaseCompleted = false;
    }

    [EventHandler(GAME_EVENT.PURCHASE_PACKAGE, 0)]
    public void EventPurchasePackage()
    {
        // The purchase event can also arrive while this window is not showing.
        if (!IsCanvasActive)
        {
            return;
        }

        // A purchase counts for this offer only if it was started here. The completed flag is set
        // before the popups are closed, so that Close does not also report a dismissal.
        if (mProto is not null && mPurchaseStarted)
        {
            mPurchaseCompleted = true;
            Report(AnalyticsTypes.PackagePopupPurchase);
            OnPurchased();
        }

        WindowManager.Instance.AllClosePopups();
    }

    protected virtual void OnDismissed()
    {
    }

    protected virtual void OnPurchased()
    {
    }

    protected override RectNode Build(Layout ui) => ui.Popup(ui.Header(tone, ui.Title(out mText_Title), Close),
        ui.Showcase(tone, 280,
            ui.Figure(hawker, facesRight: true).At(Align.BottomLeft, 130, 30),
            ui.Paper(ui.Text(out mText_Desc)).Wide(310).At(Align.Right, -24, 6),
            ui.Shine()),
        ui.View(out mSlot));

    /// <summary>
    /// Needs mProto to be set, which each caller makes sure of first.
    /// </summary>
    private void Report(AnalyticsTypes what) => AnalyticsManager.Log(what, mProto!.ID, AnalyticsSource, "");
}
