/*
 * Answers where things stand on the field: farms, rabbit slots, monster spawns and the band around
 * a farm. It all derives from one marker position, which LayLanes turns into the lane x values,
 * the centre and the farm row before the placement coroutine gets its farms. ReturnToPoolAll drops
 * the lane values, while centre and farm row keep their last numbers.
 */
namespace Pellwick.Game.Battle;

/// <summary>
/// Knows the geometry of the field and owns its three farms. Lanes count 0 to 2 from the left and have two sub-lanes each;
/// rabbit slots 0 to 5 are the sub-lanes' front row and 6 to 11 their back row.
/// </summary>
public sealed partial class TowerManager : Service<TowerManager>
{
    public const int LANE_COUNT = 3;
    public const int SUB_LANES_PER_FARM = 2;
    public const int SUB_LANE_COUNT = LANE_COUNT * SUB_LANES_PER_FARM;
    public const int MAIN_LANE_INDEX = 1;
    public const int RABBIT_SLOT_COUNT = 12;
    public const float LANE_PITCH = 5.5f;
    public const float LANE_HALF_WIDTH = LANE_PITCH / 2;
    public const float FARM_ROW_RAISE = 3.4f;
    public const float RABBIT_FRONT_ROW_OFFSET = 3.5f;
    public const float RABBIT_BACK_ROW_OFFSET = 4.15f;
    public const float SUMMON_ROW_OFFSET = 4;
    public const float RABBIT_LANE_HALF_SPREAD = 0.9f;
    public const float MONSTER_LANE_HALF_SPREAD = 0.7f;
    public const float MONSTER_SPAWN_JITTER = 0.3f;
    public const float SUMMON_SLOT_SPLIT = 0.45f;
    public const float SUMMON_BAND_MARGIN = 0.5f;
    public const float OBJECT_SUMMON_FORWARD_DISTANCE = 1;

    private float[]? mLaneXs;
    private float mLaneCenterX;
    private float mFarmRowY;

    public bool HasLanes => mLaneXs is not null;
    public float LaneWidth => LANE_PITCH;
    public float SubLanePitch => LANE_PITCH / SUB_LANES_PER_FARM;
    /// <summary>
    /// With the marker at y 0 the farm row lies at 3.4, this row above it at 6.9 and the back row
    /// below it at -0.75.
    /// </summary>
    public float RabbitFrontRowY => mFarmRowY + RABBIT_FRONT_ROW_OFFSET;
    public float RabbitBackRowY => mFarmRowY - RABBIT_BACK_ROW_OFFSET;
    public float SummonRowY => mFarmRowY + SUMMON_ROW_OFFSET;

    /// <summary>
    /// Throws without lanes, so HasLanes has to be true.
    /// </summary>
    public float GetLaneX(int laneIndex) => mLaneXs![laneIndex];

    /// <summary>
    /// Spreads the six sub-lanes evenly about the centre: (0 - 2.5) × 2.75 = -6.875 for the first,
    /// 6.875 for the last.
    /// </summary>
    public float GetSubLaneX(int subLaneIndex) => (subLaneIndex - (SUB_LANE_COUNT - 1) / 2f) * SubLanePitch + mLaneCenterX;

    public float GetFarmXOfSubLane(int subLaneIndex)
    {
        var lane = subLaneIndex / SUB_LANES_PER_FARM;
        // Without lanes the same x is worked out from the centre: sub-lane 4 belongs to lane 2, so
        // (2 - 1) × 5.5 puts it 5.5 to the right.
        return mLaneXs?[lane] ?? (lane - MAIN_LANE_INDEX) * LANE_PITCH + mLaneCenterX;
    }

    /// <summary>
    /// Even sub-lanes stand 0.9 left of their farm and odd ones 0.9 right: for sub-lane 3, (1 -
    /// 0.5) × 1.8 = 0.9.
    /// </summary>
    public float GetRabbitLaneX(int subLaneIndex) =>
        GetFarmXOfSubLane(subLaneIndex) + (subLaneIndex % SUB_LANES_PER_FARM - 0.5f) * (RABBIT_LANE_HALF_SPREAD * 2);

    /// <summary>Drawn anew at each call.</summary>
    public float GetMonsterSpawnX(int subLaneIndex)
    {
        var farmX = GetFarmXOfSubLane(subLaneIndex);
        // Lies between 0.4 and 1.0, so the jitter cannot carry a monster across to the other side
        // of its farm.
        var spread = MONSTER_LANE_HALF_SPREAD + Rng.Range(-MONSTER_SPAWN_JITTER, MONSTER_SPAWN_JITTER);
        return GetSubLaneX(subLaneIndex) >= farmX ? farmX + spread : farmX - spread;
    }

    /// <summary>
    /// Slot 7, for example, is sub-lane 1 in the back row.
    /// </summary>
    public Vector3 GetRabbitSlotPos(int slot) =>
        new(GetRabbitLaneX(slot % SUB_LANE_COUNT), slot < SUB_LANE_COUNT ? RabbitFrontRowY : RabbitBackRowY, 0);

    /// <summary>The lower slot wins a tie.</summary>
    public int GetNearestRabbitSlot(Vector3 position) =>
        Enumerable.Range(0, RABBIT_SLOT_COUNT).MinBy(slot => Vector2.DistanceSquared(GetRabbitSlotPos(slot).XY, position.XY));

    /// <summary>The band of the lane nearest to x; the lower lane wins a tie.</summary>
    public bool TryGetFarmBand(float x, out float bandCenterX, out float bandHalfWidth)
    {
        var nearest = 0;
        // Without lanes the comparison with null is false and the loop is skipped;
        // TryGetFarmBandByLane then answers false.
        for (var lane = 1; lane < mLaneXs?.Length; lane++)
        {
            if (Math.Abs(mLaneXs[lane] - x) < Math.Abs(mLaneXs[nearest] - x))
            {
                nearest = lane;
            }
        }

        return TryGetFarmBandByLane(nearest, out bandCenterX, out bandHalfWidth);
    }

    public bool TryGetFarmBandByLane(int lane, out float bandCenterX, out float bandHalfWidth)
    {
        // On failure the half width is -1, so a distance compared with it is never inside the
        // band.
        var exists = HasLanes && IsLane(lane);
        (bandCenterX, bandHalfWidth) = exists ? (GetLaneX(lane), LANE_HALF_WIDTH) : (0, -1);
        return exists;
    }

    public bool IsCanAttack(Vector3 position, float attackRange)
    {
        // The reach is a square and not a circle: with range 5 an offset of (5, 5) counts, though
        // it is about 7.07 away. MainTower has to be set.
        var distance = Vector3.Abs(position - MainTower!.Node.LocalPosition);
        return distance.X <= attackRange && distance.Y <= attackRange;
    }

    private static bool IsLane(int lane) => lane is >= 0 and < LANE_COUNT;

    private static void Report(string message) => Log.Error($"[TowerManager] {message}");

    private void LayLanes(Vector2 marker)
    {
        mLaneCenterX = marker.X;
        mFarmRowY = marker.Y + FARM_ROW_RAISE;
        mLaneXs = [marker.X - LANE_PITCH, marker.X, marker.X + LANE_PITCH];
    }
}
