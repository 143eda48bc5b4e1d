/*
 * Places the three farms on the terrain and holds what acts on them together. PlaceMainTower runs
 * one coroutine at a time: it finds the centre marker, takes up the farms that stand, lays the
 * lanes, builds the road and then, lane by lane, gets a farm and starts its attack. The seeds are
 * reset only after the third farm stands. Towers, MainTower and IsDefeatPending are also written
 * by the pool code, which lists a farm when it is acquired and removes it on its way back.
 */
namespace Pellwick.Game.Battle;

// Placing the farms, and what is done to all three at once.
partial class TowerManager
{
    public const float FARM_PLOT_SCALE_X = 0.7f;
    public const float FARM_PLOT_SCALE_Y = 0.7f;

    private const int FARM_SORTING_ORDER = 100;
    /// <summary>
    /// The place where "G_" or "T_" is put in: "SF_04" gives "SF_G_04" for the ground and "SF_T_04"
    /// for the carrot. Insert throws on a resource name shorter than this.
    /// </summary>
    private const int RESOURCE_PREFIX_LENGTH = 3;

    private static readonly string[] sMarkerNames = [FieldNodes.CENTER_TOWER_POINT, "TowerPoint_02", "TowerPoint_03"];

    private TaskHandle? mPlacement;

    /// <summary>In lane order.</summary>
    public List<TowerController> Towers { get; } = [];

    /// <summary>The centre farm.</summary>
    public TowerController? MainTower { get; private set; }

    /// <summary>A farm died during a running battle.</summary>
    public bool IsDefeatPending { get; private set; }

    /// <summary>The farms are being taken up to be placed again, so their death is no defeat.</summary>
    public bool IsRecyclingFarms { get; private set; }

    public bool IsPlacingFarms => mPlacement is { IsRunning: true };

    public bool HasDirtyFarmCostume => Towers.Count > 0 && IsFarmCostumeDirty();

    /// <summary>
    /// Added to both axes of the plot scale, so "SF_G_04" stands at 0.7 + 0.1 = 0.8 and the other
    /// grounds at 0.7.
    /// </summary>
    public static float GetFarmScaleBonus(string groundName) => groundName == "SF_G_04" ? 0.1f : 0;

    public static float GetFarmCarrotRaise(string groundName) => groundName is "SF_G_04" or "SF_G_05" ? 0.5f : 0;

    /// <summary>Lays the lanes on the terrain that stands, places the farms and fills the seed pouch.</summary>
    /// <param name="startSeedCountOverride">0 for the usual number of seeds.</param>
    public TaskHandle? PlaceMainTower(int startSeedCountOverride = 0)
    {
        // A placement still under way is stopped first; two at once would both add farms to Towers
        // and break its lane order.
        StopTask(mPlacement);
        return mPlacement = StartTask(CoPlaceMainTower(startSeedCountOverride));
    }

    public void RefreshFarmCostumes()
    {
        // Placing again kills the farms and resets the seeds, so it is kept out of the battle
        // scene and of a running battle.
        if (!GameInstanceManager.Instance.IsBattleScene && !BattleController.IsRunning && HasDirtyFarmCostume)
        {
            PlaceMainTower();
        }
    }

    /// <summary>
    /// Compares the farm's node name with the ground name of the costume now chosen for its lane.
    /// An unknown costume, or an index outside the lanes, does not count as dirty; a destroyed farm
    /// does, whatever its lane.
    /// </summary>
    public bool IsFarmCostumeDirty() => Towers.Exists(static farm => farm.IsDestroyed
        || (IsLane(farm.LaneIndex)
            && DataManager.Costumes.TryGetValue(UserManager.Instance.GetCostumeID(farm.LaneIndex), out var costume)
            && farm.Node.Name != GroundNameOf(costume.ResourceName)));

    public void UpdateSkin()
    {
        foreach (var farm in Towers)
        {
            farm.UpdateSkin();
        }
    }

