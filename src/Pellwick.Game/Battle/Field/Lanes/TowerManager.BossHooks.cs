/*
 * Lets a boss seal a farm or frighten the rabbits of one lane. Both Try methods pick a random
 * target, start a task for the warning and effect, and return true once it has started, not once
 * the effect lands.
 */
namespace Pellwick.Game.Battle;

// What bosses do to a lane.
partial class TowerManager
{
    /// <summary>The last open farm is never sealed.</summary>
    public bool TrySealRandomFarm(BattleControllerBase attacker, float duration, float warningTime)
    {
        var open = Towers.FindAll(static farm => farm.Exists() && !farm.IsDead && !farm.IsSealed);
        // Two open farms are the minimum: sealing one of two leaves one.
        if (duration <= 0 || open.Count < 2)
        {
            return false;
        }

        StartTask(CoSealFarm(Rng.Pick(open), attacker, duration, warningTime));
        return true;
    }

    public bool TryFearRandomLaneRabbits(BattleControllerBase attacker, float duration, float warningTime)
    {
        // The lane is fixed before the warning, but the rabbits are looked up after it, so one
        // that leaves in time escapes.
        var manned = Enumerable.Range(0, LANE_COUNT).Where(lane => CountAliveRabbitsInLane(lane) > 0).ToList();
        if (duration <= 0 || manned.Count == 0)
        {
            return false;
        }

        StartTask(CoFearLaneRabbits(Rng.Pick(manned), attacker, duration, warningTime));
        return true;
    }

    /// <summary>
    /// The band includes its edges: with centre 2 and half width 1, a rabbit at 3 counts and one at
    /// 3.1 does not.
    /// </summary>
    public int CountAliveRabbitsInLane(int lane) =>
        RabbitManager.InstanceOrNull is { } rabbits && TryGetFarmBandByLane(lane, out var centerX, out var halfWidth)
            ? rabbits.Rabbits.Count(rabbit =>
                rabbit.Exists() && rabbit.Node.ActiveSelf && !rabbit.IsDead && Math.Abs(rabbit.Node.LocalPosition.X - centerX) <= halfWidth)
            : 0;

    private Routine CoFearLaneRabbits(int lane, BattleControllerBase attacker, float duration, float warningTime)
    {
        if (warningTime > 0)
        {
            yield return Wait.Seconds(warningTime);
        }

        // Checked again because the battle may end or the lanes go during the warning.
        if (IsBattleRunning && HasLanes)
        {
            RabbitManager.InstanceOrNull?.FearRabbitsInBand(attacker, GetLaneX(lane), LANE_HALF_WIDTH, duration);
        }
    }
}
