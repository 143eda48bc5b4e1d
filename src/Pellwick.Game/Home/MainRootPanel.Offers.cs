/*
 * Chooses store packages to offer and opens their popups without the player asking. The static
 * lookups test a package against the stage count, its time limit, its earlier showings and its
 * purchases; the coroutines turn a match into a popup. Each coroutine checks first, then waits for
 * FreeScreen and opens the window. The stage and fail offers share mAutoPackagePopupOpening, so
 * neither starts while the other is waiting or open; the blessing offer does not use that flag and
 * checks its own condition again after the wait.
 */
using System.Diagnostics.CodeAnalysis;

namespace Pellwick.Game.Home;

// The packages that are offered unasked: for a stage reached, and for a stage lost.
partial class MainRootPanel
{
    public static readonly IReadOnlyList<int> AUTO_CROP_PACKAGE_IDS = [10022, 10073, 10023];
    public static readonly IReadOnlyList<int> AUTO_CONTENT_PACKAGE_IDS = [10089, 10090, 10092];

    public static readonly IReadOnlyList<int> AUTO_STAGE_MILESTONE_PACKAGE_IDS =
        [10093, 10094, 10095, 10096, 10097, 10098, 10099, 10100, 10101, 10102, 10103, 10104, 10105];

    /// <summary>By the tier of the fail package.</summary>
    public static readonly IReadOnlyList<int> EARLY_FAIL_PACKAGE_IDS = [10125, 10126, 10127], LATE_FAIL_PACKAGE_IDS = [10128, 10129, 10130];

    /// <summary>
    /// Compared with the saved PopupImpressionCount, so the limit holds across sessions: counts of
    /// 0 and 1 pass, 2 does not.
    /// </summary>
    private const int AUTO_PACKAGE_MAX_IMPRESSIONS = 2;
    private const int AUTO_PACKAGE_RESHOW_HOURS = 24;
    /// <summary>
    /// Compared with the number of stage records: 53 still takes the early list, 54 the late one.
    /// </summary>
    private const int LATE_FAIL_PACKAGE_MIN_STAGE = 54;

    /// <summary>
    /// Set before the first yield of an offer and cleared once its popup wait has ended.
    /// </summary>
    private bool mAutoPackagePopupOpening;

    /// <summary>
    /// The tier is an index into the list for the player's stage. With 60 stage records and tier 1
    /// the id is 10129; a tier of 3 is past the end of either list and gives no package. The row
    /// must also be of the StageFail type. A match sets BuyCount to 0 on the row from the store
    /// table, so even a plain query through IsCurrentFailPackageCandidate has that effect.
    /// </summary>
    public static bool TryGetFailPackageCandidate([NotNullWhen(true)] out StoreProto? row)
    {
        row = null;
        if (!UserManager.HasUserData)
        {
            return false;
        }

        var tier = StatusHelper.GetCurrentStageFailPackageTier();
        var ids = StageRecordCount < LATE_FAIL_PACKAGE_MIN_STAGE ? EARLY_FAIL_PACKAGE_IDS : LATE_FAIL_PACKAGE_IDS;
        if (tier < ids.Count && DataManager.Stores.GetValueOrDefault(ids[tier]) is { PackageOpenType: StorePackageOpenType.StageFail } package)
        {
            package.BuyCount = 0;
            row = package;
        }

        return row is not null;
    }

    public static bool IsCurrentFailPackageCandidate(int storeId) => TryGetFailPackageCandidate(out var row) && row.ID == storeId;

    /// <summary>
    /// Reads UserData without checking it, so callers must make sure that it is loaded. The package
    /// needs a record in CurrentPackageData; a RemainTime of null means no time limit, and one
    /// equal to now has run out. A package shown once at 10:00 passes again from 10:00 the next
    /// day, as long as its impressions and purchases are below their limits. Use row only when the
    /// result is true, since a failed test can leave it filled.
    /// </summary>
    public static bool TryGetAutoPackagePopupCandidate(int storeId, DateTime now, [NotNullWhen(true)] out StoreProto? row) =>
        DataManager.Stores.TryGetValue(storeId, out row) && row.PackageOpenType == StorePackageOpenType.Stage && StageRecordCount >= row.OpenIndex
        && UserManager.UserData.CurrentPackageData.TryGetValue(storeId, out var package)
        && (package.RemainTime is null || package.RemainTime > now)
        && package.PopupImpressionCount < AUTO_PACKAGE_MAX_IMPRESSIONS
        && (package.LastPopupTime is not { } shown || (now - shown).TotalHours >= AUTO_PACKAGE_RESHOW_HOURS)
        && UserManager.UserData.TotalPurchaseData.GetValueOrDefault(storeId) < row.LimitCount;

