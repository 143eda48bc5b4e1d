/*
 * Builds the road for the lanes and passes warnings and moonlight on to it. The farm placement
 * calls BuildLaneRoads once the lanes are laid, since the layout needs their centre and the farm
 * row. The other methods check the lane and duration they are given, then forward to the decorator
 * kept in mLaneRoad. ClearLaneWarnings ends the effects and lets go of the road.
 */
namespace Pellwick.Game.Battle;

// The road of the current lanes, with its warnings and moonlight. Without a road these do nothing.
partial class TowerManager
{
    public const float ROAD_END_BELOW_FARM = 2;
    public const float ROAD_TOP_Y = 24;

    private LaneRoadDecorator? mLaneRoad;

    private LaneRoadDecorator? Road => mLaneRoad.OrNull();

    /// <summary>A terrain without a chapter in its name takes the road of its battle's stage.</summary>
    public void BuildLaneRoads(Node? terrainRoot, float farmY)
    {
        var battle = GameInstanceManager.InstanceOrNull?.NextBattleInfo;
        var chapter = LaneRoadDecorator.ParseChapter(terrainRoot?.Name);
        if (chapter < 1)
        {
            chapter = LaneRoadDecorator.ParseChapter(battle?.BattleStage?.BattleSceneName);
        }

        // A battle known to have no lane waves gets one road, 5.5 × 3 = 16.5 wide. Otherwise, also
        // when no battle is set, there are three of 5.5.
        var (width, count) = battle is { HasLaneWaves: false } ? (LANE_PITCH * LANE_COUNT, 1) : (LANE_PITCH, LANE_COUNT);
        var layout = new RoadLayout(chapter, mLaneCenterX, width, count, farmY - ROAD_END_BELOW_FARM, ROAD_TOP_Y);
        mLaneRoad = LaneRoadDecorator.Build(terrainRoot, layout);
    }

    /// <param name="subLanePattern">Sub-lane numbers from 1, as the tables give them.</param>
    /// <param name="duration">In game time.</param>
    public void WarnLanes(int[]? subLanePattern, float duration)
    {
        if (subLanePattern is null || duration <= 0 || Road is not { } road)
        {
            return;
        }

        foreach (var subLane in subLanePattern)
        {
            if (subLane is >= 1 and <= SUB_LANE_COUNT)
            {
                // Integer division maps sub-lanes 1 and 2 to lane 0, 3 and 4 to lane 1, 5 and 6 to
                // lane 2. A number outside that range is logged, and the rest still warn.
                road.Warn((subLane - 1) / SUB_LANES_PER_FARM, duration);
            }
            else
            {
                Report($"경보 레인 범위 오류: lane={subLane}");
            }
        }
    }

    public void CancelLaneWarnings() => Road?.ClearAlerts();

    public void BeginMoonNight() => Road?.SetMoonlightNight(true);

    public void PreviewMoonLane(int laneIndex, float duration)
    {
        if (duration > 0)
        {
            RoadFor(laneIndex, "달빛 예고")?.PreviewMoonlight(laneIndex, duration);
        }
    }

    public void ShineMoonLane(int laneIndex, float duration)
    {
        if (duration > 0)
        {
            RoadFor(laneIndex, "달빛 레인")?.Moonlight(laneIndex, duration);
        }
    }

    public void EndMoonLane(int laneIndex) => RoadFor(laneIndex, "달빛 종료")?.EndMoonlight(laneIndex);

    public void CancelMoonLanes() => Road?.ClearMoonlight();

    public void ClearLaneWarnings()
    {
        // Both cancels reach the road through mLaneRoad, so the field is emptied last.
        CancelLaneWarnings();
        CancelMoonLanes();
        mLaneRoad = null;
    }

    private LaneRoadDecorator? RoadFor(int laneIndex, string operation)
    {
        // Without a road the answer is null and nothing is logged, whatever the index.
        if (Road is null || IsLane(laneIndex))
        {
            return Road;
        }

        Report($"{operation} 범위 오류: lane={laneIndex}");
        return null;
    }
}
