namespace Pellwick.Game.Battle;

// Questions about the player's side, and what is done to all of it at once. Distances are |dx| + |dy| between local positions.
public sealed partial class RabbitManager
{
    public bool IsEmpty => AliveRabbitCount() < 1;

    private static IReadOnlyList<SummonController> Summons =>
        (IReadOnlyList<SummonController>?)RabbitSkillSummonManager.InstanceOrNull?.Summons ?? [];

    private static IReadOnlyList<BattleControllerBase> Towers =>
        (IReadOnlyList<BattleControllerBase>?)TowerManager.InstanceOrNull?.Towers ?? [];

    /// <summary>A negative half width is no band at all.</summary>
    public static bool IsOutOfBand(float x, float bandCenterX, float bandHalfWidth) =>
        MonsterManager.IsOutOfBand(x, bandCenterX, bandHalfWidth);

    public int AliveRabbitCount()
    {
        var count = 0;
        foreach (var rabbit in Rabbits)
        {
            count += rabbit.IsDead ? 0 : 1;
        }

        return count;
    }

    public RabbitController? GetRabbit(int RabbitID)
    {
        foreach (var rabbit in Rabbits)
        {
            if (rabbit.ProtoData.ID == RabbitID)
            {
                return rabbit;
            }
        }

        return null;
    }

    /// <summary>A world position; zero when there is no such rabbit.</summary>
    public Vector3 GetRabbitPos(int index) => index >= 0 && index < Rabbits.Count ? Rabbits[index].Node.Position : default;

    /// <summary>The index is clamped.</summary>
    public RabbitController? GetRabbitAt(int index) => Rabbits.Count == 0 ? null : Rabbits[Math.Clamp(index, 0, Rabbits.Count - 1)];

    public bool IsOnField(RabbitController? rabbit) => rabbit is not null && Rabbits.Contains(rabbit);

    /// <summary>By straight distance to a world position, dead or alive.</summary>
    public RabbitController? GetNearestRabbit(Vector3 pos)
    {
        var (nearest, best) = ((RabbitController?)null, float.MaxValue);
        foreach (var rabbit in Rabbits)
        {
            if (Vector3.DistanceSquared(rabbit.Node.Position, pos) is var distance && distance < best)
            {
                (nearest, best) = (rabbit, distance);
            }
        }

        return nearest;
    }

    /// <summary>What a blast in a square hits: the farms, standing or not, and then living rabbits and summons, nearest first.</summary>
    /// <param name="into">A list to fill afresh, in place of a new one.</param>
    public List<BattleControllerBase> GetTargetRabbit(Vector3 currentPos, float attackRange, List<BattleControllerBase>? into = null)
    {
        var found = into ?? [];
        found.Clear();
        Collect(Towers, sortedFrom: null);
        var farmCount = found.Count;
        Collect(Rabbits, farmCount);
        Collect(Summons, farmCount);
        return found;

        void Collect(IReadOnlyList<BattleControllerBase> units, int? sortedFrom)
        {
            for (var i = 0; i < units.Count; i++)
            {
                var unit = units[i];
                if ((sortedFrom is null || !unit.IsDead) && MonsterManager.IsInSquare(unit.Node.LocalPosition - currentPos, attackRange))
                {
                    var index = found.Count;
                    while (index > sortedFrom && Distance(currentPos, found[index - 1]) > Distance(currentPos, unit))
                    {
                        index--;
                    }

                    found.Insert(index, unit);
                }
            }
        }
    }

    /// <summary>A monster's choice of target. At equal distances a summon goes before a farm, and a farm before a rabbit.</summary>
    public BattleControllerBase? GetNearPosRabbit(Vector3 currentPos, float bandCenterX = 0, float bandHalfWidth = MonsterManager.NO_BAND)
    {
        var nearest = new Nearest(currentPos);
        Consider(Rabbits, evenIfDead: false);
        Consider(Towers, evenIfDead: true);
        Consider(Summons, evenIfDead: false);
        return nearest.Unit;

        void Consider(IReadOnlyList<BattleControllerBase> units, bool evenIfDead)
        {
            for (var i = 0; i < units.Count; i++)
            {
                var unit = units[i];
                if ((evenIfDead || !unit.IsDead) && !IsOutOfBand(unit.Node.LocalPosition.X, bandCenterX, bandHalfWidth))
                {
                    nearest.Consider(unit);
                }
            }
        }
    }

