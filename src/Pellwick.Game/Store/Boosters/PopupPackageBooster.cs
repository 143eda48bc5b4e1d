/*
 * Runs the booster window from opening to the last step. Free steps enter through OnClickFree and
 * CoWaitGetFree, which grants the goods; paid ones enter through EventPurchasePackage once the
 * purchase has arrived. Both end in CoTake, which marks the step, commits the save and plays the
 * stamp. RefreshProgress then stays on the booster, moves to the next or closes the window.
 * OnClickPay must have noted the step in mLastStep before a purchase can be matched to it.
 */
using static Pellwick.Game.Store.PackageBoosterProgressHelper;

namespace Pellwick.Game.Store;

/// <summary>Shows the first booster that is not complete, and moves on to the next when its last step is taken.</summary>
public sealed partial class PopupPackageBooster : StoreSheetBase
{
    private const float PAID_MARK_SECONDS = 0.5f;

    private BoosterType mType;

    // The step and not its cell, which the list may have given to another step by the time a purchase ends.
    private PackageBoosterProto? mLastStep;

    public WindowResult OpenPopup()
    {
        // Must come before TryGetCurrent, since these marks may complete a booster and change
        // which one is shown.
        if (MarkPaidSteps())
        {
            NetworkManager.Instance.SaveEssential(SaveKeys.PACKAGE_BOOSTER_DATA);
            EventManager.performNewCommonEvent(GAME_EVENT.PACKAGE_BOOSTER_PROGRESS);
        }

        if (!TryGetCurrent(out var type))
        {
            return WindowResult.Completed();
        }

        var result = OpenForResult();
        SetupBooster(type);
        return result;
    }

    public void SetupBooster(BoosterType type)
    {
        mType = type;
        ShowTheme(type);
        mText_Title.Text = StringTable.GetString(StringConstants.BOOSTER_NAME[type]);
        RefreshData();
    }

    public void RefreshData()
    {
        var steps = GetRows(mType);
        // The cells read IsLast while they are bound, so it is set before the list gets its data.
        // With no steps the lambda does not run, so steps[^1] is not reached.
        steps.ForEach(step => step.IsLast = step == steps[^1]);
        mScrollView.CellData = steps;
        // FindIndex gives -1 when no step is next, and the list then starts at the top.
        mScrollView.ScrollTo(Math.Max(0, steps.FindIndex(IsNext)));
    }

    public void RefreshProgress()
    {
        EventManager.performNewCommonEvent(GAME_EVENT.PACKAGE_BOOSTER_PROGRESS);
        if (!TryGetCurrent(out var current))
        {
            Close();
        }
        else if (current == mType)
        {
            mScrollView.ReloadData(keepPosition: true);
        }
        else
        {
            SetupBooster(current);
        }
    }

    public void OnClickFree(PackageBoosterListCell cell)
    {
        if (IsNext(cell.ProtoData))
        {
            StartTask(CoWaitGetFree(cell.ProtoData));
        }
    }

    public void OnClickPay(PackageBoosterListCell cell) => mLastStep = cell.ProtoData;

    [EventHandler(GAME_EVENT.PURCHASE_PACKAGE, 0)]
    public void EventPurchasePackage()
    {
        // Called by the purchase event and by the click on a step that is paid for but unmarked.
        // IsPaidFor turns away purchases of other packages, and IsNext a step that is already
        // taken. A purchase that arrives while the window is closed is left to MarkPaidSteps.
        if (IsCanvasActive && mLastStep is { } step && IsPaidFor(step) && IsNext(step))
        {
            StartTask(CoTake(step, SaveTransaction.Begin(SaveKeys.PACKAGE_BOOSTER_DATA), PAID_MARK_SECONDS));
        }
    }

    private Routine CoWaitGetFree(PackageBoosterProto step)
    {
        var preferences = GameInstanceManager.Instance.GameSave;
        // CoTake's outcome is known only at the end, so the old flag is kept here to be put back
        // if the commit fails.
        var hadNewCostume = preferences.NewCostume;
        var change = SaveTransaction.Begin(SaveKeys.PACKAGE_BOOSTER_DATA);
        foreach (var (type, id, count) in PackageReward.LinesOf(step))
        {
            preferences.NewCostume |= type == ItemType.Costume;
            RewardGrant.Give(type, id, count);
            // Adds the keys of each reward type, so that the goods are committed together with the
            // step's mark.
            UserManager.AddSaveKey(change.Keys, RewardGrant.KeysOf(type));
        }

        SoundManager.Instance.PlayUISound(EffectSoundType.ItemGet);
        yield return Wait.For(CoTake(step, change, delay: 0));
        if (!change.IsSucceeded)
        {
            preferences.NewCostume = hadNewCostume;
            ToastManager.Instance.Show(Strings.CHECK_INTERNET_CONNECT, isError: true);
        }
    }

    private Routine CoTake(PackageBoosterProto step, SaveTransaction change, float delay)
    {
        EventManager.performNewCommonEventArg(GAME_EVENT.LOCK_BOTTOM_INFOS, false);
        LockInput();
        // Searched for at this moment, because cells are reused. If the step is scrolled out of
        // view there is no cell and no stamp, but the step is still taken.
        var stamp = mScrollView.ShownCells.OfType<PackageBoosterListCell>().FirstOrDefault(cell => cell.ProtoData == step)?.GetReward();
        // Set before the first wait, so IsNext is already false and a repeated purchase event
        // cannot take the step twice.
        RecordOf(step.ID)!.IsBuy = true;
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        yield return change.Commit(block: false);
        yield return stamp;
        // Reached after success and failure alike, and before the refresh, which may close the
        // window.
        UnlockInput();
        EventManager.performNewCommonEventArg(GAME_EVENT.LOCK_BOTTOM_INFOS, true);
        if (change.IsSucceeded)
        {
            RefreshProgress();
        }
        else
        {
            // Draws the cells from their records again, so that the stamp shown early does not
            // outlast a failed save.
            mScrollView.ReloadData(keepPosition: true);
        }
    }
}
