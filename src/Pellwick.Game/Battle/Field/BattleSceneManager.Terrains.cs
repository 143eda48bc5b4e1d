/*
 * Keeps one terrain current, holds idle ones in a pool under their node name and guards the
 * navigation build against tilemaps that have no grid. CreateOrGetScene takes a pooled terrain at
 * once or starts a load that builds one; when either succeeds, MakeCurrent stores it in
 * mCurrentScene, which the preparation steps then inspect. ReturnToPool reverses this and takes
 * the terrain out of navigation. DestroyScene is for damaged or orphaned terrains, and
 * mSpawnedScenes is the register by which orphans are found.
 */
using System.Runtime.CompilerServices;

namespace Pellwick.Game.Battle;

// The terrain pool, and the checks that keep a damaged terrain from breaking the navigation build.
partial class BattleSceneManager
{
    private static readonly string[] sMarkerPrefixes = [FieldNodes.TOWER_POINT, FieldNodes.MONSTER_POINT, FieldNodes.BOSS_POINT];

    /// <summary>
    /// Holds idle terrains only. They go in under terrain.Name and come out by resource name, so a
    /// terrain's node must keep its template's name.
    /// </summary>
    private readonly KeyedPool<Node> mDic_Scenes = new();
    /// <summary>
    /// Terrains built here, whether current or pooled, until they are destroyed and struck off.
    /// </summary>
    private readonly List<Node> mSpawnedScenes = [];
    /// <summary>
    /// Can still refer to a destroyed node, hence the OrNull and Exists checks around it.
    /// </summary>
    private Node? mCurrentScene;
    /// <summary>
    /// Kept apart from the preparation that waits on it, so that PrepareField can stop the load
    /// too.
    /// </summary>
    private TaskHandle? mCreation;

    public Node? CurrentScene => mCurrentScene.OrNull();

    /// <summary>Makes the named terrain the current one. Null when a pooled one was taken.</summary>
    public TaskHandle? CreateOrGetScene(string resourceName)
    {
        if (mDic_Scenes.Take(resourceName) is not { } terrain)
        {
            return mCreation = StartTask(CoCreateOrGetScene(resourceName));
        }

        terrain.SetActive(true);
        // Undoes the exclusion set by ReturnToPool; without it the reused terrain would be missing
        // from the next build.
        SetTerrainNavCollectable(terrain, true);
        MakeCurrent(terrain);
        return null;
    }

    public void ReturnToPool()
    {
        mPreparedScene = "";
        if (CurrentScene is { } terrain)
        {
            // The modifiers have to be flagged, not just deactivated, because
            // RemoveBrokenNavModifiers also scans inactive nodes and would report a pooled tilemap
            // without a grid.
            SetTerrainNavCollectable(terrain, false);
            mDic_Scenes.Put(terrain.Name, terrain);
            terrain.SetActive(false);
        }

        mCurrentScene = null;
    }

    private static void SetTerrainNavCollectable(Node terrain, bool collectable)
    {
        foreach (var modifier in terrain.GetAllInChildren<NavigationModifier>(includeInactive: true))
        {
            modifier.IgnoreFromBuild = !collectable;
        }
    }

    private static void HideAuthoringMarkers(Node terrain)
    {
        foreach (var sprite in terrain.GetAllInChildren<SpriteRenderer>(includeInactive: true))
        {
            // Matches by prefix, so "TowerPoint_01" is caught by "TowerPoint". Only the sprite is
            // switched off; the node stays available as a position.
            if (sMarkerPrefixes.Any(prefix => sprite.Node.Name.StartsWith(prefix, StringComparison.Ordinal)))
            {
                sprite.Enabled = false;
            }
        }
    }

    private static bool IsTerrainStructuralHealthy(Node? terrain, out string? reason)
    {
        var grid = terrain.OrNull()?.Find(FieldNodes.GRID);
        // The first failing test names the reason, and each test relies on the ones before it. A
        // missing terrain also yields a null grid, so existence is tested first to tell the two
        // apart.
        reason = !terrain.Exists() ? "인스턴스 null"
            : grid is null ? "Grid_BG 노드 없음"
            : grid.Get<TileGrid>() is not { } layout ? "Grid_BG 에 Grid 컴포넌트 없음"
            : !layout.Enabled ? "Grid 컴포넌트 비활성"
            : grid.Find(FieldNodes.GROUND) is not { } ground ? "Grid_BG/Ground 노드 없음"
            : ground.Get<Tilemap>() is null ? "Ground 에 Tilemap 없음"
            : null;
        return reason is null;
    }

