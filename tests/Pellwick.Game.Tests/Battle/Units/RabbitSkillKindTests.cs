/*
 * Checks that each value of RabbitSkillType belongs to a shipped rabbit and shows an effect in
 * battle. The table sCases pairs kinds with the sign to look for, an optional preparation and an
 * optional helper skill. Acts cuts the owning rabbit's row down to the skill under test, fields it
 * beside the cook and wraps both in a Bout. The game then runs while Bout.Observe gathers changes
 * in health, until the sign is seen or PATIENCE runs out. The bouts share one arena and the global
 * tables, so each edits its row and clears the arena before fielding.
 */
using static Pellwick.Game.Core.RabbitSkillType;
using static Pellwick.Game.Tests.Battle.RabbitArena;

namespace Pellwick.Game.Tests.Battle;

public sealed class RabbitSkillKindTests
{
    /// <summary>
    /// The longest wait for a sign. Attack delays of ten times as much, 450, keep repeated ordinary
    /// attacks out of a bout.
    /// </summary>
    private const float PATIENCE = 45;

    /// <summary>
    /// A kind must stand in exactly one case, because the test looks it up with Single, which
    /// throws on none or two. A sign has to hold at one poll only. Where it could be true from the
    /// start, as with a friend who is not wounded, the preparation first makes it false.
    /// </summary>
    private static readonly Case[] sCases =
    [
        new([DAMAGE, DAMAGE_MISSILE, FAN_SHAPE, DAMAGE_RANGE, DAMAGE_RANGE_HALF, DAMAGE_MOVE, WHIRLWIND, RUSH_WHIRLWIND, POISON_GROUND],
            bout => bout.BiggestHit > 0),
        new([DAMAGE_LAST_DOUBLE_DAMAGE], bout => bout.BiggestHit >= 2 * bout.Rabbit.GetCurrentSkillDamage(bout.Skill)),
        new([PASSIVE_CRITICAL, PASSIVE_DAMAGE_INCREASE_THREE_HIT], bout => bout.BiggestHit > bout.Rabbit.Damage),
        new([PASSIVE_SPLASH_THREE_HIT, PASSIVE_DAMAGE_SPLASH_THREE_HIT, PASSIVE_TARGET_COUNT_THREE_HIT], bout => bout.Wounded > 1),
        new([PASSIVE_SPLASH_WITH_BUFF], bout => bout.Wounded > 1, Needs: ATK_UP),
        new([PASSIVE_DAMAGE_RANDOM_THREE_HIT], bout => bout.Wounded > 1),
        Inflicts(SkillCCType.Poison, PASSIVE_POISON, PASSIVE_POISON_THREE_HIT),
        Inflicts(SkillCCType.Burn, PASSIVE_BURN, PASSIVE_BURN_THREE_HIT),
        Inflicts(SkillCCType.Bleeding, PASSIVE_BLEEDING, PASSIVE_BLEEDING_THREE_HIT, DAMAGE_MOVE_BLEEDING, RUSH_BLEEDING,
            WHIRLWIND_STUN_BLEEDING),
        Inflicts(SkillCCType.SlowDown, PASSIVE_SLOWDOWN, PASSIVE_SLOWDOWN_THREE_HIT, DAMAGE_RANGE_SLOWDOWN, DAMAGE_RANGE_SLOWDOWN_SKELETON),
        Inflicts(SkillCCType.Push, PASSIVE_PUSH, PASSIVE_PUSH_THREE_HIT, PASSIVE_PUSH_AND_MOVE, RUSH_PUSH, DAMAGE_MISSILE_PUSH),
        Inflicts(SkillCCType.Stun, PASSIVE_STUN, PASSIVE_STUN_THREE_HIT, DAMAGE_STUN, HIDE_RUSH_STUN, PASSIVE_DAMAGE_SPLASH_STUN_THREE_HIT,
            PASSIVE_DAMAGE_RANDOM_STUN_THREE_HIT, PASSIVE_DAMAGE_STUN_THREE_HIT),
        Inflicts(SkillCCType.Panic, PASSIVE_PANIC, PASSIVE_PANIC_THREE_HIT, DAMAGE_MISSILE_PANIC),
        Inflicts(SkillCCType.Confusion, PASSIVE_CONFUSION_THREE_HIT, RANDOM_CONFUSION),
        new([PASSIVE_EXECUTION], bout => bout.Monsters[0].IsDead, bout => Hurt(bout.Monsters[0], TOUGH / 10 * 9)),

        new([ATK_UP, ATK_UP_RANDOM], bout => bout.Rabbit.Damage > bout.Rabbit.TotalDamage || bout.Friend.Damage > bout.Friend.TotalDamage),
        new([ALL_ATK_UP], bout => bout.Rabbit.Damage > bout.Rabbit.TotalDamage && bout.Friend.Damage > bout.Friend.TotalDamage),
        new([MOVESPEED_UP], bout => bout.Rabbit.MoveSpeed > bout.Rabbit.ProtoData.MoveSpeed),
        new([MOVESPEED_DOWN], bout => bout.IsMonsterHindered),
        new([PASSIVE_MOVESPEED_DOWN_ATKSPEED_UP], bout => bout.IsMonsterHindered
            && bout.Friend.AttackDelay < bout.Friend.ProtoData.AttackDelay),
        new([MOVE_ATK_SPEED_VAMPIRE_SKIN], bout => bout.Rabbit.Skeleton!.Skin == "2"
            && bout.Rabbit.AttackDelay < bout.Rabbit.ProtoData.AttackDelay),

        new([SHILELD, PASSIVE_SHILELD, PASSIVE_SHILELD_ATK], bout => bout.Rabbit.Shield > 0),
        new([SHIELD_DAMAGE_AURA], bout => bout.Rabbit.Shield > 0 && bout.Wounded > 1),
        new([UNBEATABLE_RANDOM], bout => bout.Rabbit.IsUnbeatable || bout.Friend.IsUnbeatable),
        new([UNBEATABLE_COUNTERATTACK], bout => bout.Rabbit.IsUnbeatable && bout.BiggestHit > 0),
        new([PASSIVE_HIT_DAMAGE_DECREASE_COUNTER_ATTACK], bout => bout.BiggestHit > 0),
        new([PASSIVE_EVASION], bout => !bout.Rabbit.IsWounded, bout => Hurt(bout.Rabbit, 50)),

        new([PASSIVE_VAMPIRE, HP_VITAL], bout => bout.HasRabbitHealed, bout => Hurt(bout.Rabbit, 100)),
        new([HP_RECOVER_AURA], bout => bout.HasRabbitHealed, bout => Array.ForEach([bout.Rabbit, bout.Friend], unit => Hurt(unit, 10))),
        new([HP_RECOVER_RANDOM, ALL_HP_RECOVER], bout => !bout.Friend.IsWounded, bout => Hurt(bout.Friend, 10)),
        new([REVIVE], bout => Rabbits.GetRabbit(COOK) is { IsDead: false, IsWounded: true }, bout => Hurt(bout.Friend, TOUGH)),
        new([REVIVE_SELF], bout => bout.Rabbit is { IsDead: false, CurrentHp: > 0 }, bout => Hurt(bout.Rabbit, TOUGH)),

        new([SUMMON_STAT_HP, SUMMON_STAT_PERCENT], bout => Summons is [{ IsInfiltrator: false }] && bout.BiggestHit > 0),
        new([SUMMON_RANDOM_STAT_PERCENT], bout => Summons.Count(summon => summon.IsInfiltrator) > 1 && bout.BiggestHit > 0),
        new([HEAL_FOR_SUMMON], _ => !Summons[0].IsWounded, bout => Hurt(bout.AwaitSummon(), 10), SUMMON_STAT_HP),

        new([KILL_MONSTER_ATK_UP], bout => bout.Rabbit.Damage > bout.Rabbit.TotalDamage, bout => bout.Kill(3)),
        new([KILL_MONSTER_TARGET_COUNT], bout => bout.Rabbit.TargetCount == 2, bout => bout.Kill(bout.Skill.InfoCount)),
        new([KILL_MONSTER_RUSH], bout => bout.Wounded > 1, bout => bout.Kill(1)),
        new([KILL_MONSTER_SUMMON_ATK_HP], _ => Summons[0].Damage > Summons[0].TotalDamage,
            bout => bout.Kill(bout.Skill.InfoCount, bout.AwaitSummon()), SUMMON_STAT_HP),
    ];

