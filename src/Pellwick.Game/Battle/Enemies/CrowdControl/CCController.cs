namespace Pellwick.Game.Battle;

/// <summary>The crowd control on one unit: which applications run, what they block, and how they stack.</summary>
public sealed partial class CCController : Component
{
    public const float PANIC_SLOW_DOWN = 0.3f;
    private const float MAX_MOVE_SLOW_DOWN = 0.95f;
    private const float MIN_BLOCKING_TIME = 0.02f;
    private const string EFFECT_NAME_MARK = "CC_";

    private readonly List<CCInfo> mList_AliveCC = [];
    private readonly Dictionary<CCInfo, TaskHandle> mTasks = [];

    /// <summary>The stun and push routines, which run on the unit.</summary>
    private readonly Dictionary<CCInfo, TaskHandle?> mUnitRoutines = [];

    /// <summary>One record for all the panics on the unit, and one for all the confusions.</summary>
    private readonly Dictionary<SkillCCType, CCInfo> mBehaviorCCInfo = [];
    private readonly Dictionary<CCInfo, TaskHandle?> mBehaviorCCParent = [];

    public BattleControllerBase mParent { get; set; } = null!;

    /// <summary>Takes the record over. A poison, bleeding, burn or push replaces the same attacker's last one; all else stacks.</summary>
    public void Setup(CCInfo info)
    {
        if (!Node.ActiveInHierarchy)
        {
            return;
        }

        StopReplacedCC(info);
        mList_AliveCC.Add(info);
        if (RoutineOf(info) is { } routine)
        {
            StartTrackedCC(info, routine);
        }
    }

    /// <summary>Whether the unit is kept from its own steps.</summary>
    public bool CheckOnCC()
    {
        foreach (var info in mList_AliveCC)
        {
            if (IsBlocking(info.Type) && info.RemainTime > MIN_BLOCKING_TIME)
            {
                return true;
            }
        }

        return false;
    }

    public bool CheckOnCC(SkillCCType type)
    {
        foreach (var info in mList_AliveCC)
        {
            if (IsActive(info, type))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Runs out every application of a kind, and answers whether there was one.</summary>
    public bool TryConsume(SkillCCType type)
    {
        var consumed = false;
        foreach (var info in mList_AliveCC)
        {
            if (IsActive(info, type))
            {
                info.RemainTime = 0;
                consumed = true;
            }
        }

        return consumed;
    }

    /// <summary>Finds the strongest of a kind's applications that explode on death.</summary>
    public bool TryGetExplosionDamage(SkillCCType type, out int damage)
    {
        var found = false;
        damage = 0;
        foreach (var info in mList_AliveCC)
        {
            if (IsActive(info, type) && info.DeadBoom)
            {
                damage = Math.Max(damage, info.Damage);
                found = true;
            }
        }

        return found;
    }

    /// <summary>Ends everything at once. Slowed speeds stay until the caller derives its stats again.</summary>
    public void Clear()
    {
        StopAllTasks();
        StopUnitRoutines(mUnitRoutines);
        StopUnitRoutines(mBehaviorCCParent);
        foreach (var info in mList_AliveCC)
        {
            ReturnEffect(info);
        }

        mList_AliveCC.Clear();
        mTasks.Clear();
        mBehaviorCCInfo.Clear();

        // Marks that no record knows, such as a push's. Merely hidden, they would count as alive in the pool for good.
        for (var i = Node.ChildCount - 1; i >= 0; i--)
        {
            if (Node.Child(i) is { ActiveSelf: true } child && child.Name.Contains(EFFECT_NAME_MARK, StringComparison.Ordinal))
            {
                EffectManager.InstanceOrNull?.ReturnToPool(child);
            }
        }
    }

    public void RefreshSlowDown()
    {
        var sum = 0f;
        foreach (var info in mList_AliveCC)
        {
            if (IsActive(info, SkillCCType.SlowDown))
            {
                sum += Math.Max(0, info.Value);
            }
        }

        var panic = CheckOnCC(SkillCCType.Panic) ? PANIC_SLOW_DOWN : 0;
        mParent.CC_SlowDownMoveSpeed(Math.Clamp(sum + panic, 0, MAX_MOVE_SLOW_DOWN));
        mParent.CC_SlowDownAttackSpeed(sum);
    }

    private static bool IsActive(CCInfo info, SkillCCType type) => info.Type == type && info.RemainTime > 0;

    private static bool IsBlocking(SkillCCType type) => type
        is SkillCCType.Stun or SkillCCType.Airborne or SkillCCType.Panic or SkillCCType.Confusion or SkillCCType.Push or SkillCCType.Freeze;

    private void StopReplacedCC(CCInfo info)
    {
        if (info.Type is not (SkillCCType.Poison or SkillCCType.Bleeding or SkillCCType.Burn or SkillCCType.Push))
        {
            return;
        }

        foreach (var older in mList_AliveCC)
        {
            if (older.Type == info.Type && older.Attacker == info.Attacker)
            {
                StopTrackedCC(older);
                return;
            }
        }
    }

    private void StartTrackedCC(CCInfo info, Routine routine)
    {
        if (StartTask(routine) is { IsRunning: true } task)
        {
            mTasks[info] = task;
        }
    }

    private void StopTrackedCC(CCInfo info)
    {
        if (mUnitRoutines.Remove(info, out var routine))
        {
            mParent.CC_StopCoroutine(routine);
        }

        StopTask(mTasks.GetValueOrDefault(info));
        FinishTrackedCC(info);
    }

    private void FinishTrackedCC(CCInfo info)
    {
        mTasks.Remove(info);
        mList_AliveCC.Remove(info);
        ReturnEffect(info);
    }

    private void StopUnitRoutines(Dictionary<CCInfo, TaskHandle?> routines)
    {
        foreach (var (_, routine) in routines)
        {
            mParent.CC_StopCoroutine(routine);
        }

        routines.Clear();
    }

    /// <summary>However many panics or confusions overlap, the unit runs one routine, from the first until the last is over.</summary>
    private void StartBehaviorCC(SkillCCType type, CCInfo sourceInfo)
    {
        if (mBehaviorCCInfo.TryGetValue(type, out var running) && running.RemainTime > 0)
        {
            return;
        }

        var behaviorInfo = new CCInfo(sourceInfo) { RemainTime = float.MaxValue };
        var routine = type == SkillCCType.Panic ? mParent.CC_Panic(behaviorInfo) : mParent.CC_Confusion(behaviorInfo);
        mBehaviorCCInfo[type] = behaviorInfo;
        mBehaviorCCParent[behaviorInfo] = routine;
        StartTask(CoTrackBehaviorCC(type, behaviorInfo, routine));
        if (type == SkillCCType.Panic)
        {
            RefreshSlowDown();
        }
    }

    private Routine CoTrackBehaviorCC(SkillCCType type, CCInfo behaviorInfo, TaskHandle? routine)
    {
        yield return routine;

        mBehaviorCCParent.Remove(behaviorInfo);
        if (mBehaviorCCInfo.GetValueOrDefault(type) == behaviorInfo)
        {
            mBehaviorCCInfo.Remove(type);
        }

        if (type == SkillCCType.Panic)
        {
            RefreshSlowDown();
        }
    }

    private void FinishBehaviorCC(SkillCCType type, CCInfo info)
    {
        FinishTrackedCC(info);
        if (!CheckOnCC(type) && mBehaviorCCInfo.TryGetValue(type, out var behaviorInfo))
        {
            behaviorInfo.RemainTime = 0;
        }
    }
}