    /// <summary>
    /// Asks whether the tilemap has found its grid, which can fail although the nodes are all
    /// there. CoPrepareField therefore grants it a frame instead of destroying the terrain.
    /// </summary>
    private static bool IsTerrainGridRegistered(Node? terrain) =>
        terrain?.Find($"{FieldNodes.GRID}/{FieldNodes.GROUND}")?.Get<Tilemap>()?.Grid is not null;

    private Routine CoCreateOrGetScene(string resourceName)
    {
        var load = Assets.LoadAsync<Template>(BundleNames.BattleScene, resourceName);
        yield return load;
        // Ends without a current terrain, which the caller notices through AbortIfSceneTakenAway.
        if (load.Asset is null)
        {
            Report($"The terrain '{resourceName}' is missing from its bundle.");
            yield break;
        }

        var terrain = load.Asset.InstantiateNamed();
        HideAuthoringMarkers(terrain);
        mSpawnedScenes.Add(terrain);
        MakeCurrent(terrain);
    }

    private void MakeCurrent(Node terrain)
    {
        terrain.LocalScale = Vector2.One;
        terrain.LocalPosition = Vector3.Zero;
        mCurrentScene = terrain;
    }

    /// <summary>
    /// Leaves mCurrentScene alone, so whoever destroys the current terrain must clear that field as
    /// well.
    /// </summary>
    private void DestroyScene(Node terrain)
    {
        // It lingers to the end of the frame, and the next navigation build may come before that.
        SetTerrainNavCollectable(terrain, false);
        mSpawnedScenes.Remove(terrain);
        terrain.Discard();
    }

    // An active terrain that is not the current one was left behind by a cancelled preparation.
    private void ReclaimOrphanScenes()
    {
        // Runs from the end because both branches remove the entry at i. Pooled terrains are
        // inactive and pass untouched.
        for (var i = mSpawnedScenes.Count - 1; i >= 0; i--)
        {
            var terrain = mSpawnedScenes[i];
            if (terrain.IsDestroyed)
            {
                mSpawnedScenes.RemoveAt(i);
            }
            else if (terrain != mCurrentScene && terrain.ActiveSelf)
            {
                Report($"활성 고아 지형 '{terrain.Name}' 을 파괴한다 — 준비 취소 경합의 잔재.");
                DestroyScene(terrain);
            }
        }
    }

    /// <summary>False only without a surface: a failed build is reported and the field is prepared all the same.</summary>
    private bool TryBuildNavigation(string sceneName)
    {
        // The path starts with the terrain's own name, as in "Stage_01/NavMesh", so the terrain
        // must be a scene root named after its resource.
        if (Scenes.Find($"{sceneName}/{FieldNodes.NAV_MESH}") is not { } surface)
        {
            Report($"'{sceneName}/NavMesh' 를 찾을 수 없다.");
            return false;
        }

        // Has to come before Build, since it decides which tilemaps the build leaves out.
        RemoveBrokenNavModifiers();
        try
        {
            surface.Require<NavigationSurface>().Build();
        }
        catch (InvalidOperationException error)
        {
            Report($"NavMesh 빌드 실패({sceneName}): {error.Message} — 몹 경로가 깨질 수 있지만 필드 준비는 계속한다.");
        }

        return true;
    }

    private void RemoveBrokenNavModifiers()
    {
        foreach (var modifier in Scenes.FindAll<NavigationModifier>(includeInactive: true))
        {
            var node = modifier.Node;
            // Matches only nodes that have a Tilemap whose Grid is null; a modifier on any other
            // node is left as it is. The flag set below lasts until the terrain next passes
            // through the pool.
            if (!modifier.IgnoreFromBuild && node.Get<Tilemap>() is { Grid: null })
            {
                Report($"Grid 미등록 타일맵 '{node.Path}' — instanceID={RuntimeHelpers.GetHashCode(node.Root)}, scene='{Scenes.ActiveName}', "
                    + $"등록부={mSpawnedScenes.Contains(node.Root)}, 현재필드={node.Root == mCurrentScene}, "
                    + $"activeInHierarchy={node.ActiveInHierarchy}. It is left out of the build; the pool hook missed this path.");
                modifier.IgnoreFromBuild = true;
            }
        }
    }
}