    [Fact]
    public void Every_kind_of_skill_is_shipped_and_acts_in_a_battle()
    {
        using var arena = new RabbitArena();
        // The list is taken before any row is edited, so Acts starts from the shipped values each
        // time. The cook is left out because it is the friend in each bout.
        var shipped = DataManager.Rabbits.Values.Where(row => row.ID != COOK).ToList();
        TableEdits.Change<RabbitProto>(COOK, row => row with { AttackDelay = PATIENCE * 10 });

        // The query is lazy: the battles run one by one inside string.Join below, while the arena
        // is still open. A failure names all the idle kinds at once.
        var idle = Enum.GetValues<RabbitSkillType>().Where(kind => !Acts(arena, shipped, kind, sCases.Single(c => c.Kinds.Contains(kind))));

        Assert.Equal("", string.Join(", ", idle));
    }

    /// <summary>
    /// The effect must be on some monster at the moment of a poll; one that has worn off between
    /// two polls is not seen.
    /// </summary>
    private static Case Inflicts(SkillCCType effect, params RabbitSkillType[] kinds) =>
        new(kinds, bout => bout.Monsters.Any(monster => monster.CC.CheckOnCC(effect)));

    /// <summary>
    /// The second index counts only the SkillOpen entries, because SkillID has no places for other
    /// specials. If just the entries 1 and 2 of SpecialType are SkillOpen, they take SkillID[0] and
    /// SkillID[1], with the values from places 1 and 2.
    /// </summary>
    private static IEnumerable<(RabbitSkillProto Row, float Value)> SkillsOf(RabbitProto rabbit) => rabbit.SpecialValue
        .Where((_, i) => rabbit.SpecialType[i] == (int)RabbitSpecialType.SkillOpen)
        .Select((value, i) => (DataManager.RabbitSkills[rabbit.SkillID[i]], value));

