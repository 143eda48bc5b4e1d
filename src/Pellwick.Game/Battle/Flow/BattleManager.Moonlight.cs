/*
 * Directs the moonlight battle and counts what becomes of its carriers. CoDirectMoonlight runs the
 * director, which previews and lights a lane, spawns a carrier there and waits out the window
 * before it picks another lane. A carrier's end comes back through the two Report methods, which
 * count it and close the lane. ResetMoonlightState has to run between battles, since the carrier
 * counters otherwise only grow.
 */
namespace Pellwick.Game.Battle;

// The moon lights one lane after another, and sends a monster with a key down each.
public sealed partial class BattleManager
{
    private const float MOONLIGHT_FIRST_DELAY_SECONDS = 10;
    private const float MOONLIGHT_WINDOW_MIN_SECONDS = 15;
    private const float MOONLIGHT_WINDOW_MAX_SECONDS = 20;
    private const float MOONLIGHT_PREVIEW_SECONDS = 2.5f;
    private const int LANE_COUNT = 3;
    private const int SUB_LANES_PER_LANE = 2;
    private const int NO_LANE = -1;

    private bool mMoonlightSpawnCompleted;
    private bool mMoonlightCarrierDirectorDone;
    private int mMoonlightWaveIndex;

    public int MoonlightCarrierSpawned { get; private set; }
    public int MoonlightCarrierKilled { get; private set; }
    public int MoonlightCarrierEscaped { get; private set; }

    /// <summary>Any lane but the last one; a negative last lane rules out none.</summary>
    public static int PickNextMoonLane(int lastLane)
    {
        if (lastLane < 0)
        {
            return Rng.Range(0, LANE_COUNT);
        }

        // Drawing from one lane fewer and stepping over the last one keeps the others equally
        // likely: after lane 1, a draw of 0 stays 0 and a draw of 1 becomes 2.
        var lane = Rng.Range(0, LANE_COUNT - 1);
        return lane >= lastLane ? lane + 1 : lane;
    }

    public void ResetMoonlightState()
    {
        mMoonlightSpawnCompleted = mMoonlightCarrierDirectorDone = false;
        mMoonlightWaveIndex = MoonlightCarrierSpawned = MoonlightCarrierKilled = MoonlightCarrierEscaped = 0;
    }

    public void ReportMoonlightCarrierKilled(int laneIndex)
    {
        MoonlightCarrierKilled++;
        SoundManager.InstanceOrNull?.PlayUISound(EffectSoundType.ItemGet);
        CloseMoonLane(laneIndex);
    }

    public void ReportMoonlightCarrierEscaped(int laneIndex)
    {
        MoonlightCarrierEscaped++;
        CloseMoonLane(laneIndex);
    }

    private static void CloseMoonLane(int laneIndex)
    {
        // Both lookups tolerate a missing instance, so a report without the field or the UI still
        // counts.
        TowerManager.InstanceOrNull?.EndMoonLane(laneIndex);
        BattleUIController.InstanceOrNull?.RaiseMoon();
    }

    private Routine CoDirectMoonlight(MoonlightBattleInfo battleInfo)
    {
        yield return Wait.For(CoRunMoonlightDirector(battleInfo));
        // Set out here so that it holds whichever way the director returned, be it a floor without
        // carriers or a battle that stopped.
        mMoonlightCarrierDirectorDone = true;
    }

    private Routine CoRunMoonlightDirector(MoonlightBattleInfo battleInfo)
    {
        var dungeon = battleInfo.ProtoData;
        if (dungeon.CarrierCount <= 0)
        {
            Log.Warning($"[Moonlight] carrier_count 가 0 이다 — 이 층은 일반 던전과 구별되지 않는다. ID={dungeon.ID}");
            yield break;
        }

        var field = TowerManager.Instance;
        field.BeginMoonNight();
        // The preview takes up the end of the first delay: 7.5 seconds here and 2.5 of preview
        // light the first lane after 10.
        yield return Wait.Seconds(MOONLIGHT_FIRST_DELAY_SECONDS - MOONLIGHT_PREVIEW_SECONDS);

        var lane = PickNextMoonLane(NO_LANE);
        for (var i = 0; i < dungeon.CarrierCount && mIsBattle; i++)
        {
            field.PreviewMoonLane(lane, MOONLIGHT_PREVIEW_SECONDS);
            yield return Wait.Seconds(MOONLIGHT_PREVIEW_SECONDS);
            // The battle may have ended during the preview, and then no carrier may follow.
            if (!mIsBattle)
            {
                yield break;
            }

            var window = Rng.Range(MOONLIGHT_WINDOW_MIN_SECONDS, MOONLIGHT_WINDOW_MAX_SECONDS);
            field.ShineMoonLane(lane, window);
            if (field.HasLanes)
            {
                BattleUIController.InstanceOrNull?.DropMoonToLane(field.GetLaneX(lane));
            }

            // Lane 2, for example, owns sub-lanes 4 and 5, and one of them is drawn.
            SpawnCarrier(battleInfo, (lane * SUB_LANES_PER_LANE) + Rng.Range(0, SUB_LANES_PER_LANE));

            // A carrier's end darkens its lane early, but does not bring the next one forward.
            yield return Wait.Seconds(window);
            // The next preview begins after the full window, so carriers come about 17.5 to 22.5
            // seconds apart.
            lane = PickNextMoonLane(lane);
        }
    }

    private void SpawnCarrier(MoonlightBattleInfo battleInfo, int subLane)
    {
        var dungeon = battleInfo.ProtoData;
        var carrier = MonsterPointManager.Instance.SpawnMoonlightCarrier(
            battleInfo.StageProtoData.Stage, mMoonlightWaveIndex, subLane,
            dungeon.ResolvedBalanceStageID, dungeon.ResolvedMonsterHpScale, dungeon.ResolvedMonsterAtkScale);
        // A spawn that returns nothing is not counted, so the total can stay below CarrierCount.
        if (carrier is not null)
        {
            MoonlightCarrierSpawned++;
        }
    }
}
