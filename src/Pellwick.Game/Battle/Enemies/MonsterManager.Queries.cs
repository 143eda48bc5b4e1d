namespace Pellwick.Game.Battle;

// Finding targets. Positions are local to the field, ranges are squares, and distance is |dx| + |dy|.
// The boss is considered last, and no lane band applies to it.
public sealed partial class MonsterManager
{
    /// <summary>The band half-width that searches every lane.</summary>
    public const float NO_BAND = -1;

    private readonly List<MonsterController> mLiveMonsters = [];

    public static bool IsOutOfBand(float x, float bandCenterX, float bandHalfWidth) =>
        bandHalfWidth >= 0 && Math.Abs(x - bandCenterX) > bandHalfWidth;

    public static bool IsInSquare(Vector3 offset, float range) => Math.Abs(offset.X) <= range && Math.Abs(offset.Y) <= range;

    /// <summary>The nearest target in range. Of several as near, the last one.</summary>
    public MonsterController? GetTargetPosMonster(Vector3 position, float attackRange, float bandCenterX = 0, float bandHalfWidth = NO_BAND)
    {
        var nearest = new Nearest(position);
        foreach (var target in TargetsIn(bandCenterX, bandHalfWidth))
        {
            if (target.Node.ActiveInHierarchy && IsInSquare(target.Node.LocalPosition - position, attackRange))
            {
                nearest.Consider(target);
            }
        }

        return nearest.Target;
    }

    /// <summary>The nearest target at any distance that is not in the list.</summary>
    public MonsterController? GetTargetPosMonster(Vector3 position, ICollection<Node> decludeList)
    {
        var nearest = new Nearest(position);
        foreach (var target in TargetsIn(0, NO_BAND))
        {
            if (!decludeList.Contains(target.Node))
            {
                nearest.Consider(target);
            }
        }

        return nearest.Target;
    }

    public MonsterController? GetNearPosMonster(Vector3 position, MonsterController? confusionMonster)
    {
        var nearest = new Nearest(position);
        foreach (var target in TargetsIn(0, NO_BAND))
        {
            if (target != confusionMonster)
            {
                nearest.Consider(target);
            }
        }

        return nearest.Target;
    }

    /// <summary>Every target in range, nearest first: in a new list, or in the given one.</summary>
    public List<MonsterController> GetTargetMonster(
        Vector3 position, float attackRange, bool includePoisonBossOutsideRange = false,
        float bandCenterX = 0, float bandHalfWidth = NO_BAND, List<MonsterController>? into = null)
    {
        var found = into ?? [];
        found.Clear();
        foreach (var target in TargetsIn(bandCenterX, bandHalfWidth))
        {
            if (IsInSquare(target.Node.LocalPosition - position, attackRange)
                || (includePoisonBossOutsideRange && target is PoisonBossController { HasCompletedApproach: true }))
            {
                var distance = Distance(target, position);
                var index = found.Count;
                while (index > 0 && Distance(found[index - 1], position) > distance)
                {
                    index--;
                }

                found.Insert(index, target);
            }
        }

        return found;
    }

    /// <summary>A new list of every target up to a width to one side, and up to a height above or below.</summary>
    public List<MonsterController> GetTargetMonster(
        Vector3 position, float width, float height, bool isLeft, float bandCenterX = 0, float bandHalfWidth = NO_BAND)
    {
        var (left, right) = isLeft ? (position.X - width, position.X) : (position.X, position.X + width);
        List<MonsterController> found = [];
        foreach (var target in TargetsIn(bandCenterX, bandHalfWidth))
        {
            var at = target.Node.LocalPosition;
            if (at.X >= left && at.X <= right && at.Y >= position.Y - height && at.Y <= position.Y + height)
            {
                found.Add(target);
            }
        }

        return found;
    }

    /// <summary>The target that has come farthest down a lane. Of several as far, the first one.</summary>
    public MonsterController? GetLowestMonsterInLane(float laneCenterX, float halfWidth)
    {
        MonsterController? lowest = null;
        foreach (var target in TargetsIn(laneCenterX, halfWidth))
        {
            if (lowest is null || target.Node.LocalPosition.Y < lowest.Node.LocalPosition.Y)
            {
                lowest = target;
            }
        }

        return lowest;
    }

    /// <summary>Never the boss.</summary>
    public MonsterController? GetRandomMonster() =>
        LiveMonsters() is { Count: > 0 } monsters ? monsters[Rng.Range(0, monsters.Count)] : null;

    /// <summary>The listed monster of a node, dead or not; never the boss.</summary>
    public MonsterController? GetMonster(Node target)
    {
        foreach (var (_, monsters) in mAliveMonsters)
        {
            foreach (var monster in monsters)
            {
                if (monster.Node == target)
                {
                    return monster;
                }
            }
        }

        return null;
    }

    private static float Distance(MonsterController target, Vector3 position)
    {
        var offset = target.Node.LocalPosition - position;
        return Math.Abs(offset.X) + Math.Abs(offset.Y);
    }

    /// <summary>Good until the next query, which fills the same list.</summary>
    private List<MonsterController> LiveMonsters(float bandCenterX = 0, float bandHalfWidth = NO_BAND)
    {
        mLiveMonsters.Clear();
        foreach (var (_, monsters) in mAliveMonsters)
        {
            foreach (var monster in monsters)
            {
                if (!monster.IsDestroyed && !monster.IsDead && !IsOutOfBand(monster.Node.LocalPosition.X, bandCenterX, bandHalfWidth))
                {
                    mLiveMonsters.Add(monster);
                }
            }
        }

        return mLiveMonsters;
    }

    /// <inheritdoc cref="LiveMonsters"/>
    private List<MonsterController> TargetsIn(float bandCenterX, float bandHalfWidth)
    {
        var targets = LiveMonsters(bandCenterX, bandHalfWidth);
        if (LiveBoss is { } boss)
        {
            targets.Add(boss);
        }

        return targets;
    }

    private struct Nearest(Vector3 position)
    {
        private float mDistance = float.MaxValue;

        public MonsterController? Target { get; private set; }

        public void Consider(MonsterController candidate)
        {
            var distance = Distance(candidate, position);
            if (distance <= mDistance)
            {
                mDistance = distance;
                Target = candidate;
            }
        }
    }
}
