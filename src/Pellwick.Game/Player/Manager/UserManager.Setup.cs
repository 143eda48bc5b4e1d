/*
 * Brings the loaded user's data into line with the tables after login. SetupDatas resets two
 * pieces of play state and then calls Repair, which first takes out records whose rows are gone,
 * then adds missing ones, starts clocks, and opens what progress has earned. Steps that must be
 * kept put their save keys in one shared list, which SetupDatas saves without blocking; the other
 * additions are simply made again at the next login. Several steps rely on earlier ones, so their
 * order matters.
 */
namespace Pellwick.Game.Player;

public sealed partial class UserManager
{
    /// <summary>
    /// Soups get the IDs 0 to 4.
    /// </summary>
    private const int SOUP_COUNT = 5;

    /// <summary>
    /// Build IDs that Repair removes from the user's data even if the table still has rows for
    /// them.
    /// </summary>
    private static readonly int[] sRetiredBuildIDs = [12, 13, 14];

    /// <summary>
    /// Makes the state complete and consistent with the tables; run once after each login. Only repairs that cannot be
    /// made again at the next login are saved, and nobody waits for that save.
    /// </summary>
    public void SetupDatas()
    {
        DailyWaveSeasonContext.ResetAll();
        AutoBattleController.Reset();

        var saveKeys = Repair();
        if (saveKeys.Count > 0)
        {
            SaveHelper.Save(saveKeys, block: false);
        }
    }

    /// <summary>The in-memory half of <see cref="SetupDatas"/>; returns the keys to save.</summary>
    public List<string> Repair()
    {
        var user = UserData;
        var saveKeys = new List<string>();

        // Goes first because later steps build on what is left: a costume taken out here no longer
        // brings its skill in RepairSkills, and a player left with no DNA or costume gets the
        // first one again.
        SetAsideRecordsWithoutRows();
        AddSaveKeyIf(RepairSmartFarm(), saveKeys, SaveKeys.SMART_FARM_DATA);
        user.RabbitDeck ??= [];
        user.RabbitDeck.AddMissing(Enum.GetValues<RabbitDeckType>(), _ => CreateDeck());
        EnsureQuestDictionary(user.DailyQuest, DataManager.DailyQuests);
        EnsureGuideQuestData(saveKeys);
        AddSaveKeyIf(EnsureWeeklyQuestState(), saveKeys, SaveKeys.WEEKLY_QUEST_DATA);
        user.ContentOpenData.AddMissing(DataManager.ContentOpens.Keys, _ => false);
        RepairItemBuckets();
        // Both keys go together, since starting the clock may also fill the stamina item.
        AddSaveKeyIf(StartStaminaClock(), saveKeys, SaveKeys.ITEM_DATA, SaveKeys.STAMINA_LAST_RECOVER_TIME);
        AddSaveKeyIf(RepairCropFarms(), saveKeys, SaveKeys.LETTUCE_FARM_DATA, SaveKeys.TOMATO_FARM_DATA);
        StartOfflineRewardClock(saveKeys);
        user.AdsData.AddMissing(DataManager.Ads.Keys, id => new AdsData(id, DataManager.Ads[id].MaxCount));
        user.PurchaseBuffData.AddMissing(Enum.GetValues<PurchaseBuffType>(), _ => 0f);
        GrantFirstDnaAndCostume();
        AddSaveKeyIf(RepairSkills(), saveKeys, SaveKeys.SKILL_DATA);
        user.RabbitCollectionData.AddMissing(DataManager.RabbitCollections.Keys, id => new CollectionData(id));
        user.PartsCollectionData.AddMissing(DataManager.PartsCollections.Keys, id => new CollectionData(id));
        PassSystemHelper.InitializeAll();
        AddSaveKeyIf(PassSystemHelper.EnsureQuestPassSeason(), saveKeys, SaveKeys.PASS_INIT_TIME);
        user.PackageBoosterData.AddMissing(DataManager.PackageBoosters.Keys, id => new PackageBoosterData(id));
        user.DailyBonusData.AddMissing(DataManager.DailyBonuses.Keys, id => new PackageBoosterData(id));
        // Soups are created only when the whole set is missing. UnlockSoupSlots must follow, as it
        // does nothing while SoupData is null, and it brings older soups up to date.
        user.SoupData ??= CreateSoups();
        UnlockSoupSlots(saveKeys);
        user.StageGiftData.AddMissing(DataManager.StageGifts.Keys, id => new DailyQuestData(id));
        user.BuildData.AddMissing(DataManager.Builds.Keys, id => new BuildData(id));
        // Must come after AddMissing, which would otherwise put back any retired ID that is still
        // in the table.
        Array.ForEach(sRetiredBuildIDs, id => user.BuildData.Remove(id));
        // Comes before the package deadlines, because packages of the Stage type open by the
        // number of stage records.
        EnsureReachedStageRow(saveKeys);
        EnsureUnlockedPackageRemainTimes(saveKeys);
        MoonlightSeasonReset.Prepare(saveKeys);
        return saveKeys;
    }