    /// <summary>A healer's choice of patient. Healers do not tend each other.</summary>
    public BattleControllerBase? GetNearPosRabbitForHeal(Vector3 currentPos, int currentID)
    {
        var nearest = new Nearest(currentPos);
        foreach (var rabbit in Rabbits)
        {
            if (NeedsHealing(rabbit) && rabbit.ProtoData.ID != currentID && rabbit.ProtoData.RabbitAttackType != RabbitAttackType.Heal)
            {
                nearest.Consider(rabbit);
            }
        }

        var summons = Summons;
        for (var i = 0; i < summons.Count; i++)
        {
            if (NeedsHealing(summons[i]))
            {
                nearest.Consider(summons[i]);
            }
        }

        return nearest.Unit;
    }

    public void Dead() => ForEachRabbit(static rabbit => rabbit.Dead());

    public void RecoverHp(float percent) => GetLivingRabbits().ForEach(rabbit => rabbit.RecoverHp(percent));

    public void UpdateStat(CardDraftProto proto) => ForEachRabbit(rabbit => rabbit.UpdateStat(proto));

    public void SetupBattleHudAll() => ForEachRabbit(static rabbit => rabbit.SetupBattleHud());

    /// <summary>The rabbits of a stage stood on the field before its battle, with the stats of that moment.</summary>
    public void RefreshBattleStats() => ForEachRabbit(static rabbit => rabbit.RefreshBattleStats());

    public void InitSkillAll() => ForEachRabbit(static rabbit => rabbit.InitSkill());

    public void UpdateMoveDistance() => ForEachRabbit(static rabbit => rabbit.UpdateMoveDistance());

    public void MoveToStartPos() => ForEachRabbit(static rabbit => rabbit.MoveToStartPos());

    public void NotifyBasicAttack(RabbitController? attacker)
    {
        foreach (var rabbit in Rabbits)
        {
            rabbit.ApplyHpRecoverAuraOnAttack(attacker);
        }
    }

    /// <summary>Answers how many were frightened.</summary>
    public int FearRabbitsInBand(BattleControllerBase? attacker, float bandCenterX, float bandHalfWidth, float duration)
    {
        if (bandHalfWidth < 0 || duration <= 0)
        {
            return 0;
        }

        var victims = GetLivingRabbits().FindAll(rabbit => !IsOutOfBand(rabbit.Node.LocalPosition.X, bandCenterX, bandHalfWidth));
        victims.ForEach(rabbit => rabbit.Fear(attacker, duration));
        return victims.Count;
    }

    /// <inheritdoc cref="FearRabbitsInBand"/>
    public int FearRandomRabbits(BattleControllerBase? attacker, int maxCount, float duration)
    {
        if (maxCount < 1 || duration <= 0)
        {
            return 0;
        }

        var rabbits = GetLivingRabbits();
        var count = Math.Min(maxCount, rabbits.Count);
        for (var i = 0; i < count; i++)
        {
            var drawn = Rng.Range(i, rabbits.Count);
            (rabbits[i], rabbits[drawn]) = (rabbits[drawn], rabbits[i]);
            rabbits[i].Fear(attacker, duration);
        }

        return count;
    }

    private static float Distance(Vector3 from, BattleControllerBase unit)
    {
        var gap = Vector3.Abs(unit.Node.LocalPosition - from);
        return gap.X + gap.Y;
    }

    private static bool NeedsHealing(RabbitController unit) => !unit.IsDead && unit.CurrentHp != unit.MaxHp;

    private List<RabbitController> GetLivingRabbits() =>
        Rabbits.FindAll(static rabbit => rabbit is { IsDead: false, Node.ActiveInHierarchy: true });

    // Walks a copy, since a rabbit may leave the field in answer.
    private void ForEachRabbit(Action<RabbitController> act) => Array.ForEach(Rabbits.ToArray(), act);

    /// <summary>The nearest of the units it is shown; of equals, the last.</summary>
    private struct Nearest(Vector3 origin)
    {
        private float mDistance = float.MaxValue;

        public BattleControllerBase? Unit { get; private set; }

        public void Consider(BattleControllerBase unit)
        {
            if (Distance(origin, unit) is var distance && distance <= mDistance)
            {
                (Unit, mDistance) = (unit, distance);
            }
        }
    }
}
