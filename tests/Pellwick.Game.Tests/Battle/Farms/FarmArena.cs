/*
 * Builds the field that the farm tests share: it starts a stage, lets it run until a monster
 * appears, then stops the spawning and clears the field. Tests add their own targets with Dummy,
 * fill plots with Plant or shoot directly with Fire, and read damage with Lost. The static helpers
 * go through the game's singletons, so they work only while an arena is alive.
 */
namespace Pellwick.Game.Tests.Battle;

/// <summary>A running stage battle with nothing on the field but the farms, and a pouch full of seeds.</summary>
internal sealed class FarmArena : IDisposable
{
    public const int CARROT = 10001;
    public const int CABBAGE = 10002;
    public const int LASER = 10003;
    public const int LIGHTNING = 10004;
    public const int ICE = 10005;
    public const int FIREBALL = 10006;
    public const int MIDDLE_COLUMN = 0;
    public const int LEFT_COLUMN = 1;
    public const int TOUGH = 100_000;
    private const int STAGE = 12;

    public FarmArena(PlayerSetup? player = null)
    {
        Game = GameHarness.Start(Players.AtStage(STAGE) + player);
        // Edited before the stage starts. With these values a plot gains its further skills at 3,
        // 8 and 12 seeds.
        TableEdits.Change<StageProto>(STAGE, stage => stage with { FarmGrowthSeedThresholds = [3, 3, 8, 0, 12] });
        Game.StartStage(STAGE).Until(() => !MonsterManager.Instance.IsEmpty);
        // Tasks stop before the field is cleared, or they could put new monsters on it afterwards.
        BattleManager.Instance.StopAllTasks();
        MonsterPointManager.Instance.StopAllTasks();
        MonsterManager.Instance.ReturnToPoolAllMonster();
        RabbitManager.Instance.ReturnToPoolAll();
        TowerManager.Instance.SeedPouch = 99;
        Game.Step();
    }

    public GameHarness Game { get; }

    public static BattleMainSkillController Bar => BattleMainSkillController.Instance;

    public static TowerController Middle => Bar.GetSlotShooter(MIDDLE_COLUMN)!;

    public static TowerController Left => Bar.GetSlotShooter(LEFT_COLUMN)!;

    /// <summary>A monster that stays where it is put, measured from the middle farm.</summary>
    public static MonsterController Dummy(float x, float y)
    {
        // Zero speed keeps it in place, and 100,000 hit points let it outlast many 100-point hits,
        // so losses can be added up.
        var data = new MonsterData(1, TOUGH, 0, 1, DataManager.StageMonsters[1]);
        return MonsterManager.Instance.CreateOrGetMonster(0, data, data.ResourcesName, Middle.Node.LocalPosition + new Vector3(x, y, 0));
    }

    public static int Lost(BattleControllerBase unit) => unit.MaxHp - unit.CurrentHp;

    /// <summary>A skill at level 0 that deals 100 a hit.</summary>
    public static TowerSkillData Skill(int id) => new(new SkillData(id), 100);

    public static void Fire(TowerSkillData skill, MonsterController target) =>
        Middle.FireShot(skill, target, new DamageInfo(skill.Damage, skill.Damage));

    /// <summary>
    /// Goes through the farm's click handler once per seed, so the seeds come from the pouch that
    /// the constructor filled with 99.
    /// </summary>
    public static void Plant(TowerController farm, int seeds)
    {
        for (var i = 0; i < seeds; i++)
        {
            TowerManager.Instance.OnFarmClicked(farm);
        }
    }

    public void Dispose() => Game.Dispose();
}