    /// <summary>
    /// Fields the last rabbit that has the kind, with that skill alone and sure of its rolls, against a knot of monsters.
    /// </summary>
    private static bool Acts(RabbitArena arena, List<RabbitProto> shipped, RabbitSkillType kind, Case test)
    {
        // Last throws when no shipped rabbit has the kind, which fails the test too.
        var owner = shipped.Last(rabbit => SkillsOf(rabbit).Any(skill => skill.Row.SkillType == kind));
        // A case without Needs adds nothing here, since no skill type equals null.
        var skills = SkillsOf(owner).Where(skill => skill.Row.SkillType == kind || skill.Row.SkillType == test.Needs).ToList();
        // Ordinary attacks keep their pace if the last kept skill is used on attack, or for the
        // two kinds named here. Otherwise the delay outlasts the bout, so that a plain hit is not
        // taken for the skill's work.
        var needsAttacks = skills[^1].Row.SkillUseType == RabbitSkillUseType.Attack || kind is KILL_MONSTER_TARGET_COUNT or HP_RECOVER_AURA;
        // Builds on the shipped owner and ignores the current row, which an earlier kind may have
        // cut down. The four arrays run in parallel, so two kept skills need two entries in each.
        TableEdits.Change<RabbitProto>(owner.ID, _ => owner with
        {
            SpecialType = [.. skills.Select(_ => (int)RabbitSpecialType.SkillOpen)],
            SpecialValue = [.. skills.Select(skill => skill.Value)],
            NeedGrade = new int[skills.Count],
            SkillID = [.. skills.Select(skill => skill.Row.ID)],
            AttackDelay = needsAttacks ? owner.AttackDelay : PATIENCE * 10,
            SplashRange = 0,
        });

        arena.Clear();
        var team = arena.Field((owner.ID, 0, MIDDLE_FRONT), (COOK, 0, MIDDLE_FRONT + 2));
        var bout = new Bout(arena.Game, team[0], team[1], SkillOf(team[0], kind));
        // Has to come before the preparation, which may already kill monsters or let the game run.
        bout.Skill.Percent = RabbitSkillKinds.CERTAIN;
        test.Prepare?.Invoke(bout);
        return arena.Game.TryUntil(() => test.IsSeen(bout.Observe()), PATIENCE);
    }

