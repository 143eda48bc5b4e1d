namespace Pellwick.Game.Battle;

/// <summary>
/// The values of one farm skill for one battle. Its cell, its farm and everything fired from it share the one instance, so a card
/// changes them all at once.
/// </summary>
public sealed partial class TowerSkillData
{
    public TowerSkillData(SkillData data, int damage) : this(data, data.ProtoData)
    {
        Damage = damage;
        Value = ProtoData.Stat[data.Upgrade];
        CoolTime = StatusHelper.GetSkillCoolTime(ProtoData);
        SkillCount = StatusHelper.GetSkillCount(ProtoData);
        PeneCount = ProtoData.PenetrationCount[data.Upgrade];
        Duration = ProtoData.Duration[data.Upgrade];
    }

    /// <summary>The skill of a missile that another has split off: as strong as its source, but it never splits, hops or pierces.</summary>
    public TowerSkillData(TowerSkillData source) : this(source.Data, source.ProtoData)
    {
        Damage = source.Damage;
        DamageMultiplier = source.DamageMultiplier;
        SkillCountDamagePenalty = source.SkillCountDamagePenalty;
        Duration = ProtoData.Duration[0];
    }

    private TowerSkillData(SkillData data, SkillProto proto)
    {
        Data = data;
        ProtoData = proto;
        SkillAttackType = proto.SkillAttackType;
        DetailType = proto.DetailType;
        Range = StatusHelper.GetSkillRange(proto);
        SplashRange = SplashRangeBase = proto.SplashRange[data.Upgrade];
    }

    public SkillData Data { get; }

    public SkillProto ProtoData { get; }

    /// <summary>Of one hit, with the cards taken so far.</summary>
    public int Damage { get; set; }

    /// <summary>The sum of what damage cards add and take away, as a fraction.</summary>
    public float DamagePercent { get; set; }

    public float DamageMultiplier { get; set; } = 1;

    /// <summary>The part of <see cref="DamagePercent"/> that was given up for extra shots.</summary>
    public float SkillCountDamagePenalty { get; set; }

    public SkillAttackType SkillAttackType { get; set; }

    /// <summary>The coefficient of the skill's level.</summary>
    public float Value { get; set; }

    public float CoolTime { get; set; }

    /// <summary>How often a volley is repeated.</summary>
    public int BulletCount { get; set; }

    /// <summary>The shots of a volley, or the pellets of a spread.</summary>
    public int SkillCount { get; set; }

    /// <summary>Half the side of the square in which targets are sought.</summary>
    public float Range { get; set; }

    public float SplashRange { get; set; }

    public float SplashRangeBase { get; set; }

    public float SplashScale { get; set; } = 1;

    /// <summary>How many upgrades the skill has had.</summary>
    public int DraftLevel { get; set; }

    /// <summary>The size step of the splash effect.</summary>
    public int SkillMissileEffectNameIndex { get; set; }

    public int PeneCount { get; set; }

    public bool IsLock { get; set; }

    public SkillBattleDetailType DetailType { get; set; }

    public int AutoCount { get; set; }

    public float AutoPercent { get; set; }

    public List<CCInfo> CCInfo { get; } = [];

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>The bounces of a cabbage, or the hops of lightning.</summary>
    public int MoveCount { get; set; }

    /// <summary>The share of <see cref="Damage"/> that a hop deals.</summary>
    public float MoveDamagePercent { get; set; }

    public int DivisionCount { get; set; }

    /// <summary>The hops of the lightning that a beam throws off.</summary>
    public int CurveCount { get; set; }

    public float Duration { get; set; }

    /// <summary>The field that a ground skill lays, or the trail that a missile leaves.</summary>
    public BattleEffectInfo? BattleEffectInfo { get; set; }
}
