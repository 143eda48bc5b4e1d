/*
 * Opens what the player's progress has earned, namely deck slots, soup option slots, the next
 * stage and timed packages, and also fills farm slots, moves old tomatoes and adds the starting
 * skills. The slot and store checks take their rows from ContentRows and test them with IsReached,
 * and a row's one-based InfoCount becomes a list position. Nothing here locks a slot again. Where
 * a method returns a bool or takes save keys, that tells the caller whether there is something to
 * save.
 */
namespace Pellwick.Game.Player;

public sealed partial class UserManager
{
    private const int FARM_SLOT_COUNT = 4;

    /// <summary>
    /// Ensures slots 0 to 3; a slot that already has a record keeps its crop.
    /// </summary>
    public static bool EnsureFarmSlots(OrderedDictionary<int, FarmData> farmData) =>
        farmData.AddMissing(Enumerable.Range(0, FARM_SLOT_COUNT), slot => new FarmData(slot));

    /// <summary>Tomatoes once grew in the lettuce farm; this moves each to the tomato farm if there is room for it.</summary>
    public static bool MigrateLegacyTomatoFarmSlots()
    {
        var tomatoes = UserData.TomatoFarmData;
        var isMoved = false;
        // Loops over a copy, because the body replaces entries of the same dictionary.
        foreach (var (slot, seed) in UserData.LettuceFarmData.ToArray())
        {
            if (seed is not { ID: > 0 }
                || !DataManager.Items.TryGetValue(seed.ID, out var item)
                || !ItemCategoryHelper.IsTomato(item.ItemType))
            {
                continue;
            }

            // Worked out anew for each tomato, so a slot filled by the one before is not offered
            // again. With no room the tomato stays where it is, and a later call can move it.
            var free = tomatoes.Keys.Where(index => tomatoes[index] is not { ID: > 0 }).ToList();
            if (free.Count > 0)
            {
                // Keeps the same slot number if it is free, else takes the first free one: from
                // slot 2 with 1 and 3 free, it goes to 1. Index must match the dictionary key, so
                // it is set before storing.
                seed.Index = free.Contains(slot) ? slot : free[0];
                tomatoes[seed.Index] = seed;
                UserData.LettuceFarmData[slot] = new FarmData(slot);
                isMoved = true;
            }
        }

        return isMoved;
    }

    public static void UnlockDeckSlotsByProgress(List<DeckData>? deck)
    {
        foreach (var row in ContentRows(ContentType.RabbitSlot))
        {
            // InfoCount 1 means the first slot. A null deck or a number outside the deck gives
            // null, and the row is skipped.
            if (deck?.ElementAtOrDefault(row.InfoCount - 1) is { } slot && IsReached(row))
            {
                slot.Lock = false;
            }
        }
    }

    public static bool EnsureStartSkills()
    {
        var isAdded = false;
        foreach (var id in DataManager.GameSettings.StageStartSkillIDs)
        {
            if (DataManager.Skills.ContainsKey(id))
            {
                // A skill the player already has keeps its record and does not count as added.
                isAdded |= UserData.SkillData.TryAdd(id, new SkillData(id));
            }
            else
            {
                Log.Error($"[UserManager] gamesetting.StageStartSkillIDs 에 없는 스킬 ID: {id}");
            }
        }

        return isAdded;
    }

    /// <summary>Opens, on every soup, the option slots that the soup summon level has earned.</summary>
    public static bool UnlockSoupSlots(ICollection<string>? saveKeys)
    {
        if (UserData?.SoupData is not { } soups)
        {
            return false;
        }

        var isSoupChanged = false;
        var isContentChanged = false;
        foreach (var row in ContentRows(ContentType.SoupSlot).Where(row => row.OpenType == ContentOpenType.SoupSummon && IsReached(row)))
        {
            var position = row.InfoCount - 1;
            // InfoCount 3 checks OptionLock[2]. A missing or shorter list never equals true, so
            // such a soup is passed over.
            foreach (var soup in soups.Values.Where(soup => soup.OptionLock?.ElementAtOrDefault(position) == true))
            {
                soup.OptionLock[position] = false;
                isSoupChanged = true;
            }

            isContentChanged |= !UserData.ContentOpenData.GetValueOrDefault(row.ID);
            UserData.ContentOpenData[row.ID] = true;
        }

        // The single | matters: with || a changed soup would keep the content key from being
        // added.
        return AddSaveKeyIf(isSoupChanged, saveKeys, SaveKeys.SOUP_DATA)
            | AddSaveKeyIf(isContentChanged, saveKeys, SaveKeys.CONTENT_OPEN_DATA);
    }

    /// <summary>Opens the stage after the highest cleared one.</summary>
    public static void EnsureReachedStageRow(ICollection<string> pendingSaveKeys)
    {
        // With no cleared stage the maximum is 0; with 1, 2 and 5 cleared it is 5, whatever the
        // gap.
        var cleared = UserData.StageData.Values.Where(stage => stage.IsClear).Select(stage => stage.ID).DefaultIfEmpty().Max();
        AddSaveKeyIf(StageRewardRoller.UnlockNextStage(cleared), pendingSaveKeys, SaveKeys.STAGE_DATA);
    }

    /// <summary>Gives every time-limited package that has opened its deadline. A deadline, once set, is never moved.</summary>
    public static bool EnsureUnlockedPackageRemainTimes(ICollection<string>? saveKeys)
    {
        // Only the first Store row acts as the gate; with no such row, packages are not held back.
        if (!HasUserData || (ContentRows(ContentType.Store).FirstOrDefault() is { } gate && !IsReached(gate)))
        {
            return false;
        }

        var isChanged = false;
        foreach (var store in DataManager.Stores.Values.Where(store => store.RemainHour > 0 && IsStorePackageOpen(store)))
        {
            var package = UserData.CurrentPackageData.GetValueOrDefault(store.ID) ?? new PackageData(store.ID, null);
            // Read before the deadline is filled in, or it would never see null. A deadline that
            // has passed is not null, so the package is not started again.
            isChanged |= package.RemainTime is null;
            package.RemainTime ??= Now.AddHours(store.RemainHour);
            UserData.CurrentPackageData[store.ID] = package;
        }

        return AddSaveKeyIf(isChanged, saveKeys, SaveKeys.CURRENT_PACKAGE_DATA);
    }

    /// <summary>
    /// Stage compares the number of stage records, not of cleared stages. StageFail packages never
    /// open through this check, and types not listed open only with an OpenIndex below 1.
    /// </summary>
    public static bool IsStorePackageOpen(StoreProto? store) => store is not null && HasUserData && store.PackageOpenType switch
    {
        StorePackageOpenType.StageFail => false,
        StorePackageOpenType.Level => UserData.SmartFarmData?.Level >= store.OpenIndex,
        StorePackageOpenType.Stage => UserData.StageData.Count >= store.OpenIndex,
        _ => store.OpenIndex < 1,
    };
}
