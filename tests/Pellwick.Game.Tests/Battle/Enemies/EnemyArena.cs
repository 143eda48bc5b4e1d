namespace Pellwick.Game.Tests.Battle;

/// <summary>Sets enemies out in a running battle.</summary>
internal static class EnemyArena
{
    public const int HP = 1000;
    public const int DAMAGE = 10;
    public const float SPEED = 2;
    public const int MOON_THIEF = 32;

    /// <summary>High up the middle lane: several seconds' walk from anything to attack.</summary>
    public static readonly Vector3 Far = new(0, 14, 0);

    public static TowerController Farm => TowerManager.Instance.MainTower!;

    public static MonsterController Spawn(Vector3 position, float speed = SPEED, int hp = HP, int kind = 1)
    {
        var data = new MonsterData(DAMAGE, hp, speed, 1, DataManager.StageMonsters[kind]);
        return MonsterManager.Instance.CreateOrGetMonster(0, data, data.ResourcesName, position);
    }

    public static BossController SpawnBoss(Vector3 position) =>
        MonsterManager.Instance.CreateOrGetBoss(new MonsterData(DAMAGE, HP, 0, 1, DataManager.BossProtos[1]), "B_01", position);

    public static CCInfo Status(SkillCCType kind, float seconds, float value = 0, int damage = 0, BattleControllerBase? from = null) =>
        new(kind, from ?? Farm, damage, seconds, value, CCInfo.CERTAIN, false);

    /// <summary>A hit that does nothing but carry the statuses.</summary>
    public static void Afflict(BattleControllerBase unit, params CCInfo[] statuses) =>
        unit.HitDamage(Farm, 0, CriticalType.None, [.. statuses]);

    public static List<string> MarksOn(BattleControllerBase unit) =>
        [.. EffectManager.Instance.AliveEffects.Where(effect => effect.Parent == unit.Node).Select(effect => effect.Name)];

    /// <summary>Plays a battle's opening, taking its cards, until its boss stands ready; then nothing else fights or spawns.</summary>
    public static T MeetBoss<T>(this GameHarness game, BattleType kind) where T : BossController
    {
        game.StartBattle(kind).Fight(() => MonsterManager.Instance.CurrentBoss is T { IsDead: false }, plantsSeeds: false);
        BattleManager.Instance.StopAllTasks();
        RabbitManager.Instance.ReturnToPoolAll();
        return (T)MonsterManager.Instance.CurrentBoss!;
    }
}