    /// <summary>Missing data is logged and skipped: a record whose row is gone stays in the save, but play never meets it.</summary>
    private static void SetAsideRecordsWithoutRows()
    {
        var (user, aside) = (UserData, UserData.SetAside);
        aside.TakeOut(SaveKeys.RABBIT_DATA, user.RabbitData, DataManager.Rabbits, "rabbit");
        aside.TakeOut(SaveKeys.SKILL_DATA, user.SkillData, DataManager.Skills, "skill");
        aside.TakeOut(SaveKeys.COSTUME_DATA, user.CostumeData, DataManager.Costumes, "costume");
        aside.TakeOut(SaveKeys.ARTIFACT_DATA, user.ArtifactData, DataManager.Artifacts, "artifact");
        aside.TakeOut(SaveKeys.DNA_DATA, user.DNAData, DataManager.DNA, "dna");
        aside.TakeOut(SaveKeys.TURRET_DATA, user.TurretData, DataManager.Turrets, "turret");
        aside.TakeOut(SaveKeys.ENERGY_DATA, user.EnergyData, DataManager.Energies, "energy");
        aside.TakeOut(SaveKeys.WALL_DATA, user.WallData, DataManager.Walls, "wall");
        aside.TakeOut(SaveKeys.RADAR_DATA, user.RadarData, DataManager.Radars, "radar");

        // Every deck window shows its rabbits by their rows, the dungeons' too.
        foreach (var place in user.RabbitDeck?.Values.SelectMany(deck => deck) ?? [])
        {
            // ID 0 is an empty place and is skipped. A place whose rabbit has no row is emptied
            // the same way, with its slot cleared along with the ID.
            if (place.ID != 0 && !DataManager.Rabbits.ContainsKey(place.ID))
            {
                (place.ID, place.Slot) = (0, DeckData.NO_SLOT);
            }
        }
    }

    private static bool RepairSmartFarm()
    {
        var farm = UserData.SmartFarmData ??= new SmartFarmData();
        var before = farm.Level;
        // Levels are taken to run from 1 to the number of rows: with 30 rows, 35 becomes 30 and 0
        // becomes 1. An empty table would give an upper bound of 0, below the lower one, and
        // Math.Clamp would throw; int.MaxValue avoids that and keeps the level.
        farm.Level = Math.Clamp(before, 1, DataManager.SmartFarms.Count > 0 ? DataManager.SmartFarms.Count : int.MaxValue);
        return farm.Level != before;
    }

    /// <summary>
    /// Used only for deck types that have no deck yet. Slots already earned are opened at once, so
    /// a deck added late is not behind on progress.
    /// </summary>
    private static List<DeckData> CreateDeck()
    {
        var deck = Enumerable.Range(0, DeckData.SLOT_COUNT).Select(number => new DeckData(number)).ToList();
        UnlockDeckSlotsByProgress(deck);
        return deck;
    }

