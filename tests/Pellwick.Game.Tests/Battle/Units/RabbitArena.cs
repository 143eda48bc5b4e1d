/*
 * Starts a real battle, stops the tasks that feed it and empties the field, so that a test decides
 * what stands there. Field writes a team into the player's deck and waits for its birth, Dummy
 * sets monsters near a unit, Hurt deals damage without an attacker, and Clear empties the field
 * between two set-ups. The arena owns the game harness, and disposing of the arena ends the game.
 */
namespace Pellwick.Game.Tests.Battle;

/// <summary>A running battle without waves or drafts, on which a test sets out its own rabbits and monsters.</summary>
internal sealed class RabbitArena : IDisposable
{
    public const int ARCHER = 10001;
    public const int COOK = 10004;
    public const int GARDENER = 10005;
    public const int KNIGHT = 20002;
    public const int MIDDLE_FRONT = 2;
    public const int MIDDLE_BACK = 8;
    public const int TOUGH = 1_000_000;
    private const int STAGE = 12;

    /// <summary>
    /// Has to match the kind of battle started, because Field writes to this deck and then fields
    /// it.
    /// </summary>
    private readonly RabbitDeckType mDeckType;

    public RabbitArena(bool isOpenField = false)
    {
        Game = GameHarness.Start(Players.AtStage(STAGE));
        mDeckType = isOpenField ? RabbitDeckType.Artifact : RabbitDeckType.Stage;
        Game.Player.RabbitData.TryAdd(KNIGHT, new RabbitData(KNIGHT, 0));
        // A team must be in the deck before StartBattle; the constructor removes this knight again
        // with Clear.
        Game.Player.RabbitDeck[mDeckType][0].ID = KNIGHT;

        Assert.True(BattleController.StartBattle(isOpenField ? new ArtifactBattleInfo(1) : new StageBattleInfo(STAGE)));
        // Waits for the first monster, so that the spawners are at work before their tasks are
        // stopped. Stopped earlier, a task begun later could still bring monsters in.
        Game.Until(() => BattleManager.InstanceOrNull is { IsBattle: true } && !MonsterManager.Instance.IsEmpty);
        var spawners = Scenes.FindAll<Component>().Where(component => component is BattleManager or MonsterPointManager or MonsterPoint);
        spawners.ToList().ForEach(spawner => spawner.StopAllTasks());
        Clear();
    }

    public GameHarness Game { get; }

    public static RabbitManager Rabbits => RabbitManager.Instance;

    public static List<SummonController> Summons => RabbitSkillSummonManager.Instance.Summons;

    public static void Hurt(BattleControllerBase unit, int damage) => unit.HitDamage(null, damage, CriticalType.None);

    /// <summary>A monster that stays where it is put, a little way from a unit.</summary>
    public static MonsterController Dummy(BattleControllerBase near, float x = 0, float y = 1, int hp = TOUGH, int damage = 1)
    {
        var data = new MonsterData(damage, hp, 0, 1, DataManager.StageMonsters[1]);
        return MonsterManager.Instance.CreateOrGetMonster(0, data, data.ResourcesName, near.Node.LocalPosition + new Vector3(x, y, 0));
    }

    public static RabbitSkillData SkillOf(RabbitController rabbit, RabbitSkillType type) =>
        rabbit.SkillData.Single(skill => skill.ProtoData.SkillType == type);

    /// <summary>
    /// Units go back to their pools and are not destroyed, so a later Field can hand out the same
    /// controller again. A reference kept across Clear may therefore come to stand for a newly
    /// fielded rabbit.
    /// </summary>
    public void Clear()
    {
        MonsterManager.Instance.ReturnToPoolAllMonster();
        RabbitSkillManager.Instance.ReturnToPoolAll();
        RabbitSkillSummonManager.Instance.ReturnToPoolAll();
        MissileManager.Instance.ReturnToPoolAll();
        EffectManager.Instance.ReturnToPoolAll();
        Rabbits.ReturnToPoolAll();
        Game.Step();
    }

    /// <summary>Makes these the deck and waits until they are born.</summary>
    public RabbitController[] Field(params (int ID, int Level, int Slot)[] team)
    {
        var deck = Game.Player.RabbitDeck[mDeckType];
        // Overwrites the whole deck: with a team of two, entries from index 2 on get ID 0 and no
        // slot, so nobody from an earlier team stays.
        for (var i = 0; i < deck.Count; i++)
        {
            (deck[i].ID, deck[i].Slot) = i < team.Length ? (team[i].ID, team[i].Slot) : (0, DeckData.NO_SLOT);
        }

        foreach (var (id, level, _) in team)
        {
            // Replaces what the player had for this rabbit, so the level is the given one whatever
            // an earlier call set.
            Game.Player.RabbitData[id] = new RabbitData(id, 0) { Upgrade = level };
        }

        Rabbits.BatchAllRabbit(mDeckType);
        Game.Until(() => Rabbits.Rabbits.TrueForAll(rabbit => rabbit.BattleActiveType != BattleActiveType.Born));
        // A copy, so a test can still reach a rabbit that has since died and left the manager's
        // list.
        return [.. Rabbits.Rabbits];
    }

    public RabbitController Field(int id, int level = 0, int slot = MIDDLE_FRONT) => Field([(id, level, slot)])[0];

    public void Dispose() => Game.Dispose();
}