    public void UpdateSkin(string skinId) => Grounds.ForEach(ground => ground.UpdateSkin(skinId));

    /// <summary>The farms of a stage were placed before its battle, with the stats of that moment.</summary>
    public void RefreshTowerStats()
    {
        Towers.ForEach(static farm => farm.RefreshBattleStats());
        if (MainTower.Exists())
        {
            UpdateSkin();
        }
    }

    public void RecoverHp(CardDraftProto proto) => Towers.ForEach(farm => farm.UpdateHp(proto));

    public void RecoverHp(float percent) => Towers.ForEach(farm => farm.RecoverHp(percent));

    /// <summary>The three farms fall together.</summary>
    public void Dead() => Array.ForEach(Towers.ToArray(), static farm => farm.Dead());

    public void MarkDefeat() => IsDefeatPending = true;

    private static string GroundNameOf(string resourceName) => resourceName.Insert(RESOURCE_PREFIX_LENGTH, "G_");

    private static string CarrotNameOf(string resourceName) => resourceName.Insert(RESOURCE_PREFIX_LENGTH, "T_");

    private Routine CoPlaceMainTower(int startSeedCountOverride)
    {
        // Checked before anything is touched, so without the marker the farms in place and the
        // defeat flag stay as they are.
        if (Scenes.Find(FieldNodes.CENTER_TOWER_POINT) is not { } marker)
        {
            Report("TowerPoint_01 을 찾을 수 없다. 지형이 먼저 로드돼야 한다.");
            yield break;
        }

        IsDefeatPending = false;
        RecycleFarms();
        CamAnimationController.InstanceOrNull?.UpdatePosition(marker.LocalPosition.XY.WithY(0));
        foreach (var name in sMarkerNames)
        {
            Scenes.Find(name)?.Get<SpriteRenderer>()?.Color = Color.Clear;
        }

        var parent = Scenes.Find(FieldNodes.PLAYER_POOL);
        // Has to come before the road and the farms: it sets the centre, the farm row and the lane
        // x values that BuildLaneRoads and GetLaneX read.
        LayLanes(marker.LocalPosition.XY);
        BuildLaneRoads(marker.Root, mFarmRowY);
        for (var lane = 0; lane < LANE_COUNT; lane++)
        {
            var resourceName = DataManager.Costumes[UserManager.Instance.GetCostumeID(lane)].ResourceName;
            var groundName = GroundNameOf(resourceName);
            var scale = new Vector2(FARM_PLOT_SCALE_X, FARM_PLOT_SCALE_Y) + new Vector2(GetFarmScaleBonus(groundName));
            var position = new Vector3(GetLaneX(lane), mFarmRowY, 0);
            TowerController? farm = null;
            // The farm comes back through the callback, which is not called when the load fails,
            // so farm then stays null. Waiting for each lane before the next keeps Towers in lane
            // order.
            yield return Wait.For(CoAcquireTower(groundName, lane != MAIN_LANE_INDEX, parent, position, scale, ready => farm = ready));
            if (farm is null)
            {
                Report($"밭 {lane} 배치 실패: '{groundName}' 를 얻지 못했다.");
                yield break;
            }

            farm.Node.LocalScale = scale;
            farm.SetupOrderLayer(FARM_SORTING_ORDER);
            farm.StartLaneAttack(lane, LANE_HALF_WIDTH, CarrotNameOf(resourceName), GetFarmCarrotRaise(groundName));
        }

        ResetSeeds(startSeedCountOverride);
    }

    private void RecycleFarms()
    {
        if (Towers.Count == 0)
        {
            return;
        }

        // Stands while ReturnToPool calls Dead on the farms. The finally block clears it, so an
        // exception cannot leave later deaths marked as recycling.
        IsRecyclingFarms = true;
        try
        {
            ReturnToPool();
        }
        finally
        {
            IsRecyclingFarms = false;
        }

        MainTower = null;
    }
}
