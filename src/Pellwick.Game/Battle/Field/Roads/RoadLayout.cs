/*
 * Derives lane centres, road widths, prop places and keep-clear areas from a few measurements.
 * LaneRoadDecorator builds from these values and asks IsOnRoad or IsBoundsOnRoad which decorations
 * must go; both go through Touches, which tries each lane's clearing. Lane indexes start at 0, and
 * callers should check IsValid first.
 */
namespace Pellwick.Game.Battle;

/// <summary>Where a terrain's roads run, in the terrain's own space.</summary>
public readonly record struct RoadLayout(int Chapter, float CenterX, float LaneWidth, int LaneCount, float BottomY, float TopY)
{
    private const float ROAD_WIDTH_RATIO = 0.75f;
    private const float DECORATION_CLEAR_MARGIN = 0.25f;
    private const float PROP_INSET = 0.05f;
    /// <summary>
    /// Compared with the longer side, and a side of exactly 1 still counts as small.
    /// </summary>
    private const float DAILY_WAVE_PRESERVED_PROP_MAX_SIZE = 1;

    public bool IsValid => BottomY < TopY && LaneWidth > 0 && LaneCount >= 1 && Chapter >= 1;
    public float RoadWidth => LaneWidth * ROAD_WIDTH_RATIO;
    public float Height => TopY - BottomY;
    public float MiddleY => (BottomY + TopY) / 2;

    /// <summary>
    /// The lanes are centred on CenterX. With a width of 4 around 0, three lanes lie at -4, 0 and
    /// 4, and two at -2 and 2; dividing by 2f keeps that half step.
    /// </summary>
    public float LaneX(int lane) => CenterX + (lane - (LaneCount - 1) / 2f) * LaneWidth;

    public bool IsAlmost(RoadLayout other) => Chapter == other.Chapter && LaneCount == other.LaneCount
        && Maths.Approximately(CenterX, other.CenterX) && Maths.Approximately(LaneWidth, other.LaneWidth)
        && Maths.Approximately(BottomY, other.BottomY) && Maths.Approximately(TopY, other.TopY);

    /// <summary>A lane's road with the margin that is kept free of decorations.</summary>
    public Rect Clearing(int lane) =>
        Rect.FromCenter(new Vector2(LaneX(lane), MiddleY), new Vector2(RoadWidth + 2 * DECORATION_CLEAR_MARGIN, Height));

    /// <summary>A lane's two props stand on opposite edges, staggered so that neighbouring lanes never match.</summary>
    public Vector2 PropPosition(int lane, bool isUpper)
    {
        // Lane 0 has its lower prop on the right and its upper one on the left; lane 1 has them
        // the other way round.
        var side = (lane % 2 == 0) != isUpper ? 1 : -1;
        // Lanes 0, 1 and 2 get lower props at 28%, 34% and 40% of the height and upper ones at
        // 57%, 64% and 71%.
        var heightShare = isUpper ? 0.57f + 0.07f * lane : 0.28f + 0.06f * lane;
        return new Vector2(LaneX(lane) + (RoadWidth / 2 - PROP_INSET) * side, Maths.Lerp(BottomY, TopY, heightShare));
    }

    public bool IsOnRoad(Vector2 point) => Touches(Rect.FromCenter(point, Vector2.Zero));

    /// <summary>Small props never count.</summary>
    public bool IsBoundsOnRoad(Rect bounds) =>
        Math.Max(bounds.Width, bounds.Height) > DAILY_WAVE_PRESERVED_PROP_MAX_SIZE && Touches(bounds);

    private bool Touches(Rect area)
    {
        for (var lane = 0; lane < LaneCount; lane++)
        {
            if (Clearing(lane).Overlaps(area))
            {
                return true;
            }
        }

        return false;
    }
}
