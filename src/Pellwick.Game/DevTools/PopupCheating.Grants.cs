/*
 * Gives the player the currencies, rabbits, skills, parts, artifacts, crops, costumes and DNA that
 * the data tables list, some of them at top level. The click handlers choose a level or a crop
 * filter, and the private Grant methods write straight into the player's records. Skills, parts,
 * artifacts, costumes and DNA count what changed and hand that to Report, which saves and shows a
 * toast. Currencies, rabbits and crops are saved whether or not anything differs.
 */
namespace Pellwick.Game.DevTools;

public sealed partial class PopupCheating
{
    private const int RABBIT_PIECES = 70;
    private const int CROP_COUNT = 100;

    public void OnClickGetAllCurrency()
    {
        // Limited to types the player already has an entry for.
        var types = Enum.GetValues<ItemType>()
            .Where(type => Player.ItemData.ContainsKey(type) && type is not (ItemType.Lettuce_08 or ItemType.PayGem)).ToList();
        // Types and amounts are parallel lists, and ConvertAll keeps the order: FreeGem followed
        // by Gold gives 1,000,000 followed by 500,000.
        EventRewardHelper.Grant(types, types.ConvertAll(type => type switch
        {
            ItemType.FreeGem => 1_000_000,
            ItemType.Gold => 500_000,
            ItemType.ArtifactTicket or ItemType.DNATicket or ItemType.PoisonTicket => 10,
            _ => 10_000,
        }));
        Save(SaveKeys.ITEM_DATA);
        Tell($"Currency x{types.Count}");
    }

    public void OnClickGetAllRabbit() => GrantAllRabbit(0);

    public void OnClickGetAllRabbitMaxLevel() => GrantAllRabbit((int)DataManager.GameSettings.RabbitMaxLevel);

    public void OnClickGetAllSkill() => GrantAllSkill(maxLevel: false);

    public void OnClickGetAllSkillMaxLevel() => GrantAllSkill(maxLevel: true);

    public void OnClickGetAllParts() => GrantAllParts(maxLevel: false);

    public void OnClickGetAllPartsMaxLevel() => GrantAllParts(maxLevel: true);

    public void OnClickGetAllArtifact() => GrantAllArtifact(maxLevel: false);

    public void OnClickGetAllArtifactMaxLevel() => GrantAllArtifact(maxLevel: true);

    public void OnClickGetAllCarrot() => GrantCrops(ItemCategoryHelper.IsCarrot);

    public void OnClickGetAllLettuce() => GrantCrops(type => ItemCategoryHelper.IsLettuceFarmItem(type) && type != ItemType.Lettuce_08);

    public void OnClickGetAllBroccoli() => GrantCrops(ItemCategoryHelper.IsBroccoli);

    public void OnClickGetAllCostume()
    {
        var user = UserManager.Instance;
        // The counting does the granting: GrantCostume runs inside the predicate, and only for
        // released rows. The result is the number of grants that succeeded.
        var count = DataManager.Costumes.Values.Count(row => user.IsCostumeReleased(row) && user.GrantCostume(row.ID, out _));
        // The |= keeps a mark that was set earlier when this click grants nothing.
        GameInstanceManager.Instance.GameSave.NewCostume |= count > 0;
        Report("Costume", count, maxLevel: false, $"+{count} (total {Player.CostumeData.Count})", RewardGrant.KeysOf(ItemType.Costume));
        if (count > 0)
        {
            EventManager.performNewCommonEvent(GAME_EVENT.PURCHASE_COSTUME);
        }
    }

    public void OnClickDNA()
    {
        var count = 0;
        foreach (var row in DataManager.DNA.Values)
        {
            var isNew = Player.DNAData.TryAdd(row.ID, new DNAData(row.ID));
            var record = Player.DNAData[row.ID];
            // The top level is the length of NeedDna, so five entries mean level 5. A record
            // already at 5 is still changed and counted if it has an EndTime, which is cleared.
            if (isNew || record.Level < row.NeedDna.Length || record.EndTime is not null)
            {
                (record.Level, record.EndTime) = (row.NeedDna.Length, null);
                count++;
            }
        }

        Report("DNA", count, maxLevel: true, $"MAX x{count}", SaveKeys.DNA_DATA);
    }