    /// <summary>The packages that open at exactly this stage and may still be offered, the one to show first.</summary>
    public static List<AutoPackagePopupCandidate> FindAutoPackagePopupCandidates(int newlyReachedStage)
    {
        List<AutoPackagePopupCandidate> candidates = [];
        if (UserManager.HasUserData && !IsInTutorial)
        {
            Collect(AUTO_CROP_PACKAGE_IDS, "crop_unlock");
            Collect(AUTO_CONTENT_PACKAGE_IDS, "content_unlock");
            Collect(AUTO_STAGE_MILESTONE_PACKAGE_IDS, "stage_milestone");
        }

        // The sort is stable: packages with an equal Sort keep the order of collection, crops
        // before contents before milestones.
        return [.. candidates.OrderBy(candidate => candidate.Proto.Sort)];

        void Collect(IReadOnlyList<int> ids, string source)
        {
            foreach (var id in ids)
            {
                // The helper accepts any stage at or past OpenIndex; the equality narrows this to
                // the stage just reached, so a package of stage 10 is not offered on reaching 11.
                if (TryGetAutoPackagePopupCandidate(id, GameInstanceManager.ServerTime, out var row) && row.OpenIndex == newlyReachedStage)
                {
                    candidates.Add(new AutoPackagePopupCandidate(row, source));
                }
            }
        }
    }

    private Routine CoWaitOpenBlessingPackagePopup()
    {
        if (!BlessingPackageManager.ShouldAutoOpen || IsInTutorial || BlessingPackageManager.GetStore() is not { } row)
        {
            yield break;
        }

        yield return FreeScreen;

        // Another chain may have made the offer meanwhile.
        if (BlessingPackageManager.ShouldAutoOpen)
        {
            // Marked before the popup opens, so that another chain waiting for the free screen
            // finds ShouldAutoOpen already answered.
            BlessingPackageManager.MarkAutoOpened();
            yield return Windows.PopupBlessingPackage.OpenPopup(row);
        }
    }

    private Routine CoWaitOpenPackagePopup(int newlyReachedStage)
    {
        // Only the first candidate is taken, so one call opens at most one package; the others get
        // no impression.
        if (mAutoPackagePopupOpening || FindAutoPackagePopupCandidates(newlyReachedStage) is not [var (row, source), ..])
        {
            yield break;
        }

        mAutoPackagePopupOpening = true;
        // The candidate test has already found this record, so the index cannot miss. The
        // impression is counted and saved before the wait for a free screen, so it is used up even
        // if the popup never gets to open. A negative stored count is treated as 0 and becomes 1.
        var package = UserManager.UserData.CurrentPackageData[row.ID];
        package.PopupImpressionCount = Math.Max(0, package.PopupImpressionCount) + 1;
        package.LastPopupTime = GameInstanceManager.ServerTime;
        NetworkManager.Instance.SaveEssential([SaveKeys.CURRENT_PACKAGE_DATA]);
        yield return FreeScreen;
        yield return Windows.PopupPackageOpen.OpenPopup(row, source);
        mAutoPackagePopupOpening = false;
    }

    private Routine CoWaitOpenFailPackagePopup()
    {
        var user = UserManager.UserData;
        if (mAutoPackagePopupOpening || user.FailPackageAutoDismissCount >= PopupRetryPackage.AutoDismissLimit || !TryGetFailPackageCandidate(out var row))
        {
            yield break;
        }

        mAutoPackagePopupOpening = true;
        var now = GameInstanceManager.ServerTime;
        // TryAdd leaves an existing record alone, so a period that is still running survives the
        // next defeat.
        user.CurrentPackageData.TryAdd(row.ID, new PackageData(row.ID, remainTime: null));
        var package = user.CurrentPackageData[row.ID];
        // A new period starts, and is saved, only when there is none or the last one is over. A
        // defeat in the middle of a period shows the popup again with the same end time.
        if (package.RemainTime is null || package.RemainTime <= now)
        {
            package.RemainTime = DailyInitHelper.GetFailPackagePeriodEnd(now);
            NetworkManager.Instance.SaveEssential([SaveKeys.CURRENT_PACKAGE_DATA]);
        }

        EventManager.performNewCommonEvent(GAME_EVENT.UPDATE_FAIL_PACKAGE);
        yield return FreeScreen;
        yield return Windows.PopupRetryPackage.OpenPopup(row, PopupRetryPackage.AutoOpenAnalyticsSource);
        mAutoPackagePopupOpening = false;
    }

    public readonly record struct AutoPackagePopupCandidate(StoreProto Proto, string AnalyticsSource);
}
