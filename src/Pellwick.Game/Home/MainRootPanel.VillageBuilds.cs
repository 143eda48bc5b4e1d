/*
 * Finds the village's buildings in the scene, gives them their saved records and passes refreshes
 * on to them. SetupVillageBuilds does the wiring once the scene has opened: it maps each
 * building's node name to a build type and that type to its data. The lookups and refreshes go
 * through GetVillageScroll, which keeps the scroll once found; without one they work on an empty
 * list. GetCachedVillageBuild remembers results by type for callers that ask repeatedly.
 */
namespace Pellwick.Game.Home;

// Gives the village's buildings their records and keeps their marks fresh.
partial class MainRootPanel
{
    /// <summary>
    /// A null value means that the type was looked for and not found, which is different from
    /// having no entry.
    /// </summary>
    private readonly Dictionary<BuildType, BuildController?> mVillageBuildCache = [];
    private VillageScroll? mVillageScroll;

    /// <summary>Null when the build table has no row of the type. A new record is not saved here.</summary>
    public static BuildData? GetOrCreateBuildData(BuildType type) => BuildUpgradeHelper.GetOrCreateData(type);

    /// <summary>
    /// A failed search is not remembered, so a call made before the village canvas exists does no
    /// lasting harm.
    /// </summary>
    public VillageScroll? GetVillageScroll() => mVillageScroll ??= Scenes.Find(VillageScene.CANVAS_NAME)?.Get<VillageScroll>();

    public IReadOnlyList<BuildController> GetVillageBuilds() => GetVillageScroll()?.Builds ?? [];

    /// <summary>
    /// A building whose ProtoData is null matches no type.
    /// </summary>
    public BuildController? FindVillageBuild(BuildType type) =>
        GetVillageBuilds().FirstOrDefault(build => build.ProtoData?.BuildType == type);

    /// <summary>
    /// A missing building is searched for again on each call, but the error is logged only the
    /// first time, because the null result is stored too.
    /// </summary>
    public BuildController? GetCachedVillageBuild(BuildType type)
    {
        var wasSought = mVillageBuildCache.TryGetValue(type, out var cached);
        var build = cached.OrNull() ?? FindVillageBuild(type);
        if (build is null && !wasSought)
        {
            Log.Error($"[MainRootPanel] 마을에서 {type} 건물을 못 찾았다 — 그 단계 안내 미표시.");
        }

        return mVillageBuildCache[type] = build;
    }

    public bool HasVillageBuildSignal() => GetVillageBuilds().Any(build => build.HasExclamationSignal());

    public void RefreshVillageBuildBadges()
    {
        foreach (var build in GetVillageBuilds())
        {
            build.RefreshExclamation();
        }
    }

    /// <summary>
    /// Buildings first, then the panel's own exclamation, so the summary follows the refreshed
    /// marks.
    /// </summary>
    public void RefreshVillageBadges()
    {
        RefreshVillageBuildBadges();
        UpdateExclamation();
    }

    public void RefreshVillageFarmCrops()
    {
        foreach (var build in GetVillageBuilds())
        {
            build.RefreshFarmCropVisual();
        }
    }

    /// <summary>
    /// Records the cleared stage up to which the village counts as seen, and writes it to the
    /// player prefs at once.
    /// </summary>
    private static void MarkVillageSeen()
    {
        GameInstanceManager.Instance.GameSave.VillageSeenStage = BuildController.ClearedStage;
        GameInstanceManager.Instance.SavePlayerPrefs();
    }

    private void SetupVillageBuilds()
    {
        if (GetVillageScroll() is not { } scroll)
        {
            Log.Error("[MainRootPanel] VillageCanvas(VillageScroll)를 못 찾았다 — 마을 건물 배선 실패.");
            return;
        }

        // The bar is looked for among inactive nodes as well, since it may be hidden at this time.
        // Its state is refreshed as soon as it is known.
        VillageBottomBar = scroll.BottomInfo.GetInChildren<BottomBar>(includeInactive: true);
        RefreshBottomBarState();

        // What stands on a first launch counts as seen, so that only later buildings are revealed.
        if (GameInstanceManager.Instance.GameSave.VillageSeenStage < 0)
        {
            MarkVillageSeen();
        }

        // Runs before the records are handed to the buildings, so they start with corrected end
        // times. Saves only when something was changed.
        if (BuildController.SanitizeStaleEndTimes() > 0)
        {
            NetworkManager.Instance.SaveEssential(SaveKeys.BUILD_DATA);
        }

        foreach (var build in scroll.Builds)
        {
            var name = build.Node.Name;
            // The node name is the key, so renaming a building in the scene cuts it off from its
            // record. An unknown name or a type without data logs a warning, and the loop goes on
            // with the next building.
            if (!VillageScene.VILLAGE_BUILD_TYPES.TryGetValue(name, out var type))
            {
                Log.Warning($"[MainRootPanel] '{name}' 은 VILLAGE_BUILD_TYPES 에 없다 — 배선 안 됨. 이름을 확인할 것.");
            }
            else if (GetOrCreateBuildData(type) is { } data)
            {
                build.SetupData(data);
            }
            else
            {
                Log.Warning($"[MainRootPanel] build.csv 에 BuildType.{type} 가 없다 — '{name}' 배선 실패.");
            }
        }

        UpdateExclamation();
    }
}
