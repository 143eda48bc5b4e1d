/*
 * Compares what a battle shows with a perk of the farm's parts still closed and with it open. The
 * table sEffects gives each perk a scene to play, the readings it must move and the direction. The
 * test lets Carrier pick a part, has Own play the scene at both levels, and passes the two sets of
 * readings to Effect.Misses. Readings are joined by name only, so the names in the table must
 * match those the scenes write. All perks share one running game, so each scene has to leave its
 * battle before the next begins.
 */
using System.Globalization;
using Readings = System.Collections.Generic.Dictionary<string, float>;

namespace Pellwick.Game.Tests.Growth;

/// <summary>
/// Every perk of the smart farm's parts, owned one level short of the one that opens it and then at that level, in real battles. What the
/// perk's text names must move the way that it says, and nothing else that the battle shows may move with it.
/// </summary>
public sealed class PartsPerkTests
{
    private const int STAGE = 12;
    private const int FIREBALL_COSTUME = 10003;
    /// <summary>
    /// Damage of the measured hit on the farm. It is a large round number, so a small reduction
    /// still shows in whole HP.
    /// </summary>
    private const int HIT = 1000;
    /// <summary>
    /// Both clears are rolled from this seed, so luck cannot pass for the perk's effect.
    /// </summary>
    private const int STAGE_REWARD_SEED = 7;

    // One rabbit of each grade from Normal to Legend.
    private static readonly int[] TEAM = [10001, 20001, 30001, 40003, 50002];

    /// <summary>
    /// The names must be exactly those that the scenes put together, such as "Weapon" followed by "
    /// skill damage". ByGrade counts the perk and the grade up together: NormalRabbitDamage + 1
    /// goes with the grade after Normal. It therefore needs the perks of a family to be numbered in
    /// order of grade.
    /// </summary>
    private static readonly Dictionary<PartsSpecialType, Effect> sEffects = new Dictionary<PartsSpecialType, Effect>
    {
        [PartsSpecialType.WeaponSkillDamage] = Effect.Raises(Stats, "Weapon skill damage"),
        [PartsSpecialType.ElementSkillDamage] = Effect.Raises(Stats, "Element skill damage"),
        [PartsSpecialType.WeaponSkillCoolTime] = Effect.Lowers(Stats, "Weapon skill cool time"),
        [PartsSpecialType.ElementSkillCoolTime] = Effect.Lowers(Stats, "Element skill cool time"),
        [PartsSpecialType.WeaponSkillCount] = Effect.Adds(Stats, "Weapon skill shots"),
        [PartsSpecialType.ElementSkillCount] = Effect.Adds(Stats, "Element skill shots"),
        [PartsSpecialType.WeaponSkillRange] = Effect.Raises(Stats, "Weapon skill range"),
        [PartsSpecialType.ElementSkillRange] = Effect.Raises(Stats, "Element skill range"),
        [PartsSpecialType.SmartFarmHpRecoverWave] = Effect.Raises(AfterAWave, "Farm HP regained"),
        [PartsSpecialType.SmartFarmHpRecoverBoss] = Effect.Raises(AfterABoss, "Farm HP regained"),
        [PartsSpecialType.SmartFarmHp] = Effect.Raises(Stats, "Farm HP"),
        [PartsSpecialType.SmartFarmDamageReduction] = Effect.Lowers(FarmHits, "Farm HP lost to a hit"),
        [PartsSpecialType.RabbitHpRecoverWave] = Effect.Raises(AfterAWave, Every("{0} rabbit HP regained")),
        [PartsSpecialType.RabbitMoveSpeed] = Effect.Raises(Stats, Every("{0} rabbit move speed")),
        [PartsSpecialType.RabbitAttackRange] = Effect.Raises(Stats, Every("{0} rabbit attack range")),
        [PartsSpecialType.StageReward] = Effect.Raises(StageClear, "Stage gold"),
        [PartsSpecialType.DungeonReward] = Effect.Raises(DungeonClear, "Dungeon reward"),
        [PartsSpecialType.DraftAddStart] = Effect.Adds(Opening, "Drafts before the first wave"),
        [PartsSpecialType.SkillAddStart] = Effect.Adds(Stats, "Skills on the bar"),
        [PartsSpecialType.DraftRefresh] = Effect.Adds(Stats, "Free draft refreshes"),
        [PartsSpecialType.SmartFarmRevive] = Effect.Adds(FarmHits, "Farm standing after a killing blow"),
        [PartsSpecialType.DraftAddBoss] = Effect.Adds(AfterABoss, "Drafts after the boss"),
        [PartsSpecialType.SkillDamage] = Effect.Raises(Stats, "Weapon skill damage", "Element skill damage"),
        [PartsSpecialType.RabbitDamage] = Effect.Raises(Stats, Every("{0} rabbit damage")),
        [PartsSpecialType.RabbitHp] = Effect.Raises(Stats, Every("{0} rabbit HP")),
    }
        .Concat(ByGrade(PartsSpecialType.NormalRabbitDamage, GradeType.Normal, grade => Effect.Raises(Stats, $"{grade} rabbit damage")))
        .Concat(ByGrade(PartsSpecialType.NormalRabbitHp, GradeType.Normal, grade => Effect.Raises(Stats, $"{grade} rabbit HP")))
        .Concat(ByGrade(PartsSpecialType.NormalRabbitUnbeatable, GradeType.Normal,
            grade => Effect.Raises(RabbitHits, $"{grade} rabbit invincible")))
        .Concat(ByGrade(PartsSpecialType.MagicRabbitRevive, GradeType.Magic, grade => Effect.Adds(RabbitDeaths, $"{grade} rabbit on its feet")))
        .ToDictionary();

