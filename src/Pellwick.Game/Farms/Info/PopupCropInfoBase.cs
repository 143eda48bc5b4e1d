/*
 * Runs the window for one crop, from showing its time and price to starting the chosen way to open
 * it. OpenPopup sets the crop, slot and price, OnFrame counts the time down, and the click
 * handlers test their conditions before starting a routine. A crop in a slot has a running
 * countdown; a crop in the bag only shows its full grow time. The ad buttons just start an ad, and
 * the matching event handler does the work.
 */
namespace Pellwick.Game.Farms;

/// <summary>One crop, growing in a slot or lying in the bag, with the time it still needs and the ways to skip that.</summary>
/// <param name="tutorial">The steps in which this window may only be left by the free opening.</param>
public abstract partial class PopupCropInfoBase(CropYield contents, FarmTutorial? tutorial) : PopupCropBase(contents)
{
    private const string NO_TIME_LEFT = "00:00:00";

    /// <summary>The slot's record, or null for a crop in the bag.</summary>
    private FarmData? mData;

    /// <summary>
    /// Zero seconds stops the countdown in OnFrame, which is the state of every bag crop.
    /// </summary>
    private float mTotalRemainSeconds, mGemsPerMinutes;
    /// <summary>
    /// mNeedGem is the price of one crop, and mBulkCount is 0 while the bulk button is hidden.
    /// </summary>
    private int mNeedGem, mBulkCount, mShownSeconds;

    /// <summary>The plain open button, while it is shown.</summary>
    protected RectNode? OpenButton => mObj_ItemPlanting.ActiveSelf ? (RectNode)mObj_ItemPlanting.Child(0) : null;

    private bool IsFreeOpenStep => ContentLock_Hand.CurrentStep == tutorial?.FreeOpen;
    /// <summary>
    /// The cast drops the fraction, so a grow time of 0.9 minutes counts as none.
    /// </summary>
    private bool HasGrowTime => (int)Crop.GrowMinutes > 0;

    public virtual WindowResult OpenPopup(int itemID, FarmData? data)
    {
        // OpenOn sets Crop, which all the lines below read.
        var result = OpenOn(itemID);
        (mData, mGemsPerMinutes) = (data, Crop.Farm.GemsPerMinute);
        mImage_TonicIcon.Sprite = ResourceManager.Instance.Currencies[Crop.Farm.Tonic];
        mText_CurrentTonic.SetNumber(EventRewardHelper.Count(Crop.Farm.Tonic));
        mText_Gem.SetNumber(UserManager.Instance.TotalGem);
        // The pattern fails on null too, so a bag crop gets no button, nor does a slot whose ad is
        // used.
        mObj_DecreaseTime.SetActive(data is { IsAds: false });
        mText_DecreaseTime.Text = StringTable.GetStringFormatKey(Strings.MINUTES_DECREASE_FORMAT, Crop.Row.AdsDecreaseTime);
        mObj_AllPlanting.SetActive(data is null && !HasGrowTime && EventRewardHelper.Count(Crop.Item.ItemType) > 1);
        if (data is null)
        {
            ShowGrowTime();
        }
        else
        {
            RestartCountdown(data);
        }

        // This must follow ShowGrowTime, because the bulk price multiplies the mNeedGem set there.
        SetupBulkGemOpen(data is null && HasGrowTime);
        if (tutorial is { } steps && ContentLock_Hand.CurrentStep >= steps.Drag && ContentLock_Hand.CurrentStep <= steps.FreeOpen)
        {
            // The tutorial shows the open button even if the crop still grows. It must be active
            // before the next line, or OpenButton would be null.
            ShowPanel(isReady: true);
            ContentLock_Hand.InstanceOrNull?.On(steps.FreeOpen, OpenButton);
        }

        return result;
    }

    public override void Close()
    {
        // During the free opening step this refuses; CoOpen gets past it through CloseAfterDraw.
        if (!IsFreeOpenStep)
        {
            base.Close();
        }
    }

    public void OnClickOpen()
    {
        // A bag crop that needs time has no plain opening; it has to be paid for.
        if (!IsRequesting && (mData is not null || !HasGrowTime))
        {
            OnOpenAccepted();
            StartRequest(IsFreeOpenStep ? CoWaitFreeOpen() : CoWaitOpen());
        }
    }

    public void OnClickOpenWithGem()
    {
        if (!IsRequesting && RequireGems(mNeedGem))
        {
            StartRequest(CoWaitOpenWithGem());
        }
    }

    public void OnClickOpenWithTonic()
    {
        if (!IsRequesting && ToastManager.Require(EventRewardHelper.Count(Crop.Farm.Tonic) > 0, Crop.Farm.TonicError))
        {
            StartRequest(CoWaitOpenWithTonic());
        }
    }

    public void OnClickBulkOpenWithGem()
    {
        // The cast to long comes before the multiplication, so a large total can't overflow an
        // int.
        if (!IsRequesting && mBulkCount > 1 && RequireGems((long)mBulkCount * mNeedGem))
        {
            StartRequest(CoWaitBulkOpenWithGem());
        }
    }

