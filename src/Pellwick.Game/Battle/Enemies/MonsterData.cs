namespace Pellwick.Game.Battle;

/// <summary>The battle stats of one monster kind or boss. Every unit spawned from a record shares it.</summary>
public sealed class MonsterData
{
    public MonsterData(int damage, int hp, float moveSpeed, float atkSpeed, StageMonsterProto? proto)
        : this(damage, hp, moveSpeed, atkSpeed) => ProtoData = proto;

    public MonsterData(int damage, int hp, float moveSpeed, float atkSpeed, BossProto boss)
        : this(damage, hp, moveSpeed, atkSpeed) => BossData = boss;

    private MonsterData(int damage, int hp, float moveSpeed, float atkSpeed)
    {
        Damage = damage;
        HP = hp;
        MoveSpeed = moveSpeed;
        AtkSpeed = atkSpeed;
    }

    public int HP { get; }
    public int Damage { get; }
    public float MoveSpeed { get; }

    /// <summary>Seconds between attacks.</summary>
    public float AtkSpeed { get; }

    /// <summary>The monster row. A record has either this or <see cref="BossData"/>.</summary>
    public StageMonsterProto? ProtoData { get; }

    public BossProto? BossData { get; }

    public string ResourcesName => BossData?.ResourcesName ?? ProtoData!.ResourcesName;
    public float AttackRange => BossData?.AttackRange ?? ProtoData!.MonsterAttackRange;
}