    /// <summary>
    /// Prepare runs once, with the units in place but before the first observation. Needs names a
    /// second skill to keep, such as SUMMON_STAT_HP for HEAL_FOR_SUMMON, which would otherwise have
    /// no summon to heal.
    /// </summary>
    private sealed record Case(
        RabbitSkillType[] Kinds, Func<Bout, bool> IsSeen, Action<Bout>? Prepare = null, RabbitSkillType? Needs = null);

    private sealed class Bout(GameHarness game, RabbitController rabbit, RabbitController friend, RabbitSkillData skill)
    {
        /// <summary>
        /// Health at the latest poll. A unit is entered when it is first observed, so damage dealt
        /// by the preparation never counts as a hit.
        /// </summary>
        private readonly Dictionary<BattleControllerBase, int> mLastHp = [];

        public RabbitController Rabbit => rabbit;

        public RabbitController Friend => friend;

        public RabbitSkillData Skill => skill;

        public MonsterController[] Monsters { get; } = [Dummy(rabbit, -0.1f, 1), Dummy(rabbit, -0.3f, 1.4f), Dummy(rabbit, -0.5f, 1.8f)];

        public int BiggestHit { get; private set; }

        public bool HasRabbitHealed { get; private set; }

        public int Wounded => Monsters.Count(monster => monster.CurrentHp < TOUGH);

        public bool IsMonsterHindered => Monsters[0].ApplySkills.Any(buff => buff.BuffType == SkillBuffType.Debuff_MoveSpeed);

        /// <summary>
        /// Must be called at each poll, since BiggestHit and HasRabbitHealed are built from the
        /// differences between polls. The operator |= does not short-circuit, so the rabbit's last
        /// health is brought up to date even after a heal was seen.
        /// </summary>
        public Bout Observe()
        {
            BiggestHit = Math.Max(BiggestHit, Monsters.Max(TakeLoss));
            HasRabbitHealed |= TakeLoss(rabbit) < 0;
            return this;
        }

        /// <summary>
        /// Lets the game run until the helper skill has summoned, so it works only in a case that
        /// keeps a summoning skill.
        /// </summary>
        public SummonController AwaitSummon()
        {
            game.Until(() => Summons.Count > 0);
            return Summons[0];
        }

        /// <summary>
        /// The victims are extra dummies with 1 health that are not in Monsters, so they add
        /// nothing to Wounded or BiggestHit. The kill is credited to the rabbit unless a summon is
        /// given.
        /// </summary>
        public void Kill(int count, RabbitController? killer = null)
        {
            for (var i = 0; i < count; i++)
            {
                Dummy(rabbit, hp: 1).HitDamage(killer ?? rabbit, 1, CriticalType.None);
            }
        }

        /// <summary>
        /// Positive for damage, negative for healing and 0 at the first call: readings of 500, 470
        /// and 480 give 0, 30 and -10. Changes between two polls merge into one number.
        /// </summary>
        private int TakeLoss(BattleControllerBase unit)
        {
            var loss = mLastHp.GetValueOrDefault(unit, unit.CurrentHp) - unit.CurrentHp;
            mLastHp[unit] = unit.CurrentHp;
            return loss;
        }
    }
}