    public void OnClickOpenAll() => ShowAd(AdsType.AllHarvest);

    public void OnClickDecreaseTime() => ShowAd(AdsType.HarvestTimeDecrease);

    protected virtual void OnOpenAccepted()
    {
    }

    [EventHandler(AdsType.AllHarvest, 0)]
    protected void EventAllHarvest()
    {
        // The event may arrive when this window is not on show, and then it must not start a draw.
        if (IsCanvasActive)
        {
            StartRequest(CoWaitOpenAll());
        }
    }

    [EventHandler(AdsType.HarvestTimeDecrease, 0)]
    protected void HarvestTimeDecrease()
    {
        if (IsCanvasActive && mData is not null)
        {
            StartTask(CoHarvestTimeDecrease(mData));
        }
    }

    protected override void OnFrame()
    {
        mText_Gem.SetNumber(UserManager.Instance.TotalGem);
        if (mTotalRemainSeconds <= 0)
        {
            return;
        }

        mTotalRemainSeconds -= Time.UnscaledDelta;
        if (mTotalRemainSeconds <= 0)
        {
            ShowTime(NO_TIME_LEFT);
            ShowPanel(isReady: true);
            return;
        }

        ShowPrice(mTotalRemainSeconds / 60);
        // The text is written only when the whole second changes, while the price is worked out
        // each frame.
        if ((int)mTotalRemainSeconds != mShownSeconds)
        {
            mShownSeconds = (int)mTotalRemainSeconds;
            ShowTime(ExtensionComponents.FormatTime(mTotalRemainSeconds));
        }
    }

    private void ShowAd(AdsType type)
    {
        if (!IsRequesting)
        {
            AdsManager.Instance.ShowAd(type, isFreeGift: false);
        }
    }

    private void ShowGrowTime()
    {
        var minutes = Crop.GrowMinutes;
        mTotalRemainSeconds = 0;
        ShowTime(HasGrowTime ? ExtensionComponents.FormatTimeSpanForMinutes((int)minutes) : StringTable.GetString(Strings.INSTANT));
        // A bag crop with a grow time shows the paid ways, one without shows the open button.
        ShowPanel(isReady: !HasGrowTime);
        ShowPrice(minutes);
    }

    private void RestartCountdown(FarmData slot)
    {
        (mTotalRemainSeconds, mShownSeconds) = (slot.RemainSeconds, -1);
        // The -1 set above matches no whole second, so the next running frame writes the text
        // again.
        ShowTime(mTotalRemainSeconds > 0 ? ExtensionComponents.FormatTime(mTotalRemainSeconds) : NO_TIME_LEFT);
        ShowPanel(isReady: mTotalRemainSeconds <= 0);
        ShowPrice(mTotalRemainSeconds / 60);
    }

    private void ShowTime(string time) => mText_RemainTime.Text = StringTable.GetStringFormatKey(Crop.Farm.TimeDesc, time);

    private void ShowPanel(bool isReady)
    {
        mObj_ItemOpen.SetActive(!isReady);
        mObj_ItemPlanting.SetActive(isReady);
    }

    private void ShowPrice(float minutes)
    {
        // Part of a gem is rounded up: at 0.5 gems a minute, 61 minutes give 30.5 and cost 31.
        mNeedGem = Maths.CeilToInt(mGemsPerMinutes * minutes);
        mText_NeedGem.SetNumber(mNeedGem);
    }

    private void SetupBulkGemOpen(bool hasWaitTime)
    {
        var available = CropBulkGemOpenHelper.AvailableCount(Crop.Item.ItemType);
        // A single crop gives 0, as the other gem button covers it. Three crops at 40 gems show
        // 120.
        mBulkCount = hasWaitTime && available > 1 ? available : 0;
        mObj_BulkGemOpen.SetActive(mBulkCount > 0);
        mText_BulkCount.Text = StringTable.GetStringFormatKey(Strings.STORE_CROP_BULK_DRAW_FORMAT, mBulkCount);
        mText_BulkNeedGem.SetNumber((long)mNeedGem * mBulkCount);
    }

    private Routine CoHarvestTimeDecrease(FarmData slot)
    {
        var time = FarmSlots.FetchServerTime();
        yield return time;
        // ID 0 marks an empty slot, so a crop harvested during the wait is left alone.
        if (!time.IsSucceeded || slot.ID == 0)
        {
            yield break;
        }

        time.Result.Apply();
        mObj_DecreaseTime.SetActive(false);
        (slot.IsAds, slot.EndTime) = (true, slot.EndTime.AddMinutes(-Crop.Row.AdsDecreaseTime));
        // This comes after EndTime has moved, so the window shows the shortened time. IsAds keeps
        // the ad button away when the window opens again.
        RestartCountdown(slot);
        NetworkManager.Instance.SaveEssential((CropFarm.Holding(slot) ?? Crop.Farm).SaveKey);
    }
}