    /// <summary>
    /// Plays one situation from start to end and answers what it measured, by name. It must not
    /// leave a battle running.
    /// </summary>
    private delegate Readings Scene(GameHarness game);

    [Fact]
    public void Every_perk_of_the_farms_parts_moves_in_battle_what_its_text_names()
    {
        using var game = GameHarness.Start(
            Players.AtStage(31) + Players.WithFarm(30) + Players.With(ItemType.ArtifactTicket, 10) + Strong);
        // The first value of the enum is left out. All the others need an entry in the table, so a
        // perk added without one fails before any battle is played.
        Assert.Equal(Enum.GetValues<PartsSpecialType>().Skip(1), sEffects.Keys.Order());

        // Misses are gathered and reported together, so one run shows every perk that is wrong.
        var faults = new List<string>();
        foreach (var (perk, effect) in sEffects)
        {
            // Carrier throws if no part has the perk, because MaxBy has nothing to choose from.
            var (part, slot) = Carrier(perk);
            var level = part.PartsSpecialNeedLevel[slot];
            // One level short of the opening level. Both runs own the same part, so the perk is
            // what should tell them apart.
            var without = Own(game, part, level - 1, effect.Scene);
            var with = Own(game, part, level, effect.Scene);
            var misses = effect.Misses(without, with, part.PartsSpecialValue[slot]);
            faults.AddRange(misses.Select(miss => $"{perk} (part {part.ID}, level {level}): {miss}"));
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>A perk for each grade from <paramref name="lowest"/> to Legend, numbered one after another from <paramref name="first"/>.</summary>
    private static IEnumerable<KeyValuePair<PartsSpecialType, Effect>> ByGrade(PartsSpecialType first, GradeType lowest, Func<GradeType, Effect> effect) =>
        Enumerable.Range(0, GradeType.Legend - lowest + 1).Select(step => KeyValuePair.Create(first + step, effect(lowest + step)));

    /// <summary>
    /// Fills each grade up to Legend into the pattern, as in "Normal rabbit HP", the same way the
    /// scenes build their names.
    /// </summary>
    private static IEnumerable<string> Every(string stat) => Enum.GetValues<GradeType>().Where(grade => grade <= GradeType.Legend)
        .Select(grade => string.Format(CultureInfo.InvariantCulture, stat, grade));

    /// <summary>The part that gives most of the perk, and the slot in which it does.</summary>
    private static (SmartFarmPartsProto Part, int Slot) Carrier(PartsSpecialType perk) => PartsRules.Kinds
        .SelectMany(kind => DataManager.PartsOf(kind).Values)
        .SelectMany(part => part.PartsSpecialType.Index().Where(special => special.Item == (int)perk).Select(special => (part, special.Index)))
        .MaxBy(carrier => carrier.part.PartsSpecialValue[carrier.Index]);

    /// <summary>Gives the player that one part, not worn, and nothing else of the farm's.</summary>
    private static Readings Own(GameHarness game, SmartFarmPartsProto part, int level, Scene scene)
    {
        game.Read(() =>
        {
            // All kinds are emptied, not just this part's own, since the part of the previous perk
            // may be of another kind.
            foreach (var kind in PartsRules.Kinds)
            {
                UserManager.UserData.PartsOf(kind).Clear();
            }

            UserManager.UserData.PartsOf(part.PartsType)[part.ID] = new SmartFarmPartsData(part.ID, 0) { Upgrade = level };
            // Read needs a function with a result, so code that only changes something gives back
            // 0.
            return 0;
        });
        return scene(game);
    }

    /// <summary>Big numbers, so that a perk of half a percent tells on them, and an element skill beside the weapon skills.</summary>
    private static void Strong(UserData player)
    {
        Players.WithTeam(DataManager.GameSettings.RabbitMaxLevel, TEAM)(player);
        // The costume has to be owned before it can be put into a slot.
        UserManager.Instance.GrantCostume(FIREBALL_COSTUME, out _);
        UserManager.Instance.SetCostumeFarmSlot(FIREBALL_COSTUME, 2);
    }

    /// <summary>Starts the stage and plays until its first wave comes, taking the first card of every draft. Answers the drafts.</summary>
    private static int Begin(GameHarness game)
    {
        // The condition of the wait also does the work: on each check it takes the first card of
        // an open draft. A locked draft is left for a later check. The wait ends only with the
        // whole team on the field, because the scenes read or hit a rabbit of each grade.
        var drafts = 0;
        game.StartStage(STAGE).Until(() =>
        {
            if (game.TopWindow is PopupCardDraft { IsLocked: false } draft)
            {
                draft.OnClickSlot(0);
                drafts++;
            }

            return BattleManager.Instance.CurrentWave >= 1 && RabbitManager.Instance.Rabbits.Count == TEAM.Length;
        });
        return drafts;
    }

    private static void Leave(GameHarness game)
    {
        // The battle is ended on purpose, with no need for a win or a loss, and then left so that
        // the next scene can start a stage.
        game.Read(() =>
        {
            BattleController.EndBattle();
            return 0;
        });
        game.LeaveBattle();
    }

    /// <summary>
    /// Frame for scenes that need just one look at a battle. Everything in play happens within a
    /// single Read, after the first wave has come and before the battle is left.
    /// </summary>
    private static Readings Played(GameHarness game, Func<Readings> play)
    {
        Begin(game);
        var readings = game.Read(play);
        Leave(game);
        return readings;
    }

    private static Readings Stats(GameHarness game) => Played(game, () =>
    {
        // Everything here comes from the units and skills of the running battle, not from the
        // formulas that feed them.
        var bar = BattleMainSkillController.Instance;
        var readings = new Readings
        {
            ["Farm HP"] = TowerManager.Instance.MainTower!.MaxHp,
            ["Skills on the bar"] = bar.Columns.Sum(column => column.SkillCount),
            ["Free draft refreshes"] = BattleManager.Instance.RemainingFreeDraftRefreshCount,
        };

        foreach (var rabbit in RabbitManager.Instance.Rabbits)
        {
            // The grade is the key, so a second rabbit of the same grade would overwrite the
            // first. TEAM has one of each.
            var grade = rabbit.ProtoData.Grade.ChangeGrade();
            readings[$"{grade} rabbit damage"] = rabbit.Damage;
            readings[$"{grade} rabbit HP"] = rabbit.MaxHp;
            readings[$"{grade} rabbit move speed"] = rabbit.MoveSpeed;
            readings[$"{grade} rabbit attack range"] = rabbit.AttackRange;
        }

        // The first cell of a column holds the skill of the farm's own costume.
        foreach (var skill in bar.Columns.Select(column => column.Slots[0].SkillData!).DistinctBy(skill => skill.ProtoData.SkillType))
        {
            // The name of the skill type starts each key. Only the first column of each type is
            // read.
            var kind = skill.ProtoData.SkillType;
            readings[$"{kind} skill damage"] = skill.Damage;
            readings[$"{kind} skill cool time"] = skill.CoolTime;
            readings[$"{kind} skill shots"] = skill.SkillCount;
            readings[$"{kind} skill range"] = skill.Range;
        }

        return readings;
    });

    private static Readings Opening(GameHarness game)
    {
        // Begin already counts the drafts it answers on the way to the first wave, so this scene
        // needs nothing more.
        var readings = new Readings { ["Drafts before the first wave"] = Begin(game) };
        Leave(game);
        return readings;
    }

    private static Readings FarmHits(GameHarness game) => Played(game, () =>
    {
        var farm = TowerManager.Instance.MainTower!;
        var before = farm.CurrentHp;
        // The measured hit comes first, while the farm is whole. After the killing blow its HP
        // would no longer show a reduction.
        farm.HitDamage(null, HIT, CriticalType.None);
        var lost = before - farm.CurrentHp;
        // Strikes for more than the HP left, so that a damage reduction cannot save the farm. With
        // 9000 of 10000 HP the blow is 19000, and half of it would still kill. Only a revival
        // leaves the farm standing.
        farm.HitDamage(null, farm.CurrentHp + farm.MaxHp, CriticalType.None);
        return new Readings { ["Farm HP lost to a hit"] = lost, ["Farm standing after a killing blow"] = farm.IsDead ? 0 : 1 };
    });

    private static Readings RabbitHits(GameHarness game) => Played(game, () => EachRabbit(
        "{0} rabbit invincible", rabbit =>
        {
            // Leaves a tenth of the full HP: a rabbit with 500 of 500 takes 450 and keeps 50. It
            // is hurt badly but not killed, and the invincible state is read straight after.
            rabbit.HitDamage(null, rabbit.CurrentHp - rabbit.MaxHp / 10, CriticalType.None);
            return rabbit.IsUnbeatable ? 1 : 0;
        }));

    private static Readings RabbitDeaths(GameHarness game) => Played(game, () => EachRabbit(
        "{0} rabbit on its feet", rabbit =>
        {
            // More than the rabbit has left, so only a revival can keep it on its feet.
            rabbit.HitDamage(null, rabbit.CurrentHp + rabbit.MaxHp, CriticalType.None);
            return rabbit.IsDead ? 0 : 1;
        }));

    /// <summary>
    /// Works on a copy of the list, since the hits may take rabbits out of the one being walked.
    /// Two rabbits of one grade would give the same key and throw.
    /// </summary>
    private static Readings EachRabbit(string stat, Func<RabbitController, float> read) => RabbitManager.Instance.Rabbits.ToList()
        .ToDictionary(rabbit => string.Format(CultureInfo.InvariantCulture, stat, rabbit.ProtoData.Grade.ChangeGrade()), read);

    /// <summary>Hurts the farm and the rabbits by half, and takes every zombie off the field until the next wave begins.</summary>
    private static Readings AfterAWave(GameHarness game)
    {
        Begin(game);
        var hurt = game.Read(HurtEveryone);
        game.Until(() =>
        {
            // Runs on every check, so zombies that appear later are removed too. They can neither
            // hold up the wave nor hurt the units being measured.
            MonsterManager.Instance.ReturnToPoolAllMonster();
            return BattleManager.Instance.CurrentWave >= 2;
        }, 120);
        var readings = game.Read(() => Regained(hurt));
        Leave(game);
        return readings;
    }

    /// <summary>Hurts the farm and the rabbits by half, and strikes down a boss.</summary>
    private static Readings AfterABoss(GameHarness game)
    {
        Begin(game);
        var (hurt, boss) = game.Read(() =>
        {
            var row = DataManager.BossProtos.Values.First();
            // The boss is placed 14 units above the farm.
            var spot = TowerManager.Instance.MainTower!.Node.LocalPosition + new Vector3(0, 14, 0);
            var boss = MonsterManager.Instance.CreateOrGetBoss(new MonsterData(1, HIT, 0, 1, row), row.ResourcesName, spot);
            return (HurtEveryone(), boss);
        });

        // Counts from zero after Begin, so the drafts before the first wave are not included.
        var drafts = 0;
        game.Read(() =>
        {
            // Exactly the HP that is left, so the boss dies by a hit and is not merely returned to
            // the pool.
            boss.HitDamage(null, boss.CurrentHp, CriticalType.None);
            return 0;
        });
        game.Until(() =>
        {
            MonsterManager.Instance.ReturnToPoolAllMonster();
            if (game.TopWindow is PopupCardDraft { IsLocked: false } draft)
            {
                draft.OnClickSlot(0);
                drafts++;
            }

            // Waits until the boss is gone and no draft is on top, so the drafts that follow the
            // boss are answered and counted before the readings.
            return MonsterManager.Instance.CurrentBoss is null && game.TopWindow is not PopupCardDraft;
        });

        var readings = game.Read(() => Regained(hurt));
        readings["Drafts after the boss"] = drafts;
        Leave(game);
        return readings;
    }

    private static Readings HurtEveryone()
    {
        // At full HP there would be nothing to regain, so the farm and each rabbit lose half of
        // their maximum first.
        BattleControllerBase[] units = [TowerManager.Instance.MainTower!, .. RabbitManager.Instance.Rabbits];
        foreach (var unit in units)
        {
            unit.HitDamage(null, unit.MaxHp / 2, CriticalType.None);
        }

        // Noted after the hits, so a hit that took less than half does not distort the result.
        // What a unit has here is its own baseline.
        return units.ToDictionary(Name, unit => (float)unit.CurrentHp);
    }

    /// <summary>
    /// HP now minus the HP noted by HurtEveryone: a unit that went from 500 to 600 regained 100. A
    /// unit that was not there when the others were hurt has no baseline and throws.
    /// </summary>
    private static Readings Regained(Readings hurt)
    {
        BattleControllerBase[] units = [TowerManager.Instance.MainTower!, .. RabbitManager.Instance.Rabbits];
        return units.ToDictionary(unit => $"{Name(unit)} regained", unit => unit.CurrentHp - hurt[Name(unit)]);
    }

    /// <summary>
    /// Shared by HurtEveryone and Regained, which find the same unit again through this name. With
    /// " regained" added it must match the table.
    /// </summary>
    private static string Name(BattleControllerBase unit) =>
        unit is RabbitController rabbit ? $"{rabbit.ProtoData.Grade.ChangeGrade()} rabbit HP" : "Farm HP";

    /// <summary>The same clear, rolled from the same seed.</summary>
    private static Readings StageClear(GameHarness game) => game.Read(() =>
    {
        // Must come right before the roll, as any random number drawn in between would shift the
        // result.
        Rng.Seed(STAGE_REWARD_SEED);
        StageRewardRoller.ApplyStageClear(STAGE, StageRewardRoller.MaxClearLevel, out _, out var breakdown);
        var gold = ItemCategoryHelper.FindItem(ItemType.Gold)!.ID;
        // A clear that gives no gold reads as 0.
        return new Readings { ["Stage gold"] = breakdown.Repeat.GetValueOrDefault(gold) };
    });

    /// <summary>
    /// Measured as the change in the player's stock, because the reward is added to what earlier
    /// runs left there.
    /// </summary>
    private static Readings DungeonClear(GameHarness game)
    {
        var before = game.Read(() => EventRewardHelper.Count(ItemType.ArtifactGem));
        game.StartBattle(BattleType.Artifact).Win().LeaveBattle();
        return new Readings { ["Dungeon reward"] = game.Read(() => EventRewardHelper.Count(ItemType.ArtifactGem)) - before };
    }

    /// <summary>What a perk moves, and which way; every other reading of its scene must stay.</summary>
    /// <param name="IsCount">The perk's value is a number of things, which the reading must gain exactly.</param>
    private sealed record Effect(Scene Scene, HashSet<string> Moved, int Sign, bool IsCount = false)
    {
        public static Effect Raises(Scene scene, params IEnumerable<string> stats) => new(scene, [.. stats], 1);

        public static Effect Lowers(Scene scene, params IEnumerable<string> stats) => new(scene, [.. stats], -1);

        /// <summary>
        /// For perks that give whole things. Raises and Lowers check only the direction, while this
        /// one needs the exact number.
        /// </summary>
        public static Effect Adds(Scene scene, string stat) => new(scene, [stat], 1, IsCount: true);

        /// <summary>
        /// Reports each reading that did not behave as the perk says, and gives nothing when all
        /// did. The value matters only for counts.
        /// </summary>
        public IEnumerable<string> Misses(Readings without, Readings with, float value)
        {
            // The loop below walks only the readings that exist, so a named stat that the scene
            // never showed would slip through without this check.
            foreach (var stat in Moved.Where(stat => !with.ContainsKey(stat)))
            {
                yield return $"the battle shows no {stat}";
            }

            foreach (var (stat, now) in with)
            {
                // NaN equals nothing, so an unrelated stat that appears only in the second run is
                // reported as changed.
                var was = without.GetValueOrDefault(stat, float.NaN);
                // Unrelated readings must be exactly equal. A count must grow by the perk's value:
                // with a value of 1, going from 3 to 4 passes and from 3 to 5 does not. For the
                // rest any change in the right direction is enough.
                var isMissed = !Moved.Contains(stat) ? now != was : IsCount ? now - was != value : Math.Sign(now - was) != Sign;
                if (isMissed)
                {
                    yield return $"{stat} went from {was} to {now}";
                }
            }
        }
    }
}