    private static void RepairItemBuckets()
    {
        foreach (var row in DataManager.Items.Values)
        {
            // Keeps the bucket and its count if there is one; only the ID and type are rewritten
            // from the row. Buckets are keyed by type, so if two rows share a type the later row's
            // ID stays.
            UserData.ItemData.TryAdd(row.ItemType, new ItemData());
            var bucket = UserData.ItemData[row.ItemType];
            bucket.ItemID = row.ID;
            bucket.ItemType = row.ItemType;
        }
    }

    private static bool StartStaminaClock()
    {
        if (UserData.StaminaLastRecoverTime is not null)
        {
            return false;
        }

        UserData.StaminaLastRecoverTime = Now;
        // Fills stamina only when there is none: a player with 3 keeps 3. The clock has changed in
        // either case, so the method returns true.
        if (EventRewardHelper.Count(ItemType.Stamina) < 1)
        {
            EventRewardHelper.SetCount(ItemType.Stamina, StatusHelper.MaxStamina());
        }

        return true;
    }

    /// <summary>True when the tomato farm changed.</summary>
    private static bool RepairCropFarms()
    {
        EnsureFarmSlots(UserData.CarrotFarmData);
        EnsureFarmSlots(UserData.LettuceFarmData);
        // Only this result is kept; empty slots added to the other farms need no save, because the
        // next login adds them again.
        var isTomatoFarmNew = EnsureFarmSlots(UserData.TomatoFarmData);
        EnsureFarmSlots(UserData.BroccoliFarmData);
        // The slots must exist by now, as the migration looks for room among existing tomato
        // slots. It stands on the left of the || so that it runs even when the tomato farm is new.
        return MigrateLegacyTomatoFarmSlots() || isTomatoFarmNew;
    }

    private static void StartOfflineRewardClock(List<string> saveKeys)
    {
        if (UserData.LastAutoRewardTime is null)
        {
            // Left unsaved while the feature is closed, so that rewards do not pile up before it opens.
            UserData.LastAutoRewardTime = Now;
            AddSaveKeyIf(BuildController.IsContentOpen(ContentType.AutoRewrad), saveKeys, SaveKeys.LAST_AUTO_REWARD_TIME);
        }
    }

    /// <summary>
    /// Gives the first table row only to a player who owns none, with the costume already worn.
    /// Neither grant is added to the save keys, so an unsaved one is repeated at the next login.
    /// </summary>
    private static void GrantFirstDnaAndCostume()
    {
        if (UserData.DNAData.Count == 0)
        {
            UserData.DNAData.AddMissing(DataManager.DNA.Keys.Take(1), id => new DNAData(id));
        }

        if (UserData.CostumeData.Count == 0)
        {
            UserData.CostumeData.AddMissing(DataManager.Costumes.Keys.Take(1), id => new CostumeData(id) { Wear = true });
        }
    }

    private bool RepairSkills()
    {
        // The default costume's skill is ensured even if CostumeData has no entry for that
        // costume.
        var isAdded = EnsureCostumeSkill(DEFAULT_COSTUME_ID);
        foreach (var costumeID in UserData.CostumeData.Keys)
        {
            isAdded |= EnsureCostumeSkill(costumeID);
        }

        // EnsureStartSkills is on the left so that it runs whatever isAdded holds; the other way
        // round, an added costume skill would skip it.
        return EnsureStartSkills() || isAdded;
    }

    private static OrderedDictionary<int, SoupData> CreateSoups()
    {
        // One flag per soup slot row, true while the row is not reached. UnlockSoupSlots finds a
        // flag at InfoCount - 1, so the rows must come in InfoCount order.
        var locks = ContentRows(ContentType.SoupSlot).Select(row => !IsReached(row)).ToList();
        var soups = new OrderedDictionary<int, SoupData>();
        // The spread gives each soup its own list; with a shared one, opening a slot on one soup
        // would open it on all.
        soups.AddMissing(Enumerable.Range(0, SOUP_COUNT), id => new SoupData(id, [.. locks]));
        return soups;
    }
}
