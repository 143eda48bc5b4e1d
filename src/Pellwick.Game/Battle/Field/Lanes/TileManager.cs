namespace Pellwick.Game.Battle;

/// <summary>
/// The slots that rabbits stand on: twelve on a lane field, a window of this tilemap's cells on any other. A slot's key is its
/// world position, and a rabbit occupies the slot at its home, wherever it is at the moment.
/// </summary>
public sealed partial class TileManager : Component
{
    private const float LANE_TILE_SIZE = 1.3f;
    private const float LANE_ROW_Y_TOLERANCE = 0.1f;
    private const float SLOT_OCCUPY_RADIUS = 0.5f;
    private const float LANE_WAIT_SECONDS = 3;
    private const float MIN_PARENT_SCALE = 0.01f;

    // Counted from the last tile: where the tutorial's drafted rabbit stands.
    private const int TUTORIAL_SLOT_FROM_END = 3;

    private readonly OrderedDictionary<Vector3, MoveTileController> mTileControllers = [];
    private Tilemap mTiles = null!;
    private bool mIsLaneSlots;

    /// <summary>That of the terrain enabled last.</summary>
    public static TileManager Instance => Shared<TileManager>.Instance;

    public static TileManager? InstanceOrNull => Shared<TileManager>.InstanceOrNull;

    /// <summary>The cells that become slots on a field without lanes.</summary>
    public static CellBounds GridWindow => new(-2, -3, 3, 0);

    public IReadOnlyDictionary<Vector3, MoveTileController> TileController => mTileControllers;

    private static bool HasLanes => TowerManager.InstanceOrNull is { HasLanes: true };

    public static RabbitController? FindSlotOccupant(Vector3 key, bool ignoreDead)
    {
        var rabbits = RabbitManager.InstanceOrNull?.Rabbits;
        for (var i = 0; i < rabbits?.Count; i++)
        {
            var rabbit = rabbits[i];
            if (rabbit.Exists() && !(ignoreDead && rabbit.IsDead) && Vector3.Distance(rabbit.StartPos, key) <= SLOT_OCCUPY_RADIUS)
            {
                return rabbit;
            }
        }

        return null;
    }

    public List<Vector2Int> GetAllTilePositions() => [.. mTiles.CellBounds.Cells().Where(mTiles.HasTile)];

    public bool IsBackRowKey(Vector3 key) =>
        mIsLaneSlots && TowerManager.InstanceOrNull is { } towers && Math.Abs(key.Y - towers.RabbitBackRowY) <= LANE_ROW_Y_TOLERANCE;

    /// <summary>A free slot, in the back row if the rabbit may stand there. With none free it has to share one.</summary>
    public Vector3 GetDraftRabbitPos(bool canBackRow)
    {
        var keys = mTileControllers.Keys;
        if (UserManager.UserData.Tutorial == (int)TutorialType.DraftRabbitSummon_Magic && keys.Count >= TUTORIAL_SLOT_FROM_END)
        {
            var key = mTileControllers.GetAt(keys.Count - TUTORIAL_SLOT_FROM_END).Key;
            if (canBackRow || !IsBackRowKey(key))
            {
                return key;
            }
        }

        return (canBackRow && TryFindEmptyDraftSlot(true, out var free)) || TryFindEmptyDraftSlot(false, out free)
            ? free
            : keys.FirstOrDefault(key => IsBackRowKey(key) == canBackRow, keys.FirstOrDefault());
    }

    /// <summary>A dead rabbit keeps its slot from drafted ones.</summary>
    public bool TryFindEmptyDraftSlot(bool backRow, out Vector3 pos)
    {
        foreach (var key in mTileControllers.Keys)
        {
            if (IsBackRowKey(key) == backRow && FindSlotOccupant(key, false) is null)
            {
                pos = key;
                return true;
            }
        }

        pos = default;
        return false;
    }

    public bool HasEmptyDraftSlot(bool canBackRow) =>
        (canBackRow && TryFindEmptyDraftSlot(true, out _)) || TryFindEmptyDraftSlot(false, out _);

    protected override void OnCreate() => mTiles = Node.Require<Tilemap>();

    protected override void OnEnable()
    {
        Shared<TileManager>.Publish(this);
        HideRangePreview();

        // Pooling the terrain ends the task, so it is taken up again until the lane slots stand.
        if (!mIsLaneSlots)
        {
            StartTask(CoBuildTiles());
        }
    }

    private Routine CoBuildTiles()
    {
        yield return Wait.Frame;
        for (var waited = 0f; !HasLanes && waited < LANE_WAIT_SECONDS; waited += Time.UnscaledDelta)
        {
            yield return Wait.Frame;
        }

        if (!HasLanes)
        {
            LayTiles(GridWindow.Cells().Where(mTiles.HasTile).Select(mTiles.CellToWorld), Vector2.One);

            // Farms that come late still get their lane slots.
            yield return Wait.Until(static () => HasLanes);
        }

        mIsLaneSlots = true;
        var slots =
            Enumerable.Range(0, TowerManager.SUB_LANE_COUNT).SelectMany(front => (int[])[front, front + TowerManager.SUB_LANE_COUNT]);
        var parentScale = Vector2.Max(Node.WorldScale, new Vector2(MIN_PARENT_SCALE));
        LayTiles(slots.Select(TowerManager.Instance.GetRabbitSlotPos), new Vector2(LANE_TILE_SIZE) / parentScale);
    }

    private void LayTiles(IEnumerable<Vector3> keys, Vector2 scale)
    {
        foreach (var tile in mTileControllers.Values)
        {
            tile.Node.Discard();
        }

        mTileControllers.Clear();
        var template = Assets.Load<Template>(BundleNames.BattleScene, MoveTileController.ASSET_NAME)!;
        foreach (var key in keys)
        {
            var tile = mTileControllers[key] = template.Instantiate<MoveTileController>(Node);
            tile.Node.LocalScale = scale;
            tile.Setup(key);
        }
    }
}
