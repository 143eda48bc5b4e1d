/*
 * Answers which booster is current and which of its steps are taken, locked, paid for or next.
 * Everything is worked out on each call from the step table, the player's records and the purchase
 * counts, so nothing here needs refreshing. TryGetCurrent walks ProgressOrder to the first
 * incomplete booster, and the claim checks build on it. Only MarkPaidSteps changes the records.
 */
namespace Pellwick.Game.Store;

/// <summary>The boosters are ladders of free and paid steps, which are played one after another.</summary>
public static class PackageBoosterProgressHelper
{
    /// <summary>
    /// A booster type that is missing here is never current, even if it has steps.
    /// </summary>
    public static readonly IReadOnlyList<BoosterType> ProgressOrder =
        [BoosterType.DazzlingFeather, BoosterType.SeaSpear, BoosterType.Strongman, BoosterType.Idol];

    public static List<PackageBoosterProto> GetRows(BoosterType type) => [.. DataManager.PackageBoosters.Values
        .Where(step => step.BoosterType == type && step.DisplayType == DisplayType.Show)
        .OrderBy(step => step.Index)
        .ThenBy(step => step.ID)];

    /// <summary>
    /// Null without user data or without a record. Such a step counts as not taken, yet it is not
    /// next either.
    /// </summary>
    public static PackageBoosterData? RecordOf(int stepID) => UserManager.UserData?.PackageBoosterData.GetValueOrDefault(stepID);

    public static bool IsTaken(int stepID) => RecordOf(stepID) is { IsBuy: true };

    /// <summary>Not taken yet, and next in line.</summary>
    public static bool IsNext(PackageBoosterProto step) => RecordOf(step.ID) is { IsBuy: false } && !IsLocked(step);

    /// <summary>
    /// The step before is found by ID, so the IDs within a booster must be consecutive: a step with
    /// ID 12 and Index 2 opens once 11 is taken. Index 0 has no predecessor and is open from the
    /// start.
    /// </summary>
    public static bool IsLocked(PackageBoosterProto step) => step.Index > 0 && !IsTaken(step.ID - 1);

    public static bool IsPaidFor(PackageBoosterProto step) => step.StoreID > 0 && TimePackageHelper.GetPurchaseCount(step.StoreID) > 0;

    /// <summary>
    /// A booster without visible steps counts as complete and is passed over.
    /// </summary>
    public static bool IsComplete(BoosterType type) => GetRows(type).TrueForAll(step => IsTaken(step.ID));

    public static bool TryGetCurrent(out BoosterType type)
    {
        // The nullable cast tells "none left" from the enum's default value, which FirstOrDefault
        // would otherwise return.
        var current = ProgressOrder.Where(booster => !IsComplete(booster)).Cast<BoosterType?>().FirstOrDefault();
        type = current ?? default;
        return current is not null;
    }

    public static bool HasIncomplete() => TryGetCurrent(out _);

    public static bool HasClaimableFree() => TryGetCurrent(out var type) && HasClaimableFree(type);

    public static bool HasClaimableFree(BoosterType type) => GetRows(type).Exists(step => step.StoreID == 0 && IsNext(step));

    /// <summary>Marks the steps whose purchase arrived while their window was closed. True when there was one; the caller saves.</summary>
    public static bool MarkPaidSteps()
    {
        // The list must be built before the marking. A lazy query would run again for the count
        // and find no unmarked step.
        var paid = DataManager.PackageBoosters.Values.Where(step => IsPaidFor(step) && RecordOf(step.ID) is { IsBuy: false }).ToList();
        paid.ForEach(step => RecordOf(step.ID)!.IsBuy = true);
        return paid.Count > 0;
    }
}
