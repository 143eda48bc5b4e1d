/*
 * Runs a pass page from opening to claiming. Open starts a new quest season if one is due, picks a
 * tab and calls RefreshData, which redraws the page for mGroupType and restarts the scroll to the
 * tier in focus. A claim changes the records in memory through PassClaim; CoSettle then commits it
 * and, on success, shows the rewards and refreshes. Derived pages can replace the focus tier and
 * the test for having come far enough.
 */
using static Pellwick.Game.Store.PassSystemHelper;

namespace Pellwick.Game.Store;

/// <summary>The page of one pass: its tracks, the progress on the chosen one, and that track's tiers.</summary>
public abstract partial class PassDialogBase(PassType type) : DialogBase
{
    private const float FOCUS_SPEED = 4;

    /// <summary>
    /// The track on show. Whatever sets it has to call RefreshData afterwards, or the page keeps
    /// showing the previous track.
    /// </summary>
    private PassGroupType mGroupType;
    private int mShownProgress;
    private TaskHandle? mFocusing;

    public PassType Type => type;

    /// <summary>The progress has changed since the page was drawn.</summary>
    public bool IsStale => mShownProgress != GetCurrentValue(type);

    private PopupPass Window => Node.GetInParent<PopupPass>()!;

    public override void Open()
    {
        base.Open();
        // Comes before the tab choice and the drawing, since a reset changes the records and
        // points that both of them read.
        var isNewSeason = type == PassType.Quest && CheckAndResetQuestPassIfExpired();
        SelectBestTab();
        RefreshData();
        if (isNewSeason)
        {
            StartTask(CoSaveQuestPassReset());
        }
    }

    public void OnValueChangedTab(int index)
    {
        mGroupType = GetGroupByIndex(type, index);
        RefreshData();
    }

    public void RefreshData()
    {
        mObj_AllGet.SetActive(CanGetReward(type, mGroupType));
        // There is no offer when the track is already owned or when no store row sells it, and the
        // button is hidden in both cases.
        var offer = HasPass(mGroupType) ? null : GetStoreProto(mGroupType);
        mPurchaseButton.SetActive(offer is not null);
        if (offer is not null)
        {
            mPurchaseButton.Setup(offer.ProductName);
        }

        UpdateTabExclamation();
        GetHeaderProgress(type, mGroupType, out var current, out var target);
        mShownProgress = current;
        mText_Progress.Text = $"{current}/{target}";
        mProgress.SetFillAmount(GetHeaderFillAmount(current, target));

        var tiers = GetGroupPasses(type, mGroupType);
        RectNode.RebuildLayout();
        mScrollView.CellData = tiers;
        // A focus task that is still running would keep pulling the scroller towards its old
        // target, so it is stopped before another starts.
        StopTask(ref mFocusing);
        if (tiers.Count > 0)
        {
            // CoFocus takes its position counted from the bottom: with 10 tiers and focus index 3
            // it gets 7.
            mFocusing = StartTask(CoFocus(tiers.Count - GetFocusIndex(tiers)));
        }
    }

    public void OnClickGetPassNormal(PassListCell cell) => TryGetPassReward(cell, isPay: false);

    public void OnClickGetPassPay(PassListCell cell) => TryGetPassReward(cell, isPay: true);

    public void OnClickGetAllPass()
    {
        var claim = new PassClaim(type);
        claim.TakeAll(mGroupType);
        if (claim.HasAny)
        {
            StartTask(CoSettle(claim));
        }
    }

    public void OnClickNormalItemSlot(PassListCell cell) =>
        ButtonItemInfo.OnClickItemInfo(cell.ProtoData.NormalItemType, cell.ProtoData.NormalItemID);

    public void OnClickPassItemSlot(PassListCell cell) =>
        ButtonItemInfo.OnClickItemInfo(cell.ProtoData.PassItemType, cell.ProtoData.PassItemID);

    [EventHandler(GAME_EVENT.PURCHASE_PASS, 0)]
    public void EventPurchasePass()
    {
        if (IsCanvasActive)
        {
            RefreshData();
            Window.UpdateExclamation();
        }
    }

    protected virtual int GetFocusIndex(List<PassProto> tiers)
    {
        var progress = GetCurrentValue(type);
        // Tiers are sorted by points, so the number reached is also the index of the first one not
        // reached. With points 1, 5 and 10 and a progress of 6, the result is 2.
        return tiers.Count(tier => tier.Point <= progress);
    }

