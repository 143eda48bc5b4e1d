namespace Pellwick.Game.Battle;

// What a dragged rabbit asks.
partial class TileManager
{
    private const float GRID_DROP_RADIUS = 0.8f;
    private const float RANGE_PREVIEW_TOP_Y = 1;

    private static readonly Vector3 sNoSlot = new(100, 100, 0);

    /// <summary>A swap is refused when it would send the occupant to a back row that it may not stand in.</summary>
    public static MoveTileState GetSlotState(Vector3 key, RabbitController? dragger)
    {
        var occupant = FindSlotOccupant(key, true);
        if (occupant is null || occupant == dragger)
        {
            return MoveTileState.Enable;
        }

        return dragger is null || (dragger.IsLaneBackRowSlot && !occupant.CanUseLaneBackRow) ? MoveTileState.Disable : MoveTileState.Swap;
    }

    public static void ShowRangePreview(RabbitController? dragger, Vector3 slotKey)
    {
        if (dragger is { IsRangedAttacker: true } && TowerManager.InstanceOrNull is { } towers
            && towers.TryGetFarmBand(slotKey.X, out var centerX, out var halfWidth)
            && Math.Min(slotKey.Y + dragger.CalcAttackRange(slotKey), RANGE_PREVIEW_TOP_Y) - slotKey.Y is > 0 and var height)
        {
            SkillManager.InstanceOrNull?.GetRabbitRange()?.Show(new Vector3(centerX, slotKey.Y, 0), halfWidth * 2, height);
        }
        else
        {
            HideRangePreview();
        }
    }

    public static void HideRangePreview() => SkillManager.InstanceOrNull?.HideRabbitRange();

    /// <summary>True while a drag is under way.</summary>
    public bool CheckOnTile() => mTileControllers.Values.Any(static tile => tile.IsActive);

    public void OnTile(bool allowBackRow, RabbitController? dragger)
    {
        foreach (var (key, tile) in mTileControllers)
        {
            if (allowBackRow || !IsBackRowKey(key))
            {
                tile.On(GetSlotState(key, dragger));
            }
            else
            {
                tile.Off();
            }
        }
    }

    public void OffTile()
    {
        foreach (var tile in mTileControllers.Values)
        {
            tile.Off();
        }

        HideRangePreview();
    }

    /// <summary>Marks the tile that a drop at the position would choose.</summary>
    public void OnOffSelected(Vector3 position, bool allowBackRow, RabbitController? dragger)
    {
        var nearest = GetNearestLaneKey(allowBackRow, position);
        var isAnyMarked = false;
        foreach (var (key, tile) in mTileControllers)
        {
            if (tile.CanDrop && Catches(key, position, nearest))
            {
                tile.OnSelected();
                isAnyMarked = true;
            }
            else
            {
                tile.OffSelected();
            }
        }

        if (mIsLaneSlots)
        {
            ShowRangePreview(isAnyMarked ? dragger : null, nearest);
        }
    }

    /// <summary>Where a drop puts the rabbit, and whom it swaps with. False sends it home.</summary>
    public bool TryGetMoveTarget(
        Vector3 position, RabbitController? dragger, bool allowBackRow, out Vector3 newPos, out RabbitController? swapTarget)
    {
        (newPos, swapTarget) = (default, null);
        var nearest = GetNearestLaneKey(allowBackRow, position);
        var isFound = false;
        foreach (var key in mTileControllers.Keys)
        {
            if (Catches(key, position, nearest) && GetSlotState(key, dragger) is not MoveTileState.Disable and var state)
            {
                (newPos, swapTarget, isFound) = (key, state == MoveTileState.Swap ? FindSlotOccupant(key, true) : null, true);
            }
        }

        return isFound;
    }

    /// <summary>The first in tile order wins a tie. Without a candidate it is a point far off the field.</summary>
    public Vector3 GetNearestLaneKey(bool allowBackRow, Vector3 position)
    {
        var (nearest, least) = (sNoSlot, float.MaxValue);
        foreach (var key in mTileControllers.Keys)
        {
            var distance = Vector2.DistanceSquared(key.XY, position.XY);
            if (distance < least && (allowBackRow || !IsBackRowKey(key)))
            {
                (nearest, least) = (key, distance);
            }
        }

        return nearest;
    }

    // On lanes a drop anywhere snaps to the nearest slot; on a grid it has to be close.
    private bool Catches(Vector3 key, Vector3 drop, Vector3 nearest) =>
        mIsLaneSlots ? key == nearest : Vector3.Distance(key, drop) <= GRID_DROP_RADIUS;
}