    private static void GrantAllRabbit(int level)
    {
        foreach (var id in DataManager.Rabbits.Keys)
        {
            // Replaces the record even of a rabbit already owned, so its former Upgrade gives way
            // to the given level, which is 0 for the plain command.
            Player.RabbitData[id] = new RabbitData(id, RABBIT_PIECES) { Upgrade = level };
        }

        Save(SaveKeys.RABBIT_DATA);
    }

    private static void GrantAllSkill(bool maxLevel)
    {
        var level = maxLevel ? (int)DataManager.GameSettings.SkillMaxLevel : 0;
        // The single | makes both sides run, left first. With || a skill just added would skip
        // Raise and miss the top level. An id that is both added and raised still counts once.
        var count = DataManager.Skills.Keys.Count(id =>
            Player.SkillData.TryAdd(id, new SkillData(id)) | Raise(Player.SkillData[id].Upgrade, level, () => Player.SkillData[id].Upgrade = level));
        Report("Skill", count, maxLevel, maxLevel ? $"MAX(Lv.{level}) x{count}" : $"+{count} (total {Player.SkillData.Count})", SaveKeys.SKILL_DATA);
    }

    private static void GrantAllParts(bool maxLevel)
    {
        var level = maxLevel ? (int)DataManager.GameSettings.PartsMaxLevel : 0;
        var count = Enum.GetValues<PartsType>().Sum(kind =>
        {
            var owned = Player.PartsOf(kind);
            return DataManager.PartsOf(kind).Keys.Count(id =>
                owned.TryAdd(id, new SmartFarmPartsData(id, 0)) | Raise(owned[id].Upgrade, level, () => owned[id].Upgrade = level));
        });
        // The four keys are saved together, whichever kind of part changed.
        Report("Parts", count, maxLevel, maxLevel ? $"MAX(Lv.{level}) x{count}" : $"+{count}",
            SaveKeys.TURRET_DATA, SaveKeys.RADAR_DATA, SaveKeys.ENERGY_DATA, SaveKeys.WALL_DATA);
    }

    private static void GrantAllArtifact(bool maxLevel)
    {
        var owned = Player.ArtifactData;
        // The top level comes from each artifact's own row, which is why the toast names no common
        // level.
        var count = DataManager.Artifacts.Values.Count(row => owned.TryAdd(row.ID, new ArtifactData { ID = row.ID })
            | Raise(owned[row.ID].Upgrade, maxLevel ? row.MaxLevel : 0, () => owned[row.ID].Upgrade = row.MaxLevel));
        Report("Artifact", count, maxLevel, maxLevel ? $"MAX x{count}" : $"+{count} (total {owned.Count})", SaveKeys.ARTIFACT_DATA);
    }

    private static void GrantCrops(Func<ItemType, bool> isCrop)
    {
        foreach (var row in DataManager.Items.Values.Where(row => isCrop(row.ItemType)))
        {
            // Sets the stock to exactly 100 rather than adding to it, so a larger stock shrinks.
            Player.ItemData[row.ItemType] = new ItemData(row.ID, CROP_COUNT, row.ItemType);
        }

        NetworkManager.Instance.SaveEssential([SaveKeys.ITEM_DATA]);
    }

    /// <summary>
    /// The level is passed by value, so the last line still compares the old one after raise has
    /// run. From 3 to a target of 10 it raises and returns true; at 10 it does neither. A target of
    /// 0 leaves any level from 0 up alone.
    /// </summary>
    private static bool Raise(int level, int target, Action raise)
    {
        if (level < target)
        {
            raise();
        }

        return level < target;
    }

    /// <summary>
    /// With nothing changed there is no save, and the toast says that everything is already owned
    /// or at its top level.
    /// </summary>
    private static void Report(string what, int changed, bool maxLevel, string outcome, params string[] keys)
    {
        if (changed > 0)
        {
            Save(keys);
        }

        Tell(changed > 0 ? $"{what} {outcome}" : $"{what} : 이미 전부 {(maxLevel ? "만렙" : "보유")}");
    }
}
