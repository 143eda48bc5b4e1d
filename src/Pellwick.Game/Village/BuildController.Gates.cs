namespace Pellwick.Game.Village;

// What opens the village and each of its buildings.
partial class BuildController
{
    private const float STALE_END_TIME_MARGIN = 60;

    private static readonly IReadOnlyDictionary<ContentType, BuildType> VILLAGE_GATES = new Dictionary<ContentType, BuildType>
    {
        [ContentType.Store] = BuildType.Store,
        [ContentType.ArtifactDungeon] = BuildType.Artifact,
        [ContentType.DNADungeon] = BuildType.DNA,
        [ContentType.CarrotFarm] = BuildType.CarrotFarm,
        [ContentType.LettuceFarm] = BuildType.LettuceFarm,
        [ContentType.FightClub] = BuildType.FightClub,
        [ContentType.AutoRewrad] = BuildType.AutoReward,
        [ContentType.MagicLibrary] = BuildType.MagicLibrary,
        [ContentType.Soup] = BuildType.Soup,
        [ContentType.VampireStore] = BuildType.VampireStore,
        [ContentType.BroccoliFarm] = BuildType.BroccoliFarm,
        [ContentType.TomatoFarm] = BuildType.TomatoFarm,
    };

    /// <summary>The number of stage records: the cleared stages and the next one.</summary>
    public static int ClearedStage => ExtensionComponents.ConentOpenLevel(ContentOpenType.Stage);

    public static int VillageSeenStage => GameInstanceManager.Instance.GameSave.VillageSeenStage is >= 0 and var seen ? seen : ClearedStage;

    private static IEnumerable<ContentOpenProto> GateRows =>
        DataManager.ContentOpens.Values.Where(row => VILLAGE_GATES.ContainsKey(row.ContentType));

    public static bool IsVillageOpen() =>
        TryGetVillageGate(out var type, out var level) && ExtensionComponents.ConentOpenLevel(type) >= level;

    /// <summary>Without a row of its own, the village opens with its first building.</summary>
    public static bool TryGetVillageGate(out ContentOpenType openType, out int openLevel)
    {
        var gate = FindContentOpen(ContentType.Village) ?? GateRows.Where(row => row.OpenType == ContentOpenType.Stage)
            .MinBy(row => row.OpenLevel);
        (openType, openLevel) = (gate?.OpenType ?? ContentOpenType.Stage, gate?.OpenLevel ?? 0);
        return gate is not null;
    }

    /// <summary>The progress towards a gate of a player with that many stage records.</summary>
    public static int GateLevelAt(ContentOpenType type, int stageCount) =>
        type == ContentOpenType.Stage ? stageCount : ExtensionComponents.ConentOpenLevel(type);

    public static int GetNextUnlockLevel(int stageCount) =>
        GateRows.Where(row => GateLevelAt(row.OpenType, stageCount) < row.OpenLevel).Select(row => row.OpenLevel)
            .DefaultIfEmpty(int.MaxValue).Min();

    public static bool IsBuildContentEnabled(BuildType type) =>
        type != BuildType.VampireStore || HasContentOpenEntry(ContentType.VampireStore);

    /// <summary>Cancels the upgrades that end later than they could have been set to, and counts them. The caller saves.</summary>
    public static int SanitizeStaleEndTimes()
    {
        if (!UserManager.HasUserData)
        {
            return 0;
        }

        var cleared = 0;
        foreach (var data in UserManager.UserData.BuildData.Values)
        {
            if (data.EndTime is not { } end || !DataManager.Builds.TryGetValue(data.ID, out var row) || data.Level >= row.NeedTime.Length)
            {
                continue;
            }

            // The table's own time: research done since the start shortens later upgrades, not this one.
            var limit = row.NeedTime[data.Level] + STALE_END_TIME_MARGIN;
            if (BuildUpgradeHelper.RemainSeconds(data) > limit)
            {
                data.EndTime = null;
                Log.Warning($"[Build] 건물 ID {data.ID} 의 EndTime 이 증축 시간({limit:F0}s)보다 멀어 stale 로 판단해 정리한다: {end:O}");
                cleared++;
            }
        }

        return cleared;
    }

    /// <summary>A building is shown once it is open, or among the next to open.</summary>
    public bool ShouldShowAt(int stageCount) => mLockInfo.OpenLevel < 1
        || GateLevelAt(mLockInfo.OpenType, stageCount) >= mLockInfo.OpenLevel
        || GetNextUnlockLevel(stageCount) >= mLockInfo.OpenLevel;

    private void RefreshLock(BuildType type)
    {
        mIsLock = false;
        if (GateRows.LastOrDefault(row => VILLAGE_GATES[row.ContentType] == type) is { } gate)
        {
            (mLockInfo.OpenType, mLockInfo.OpenLevel) = (gate.OpenType, gate.OpenLevel);
            mIsLock = !IsReached(gate);
        }
    }
}
