/*
 * Resolves, grants and equips the player's costumes, and gathers the player's profile and loadout
 * into a UserInfoData. A costume carries two states: WearSlot is its farm tower, with 0 for none,
 * and Wear marks the representative one. SetCostumeFarmSlot changes the first and then calls
 * RefreshRepresentativeCostume to derive the second, so the two stay in step. These methods change
 * only memory, and the caller has to save.
 */
namespace Pellwick.Game.Player;

public sealed partial class UserManager
{
    public const int DEFAULT_COSTUME_ID = 10001;
    public const int DEFAULT_PROFILE_ID = 10001;

    private const int NO_FARM_SLOT = 0;
    private const int FARM_TOWER_COUNT = 3;

    /// <summary>
    /// Tries the profile rabbit, then the costume, then the default rabbit. An id of 0 or less, or
    /// one that has no row, passes to the next choice, and an empty name is returned when all three
    /// fail.
    /// </summary>
    public static string GetProfileResourceName(int profileID, int costumeID)
    {
        if (profileID > 0 && DataManager.Rabbits.TryGetValue(profileID, out var rabbit))
        {
            return rabbit.ResourceName;
        }

        if (costumeID > 0 && DataManager.Costumes.TryGetValue(costumeID, out var costume))
        {
            return costume.ResourceName;
        }

        if (DataManager.Rabbits.TryGetValue(DEFAULT_PROFILE_ID, out var fallback))
        {
            return fallback.ResourceName;
        }

        Log.Error($"[UserManager] 프로필 리소스를 못 찾았다. profileID={profileID}, costumeID={costumeID}");
        return "";
    }

    /// <summary>
    /// A chosen rabbit that has left the table falls back to the default id, which is not itself
    /// checked against the table.
    /// </summary>
    public int GetProfileID() =>
        UserData.ProfileID > 0 && DataManager.Rabbits.ContainsKey(UserData.ProfileID) ? UserData.ProfileID : DEFAULT_PROFILE_ID;

    public bool IsCostumeReleased(CostumeProto? proto) => proto?.DisplayType == DisplayType.Show;

    public bool IsCostumeReleased(int costumeID) => DataManager.Costumes.TryGetValue(costumeID, out var row) && IsCostumeReleased(row);

    /// <summary>Grants the skill that comes with the costume; true when the player did not have it.</summary>
    public bool EnsureCostumeSkill(int costumeID) =>
        DataManager.Costumes.TryGetValue(costumeID, out var costume)
        && DataManager.Skills.ContainsKey(costume.SkillID)
        && UserData.SkillData.TryAdd(costume.SkillID, new SkillData(costume.SkillID));

    /// <summary>False for an unknown or owned costume. The caller saves the costumes and, when one was added, the skills.</summary>
    public bool GrantCostume(int costumeID, out bool skillAdded)
    {
        // TryAdd comes last because it is the step that changes data, so a missing user or unknown
        // id stops before it.
        var isGranted = HasUserData
            && DataManager.Costumes.ContainsKey(costumeID)
            && UserData.CostumeData.TryAdd(costumeID, new CostumeData(costumeID));
        // The skill is tried only for a newly granted costume. The result can be true with
        // skillAdded false, when the player already had the skill or the table lacks it.
        skillAdded = isGranted && EnsureCostumeSkill(costumeID);
        return isGranted;
    }

    /// <summary>The costume that represents the player.</summary>
    public int GetCostumeID() => UserData.CostumeData.Values.FirstOrDefault(costume => costume.Wear)?.ID ?? DEFAULT_COSTUME_ID;

    /// <summary>The costume of farm tower 0, 1 or 2. Until the player dresses any tower, all wear the representative costume.</summary>
    public int GetCostumeID(int farmIndex) =>
        FindCostumeOnSlot(farmIndex + 1)?.ID
        ?? (UserData.CostumeData.Values.Any(costume => costume.WearSlot > NO_FARM_SLOT) ? DEFAULT_COSTUME_ID : GetCostumeID());

    /// <summary>Moves an owned costume to farm slot 1, 2 or 3, taking off the one that was there.</summary>
    public void SetCostumeFarmSlot(int costumeID, int farmSlot)
    {
        if (farmSlot is < 1 or > FARM_TOWER_COUNT || !UserData.CostumeData.TryGetValue(costumeID, out var chosen))
        {
            return;
        }

        // The slot is cleared before the chosen costume is placed. In the reverse order, this loop
        // would take off the chosen costume as well.
        foreach (var costume in UserData.CostumeData.Values.Where(costume => costume.WearSlot == farmSlot))
        {
            costume.WearSlot = NO_FARM_SLOT;
        }

        // A costume has a single WearSlot, so moving it from slot 1 to slot 3 leaves slot 1 empty.
        chosen.WearSlot = farmSlot;
        RefreshRepresentativeCostume();
    }

    /// <summary>The costume on the first dressed tower, if there is one, becomes the representative costume.</summary>
    public void RefreshRepresentativeCostume()
    {
        // Slots are searched in the order 1, 2, 3. If all are empty, the current Wear flags stay
        // as they are.
        if (Enumerable.Range(1, FARM_TOWER_COUNT).Select(FindCostumeOnSlot).FirstOrDefault(found => found is not null) is { } first)
        {
            foreach (var costume in UserData.CostumeData.Values)
            {
                costume.Wear = costume == first;
            }
        }
    }

    public UserInfoData GetUserInfoData(int stage, bool isDailyWave)
    {
        // A daily wave uses the season's roster. Other stages, and a daily wave whose roster is
        // null, use the Stage deck. Ids of rabbits that the player does not own are dropped below,
        // while each skill in the table gets an entry, with a new record standing in for a skill
        // not owned. That new record is not added to the player's data.
        var user = UserData;
        var rabbitIDs = (isDailyWave ? DailyWaveSeasonContext.RosterIDs : null)
            ?? user.RabbitDeck[RabbitDeckType.Stage].Select(slot => slot.ID);
        return new UserInfoData
        {
            Nickname = Nickname,
            CostumeID = GetCostumeID(),
            ProfileID = GetProfileID(),
            Level = user.SmartFarmData.Level,
            Stage = stage,
            Turret = FindWornPart(user.TurretData),
            Energy = FindWornPart(user.EnergyData),
            Wall = FindWornPart(user.WallData),
            Radar = FindWornPart(user.RadarData),
            SkillDatas = [.. DataManager.Skills.Keys.Select(id => user.SkillData.GetValueOrDefault(id) ?? new SkillData(id))],
            RabbitData = [.. rabbitIDs.Where(user.RabbitData.ContainsKey).Select(id => user.RabbitData[id])],
        };
    }

    private static CostumeData? FindCostumeOnSlot(int farmSlot) =>
        UserData.CostumeData.Values.FirstOrDefault(costume => costume.WearSlot == farmSlot);

    /// <summary>
    /// Gives null when no part is worn, and the last in map order if several are marked.
    /// </summary>
    private static SmartFarmPartsData? FindWornPart(OrderedDictionary<int, SmartFarmPartsData> parts) =>
        parts.Values.LastOrDefault(part => part.Wear);
}