    /// <summary>Whether the player has come far enough for an untaken reward. When not, tells the player what is missing.</summary>
    protected virtual bool CheckReached(PassListCell cell, bool isPay) =>
        ToastManager.Require(cell.Progress >= cell.ProtoData.Point, Strings.ERR_HAVE_TO_FINISH_QUEST);

    private void TryGetPassReward(PassListCell cell, bool isPay)
    {
        // The first test that fails ends the chain, so the later ones are not run. The null test
        // has to stay first because those after it read cell.Data.
        if (ToastManager.Require(cell.Data is not null, Strings.PASS_HAVE_TO_BEFORE_REWARD_GET)
            && ToastManager.Require(!isPay || HasPass(cell.ProtoData.PassGroupType), Strings.ERR_BUY_PASS)
            && ToastManager.Require(!(isPay ? cell.Data!.Pay : cell.Data!.Free), Strings.ALREADY_GET)
            && CheckReached(cell, isPay))
        {
            var claim = new PassClaim(type);
            claim.Take(cell.ProtoData, cell.Data, isPay);
            StartTask(CoSettle(claim));
        }
    }

    private void SelectBestTab()
    {
        var tracks = GetGroups(type);
        for (var i = 0; i < mTabGroup.ToggleCount; i++)
        {
            // A tab stays usable only if it has a track and that track is unlocked.
            mTabGroup.GetToggleAtIndex(i).SetActive(i < tracks.Count && IsGroupUnlocked(type, tracks[i]));
        }

        var claimable = tracks.FindIndex(track => IsGroupUnlocked(type, track) && CanGetReward(type, track));
        // Prefers the first unlocked track with something to claim, then the last unlocked one. If
        // none is unlocked, FindLastIndex gives -1 and Max turns it into 0.
        var best = claimable >= 0 ? claimable : Math.Max(0, tracks.FindLastIndex(track => IsGroupUnlocked(type, track)));
        mGroupType = GetGroupByIndex(type, best);
        // Selects without the callback because Open calls RefreshData right afterwards; the
        // callback would draw the page twice.
        mTabGroup.SelectTabWithoutCallback(best);
        mTabGroup.SetActive(tracks.Count > 1);
    }

    private void UpdateTabExclamation()
    {
        var tracks = GetGroups(type);
        foreach (var (index, badge) in mObj_TabExclamation.Index())
        {
            badge.SetActive(index < tracks.Count && CanGetReward(type, tracks[index]));
        }
    }

    private Routine CoFocus(int indexFromBottom)
    {
        const float TOP = 1;
        var target = Maths.Clamp01(mScrollView.GetNormalizedPosition(indexFromBottom));
        // At a speed of 4, t passes 1 after about a quarter of a second of unscaled time. The last
        // step can fall short of 1, so the exact target is set after the loop.
        for (var t = 0f; t <= 1; t += Time.UnscaledDelta * FOCUS_SPEED)
        {
            mScrollView.SetNormalizedPosition(Maths.Lerp(TOP, target, Ease.OutCubic.Apply(t)));
            yield return Wait.Frame;
        }

        mScrollView.SetNormalizedPosition(target);
        mScrollView.ReloadData(keepPosition: true);
    }

    private Routine CoSettle(PassClaim claim)
    {
        yield return Wait.For(claim.Change.CoCommitBlocking());
        // Stands before the success test so that the cells are refilled from the records after a
        // failed commit too.
        mScrollView.ReloadData(isReset: true, keepPosition: true);
        if (!claim.Change.IsSucceeded)
        {
            yield break;
        }

        yield return claim.Rewards.Received.Show();
        SoundManager.Instance.PlayUISound(EffectSoundType.ItemGet);
        Window.UpdateExclamation();
        RefreshData();
        yield return Wait.For(claim.Rewards.CoAutoOpenCrops(Window));
    }

    private Routine CoSaveQuestPassReset()
    {
        // Covers what the reset changes: the paid flag, the tier records, the season time, and the
        // points, which are stored as an item.
        yield return SaveHelper.Save([SaveKeys.HAS_PASS_DATA, SaveKeys.PASS_DATA, SaveKeys.PASS_INIT_TIME, SaveKeys.ITEM_DATA],
            block: true);
        RefreshData();
        Window.UpdateExclamation();
    }
}
