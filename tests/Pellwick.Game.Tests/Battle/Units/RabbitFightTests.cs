/*
 * Checks how rabbits fight, cast, heal, die and return in a stage battle with lanes. xUnit creates
 * the class anew for each test, so every test has an arena of its own, and Dispose ends it. A
 * typical test fields a team, sets a dummy monster in reach and runs the game until the effect
 * shows or the time is up. Setting CoolTime to zero brings a skill on without the wait, and Hurt
 * with TOUGH serves as a deadly hit.
 */
using static Pellwick.Game.Core.RabbitSkillType;
using static Pellwick.Game.Tests.Battle.RabbitArena;

namespace Pellwick.Game.Tests.Battle;

public sealed class RabbitFightTests : IDisposable
{
    private const int GUARD = 10006;
    private const int NINJA = 30001;
    private const int VIKING = 30002;
    private const int LANCER = 40002;
    private const int RONIN = 40001;
    private const int ABBESS = 40005;
    private const int DRUID = 40009;
    private const int PHOENIX = 50009;
    private const int TOP_LEVEL = 30;

    private readonly RabbitArena mArena = new();

    private GameHarness Game => mArena.Game;

    public void Dispose() => mArena.Dispose();

    [Fact]
    public void A_melee_rabbit_fights_in_its_lane_up_to_the_line_and_walks_back()
    {
        var knight = mArena.Field(KNIGHT);
        // Measured from the knight's start, so monsters can be set just inside or beyond the line
        // whatever the slot.
        var toLine = RabbitController.LANE_ENGAGEMENT_LINE_Y - knight.StartPos.Y;
        // One stands three units past the line, the other 5.5 units to the side. Neither may draw
        // the knight out of place.
        MonsterController[] spared = [Dummy(knight, y: toLine + 3), Dummy(knight, x: 5.5f)];
        Game.Play(2);
        Assert.True(knight.IsAtStartPos());

        // Half a unit inside the line, which is near enough for the knight to leave its slot and
        // attack.
        var prey = Dummy(knight, y: toLine - 0.5f, hp: 30);
        Game.Until(() => prey.IsDead);
        Assert.True(knight.IsAwayFromStartPos());

        Game.Until(knight.IsAtStartPos);
        Assert.All(spared, monster => Assert.Equal(TOUGH, monster.CurrentHp));
    }

    [Fact]
    public void The_back_row_shoots_over_the_farms_without_leaving_its_slot()
    {
        var archer = mArena.Field(ARCHER, slot: MIDDLE_BACK);
        var prey = Dummy(archer, y: 12, hp: 15);

        Game.Until(() => prey.IsDead);

        // The prey stood 12 units off, within the range of 18, so the archer had no reason to
        // move.
        Assert.Equal((18f, true), (archer.AttackRange, archer.IsAtStartPos()));
    }

    [Fact]
    public void A_healer_pays_only_for_what_the_patient_gains()
    {
        var team = mArena.Field((GARDENER, 0, MIDDLE_BACK), (KNIGHT, 0, MIDDLE_FRONT));
        Hurt(team[1], 10);

        Game.Until(() => !team[1].IsWounded);

        // The knight lacked 10 hit points, and the gardener ends 3 below full. A charge for the
        // full strength of the heal, and not for the points gained, would change this number.
        Assert.Equal(team[0].MaxHp - 3, team[0].CurrentHp);
    }

    [Fact]
    public void A_broken_shield_passes_the_rest_of_the_hit_on()
    {
        var guard = mArena.Field(GUARD, TOP_LEVEL);
        guard.SetupShield(SkillOf(guard, SHILELD));

        // Leaves one point of shield, so the next hit of 21 loses 1 to the shield and takes 20
        // from the hit points.
        Hurt(guard, guard.Shield - 1);
        Assert.False(guard.IsWounded);

        Hurt(guard, 21);
        Assert.Equal(guard.MaxHp - 20, guard.CurrentHp);
    }

    [Fact]
    public void Levels_open_skills_in_order_and_upgrades_add_to_their_value()
    {
        // Level 0 has no skill, level 2 has one and the top level has two. Clear runs in between
        // so that each call fields an archer at the new level.
        Assert.Empty(mArena.Field(ARCHER).SkillData);
        mArena.Clear();
        var first = Assert.Single(mArena.Field(ARCHER, 2).SkillData);
        mArena.Clear();

        var skills = mArena.Field(ARCHER, TOP_LEVEL).SkillData;

        Assert.Equal([DAMAGE_MISSILE, PASSIVE_POISON], skills.Select(skill => skill.ProtoData.SkillType));
        Assert.True(skills[0].Value > first.Value);
    }

    [Theory]
    [InlineData(NINJA, DAMAGE_LAST_DOUBLE_DAMAGE)]
    [InlineData(VIKING, WHIRLWIND)]
    public void A_rabbit_that_dies_in_a_long_cast_stays_dead(int id, RabbitSkillType kind)
    {
        var rabbit = mArena.Field(id);
        Dummy(rabbit);
        SkillOf(rabbit, kind).CoolTime = 0;
        // A live skill shows that the cast is under way, so the blow below lands in the middle of
        // it.
        Game.Until(() => RabbitSkillManager.Instance.AliveSkills.Count > 0);

        Hurt(rabbit, TOUGH);

        // Stops when the rabbit leaves the field or comes back to life, whichever is first; the
        // check after it tells the two apart.
        Game.Until(() => !Rabbits.IsOnField(rabbit) || !rabbit.IsDead, 5);
        Assert.True(rabbit.IsDead);
    }

    [Fact]
    public void A_kill_does_not_send_a_dead_rabbit_rushing()
    {
        var ronin = mArena.Field(RONIN);
        Dummy(ronin);
        Hurt(ronin, TOUGH);

        // Credits a kill to the rabbit after its death, as can happen when something it set off
        // earlier finishes a monster. This must not start a rush that brings it back into action.
        ronin.UpdateKillCount();

        Assert.True(ronin.IsDead);
    }

    [Fact]
    public void A_rush_ends_when_its_target_is_gone()
    {
        var lancer = mArena.Field(LANCER);
        var prey = Dummy(lancer, y: 5.9f);
        SkillOf(lancer, RUSH_PUSH).CoolTime = 0;
        // A speed above 10 marks the rush, so the target dies while the lancer is on its way.
        Game.Until(() => lancer.MoveSpeed > 10);

        Hurt(prey, TOUGH);

        // The speed must drop within a second, and the lancer must then get back to its slot and
        // not stay where the rush broke off.
        Game.Until(() => lancer.MoveSpeed < 10, 1).Until(lancer.IsAtStartPos);
    }

    [Fact]
    public void Cards_raise_stats_for_one_battle_and_never_overfill_the_hit_points()
    {
        var archer = mArena.Field(ARCHER);
        var (damage, hp) = (archer.Damage, archer.MaxHp);
        foreach (var type in new[] { DraftType.RabbitHpUpgrade, DraftType.RabbitHpUpgrade, DraftType.RabbitAtkUpgrade })
        {
            // The made-up card has ID -1, apart from the real ones, and needs a level in the
            // battle for UpdateStat to work with.
            BattleManager.Instance.DraftLevel[-1] = 1;
            Rabbits.UpdateStat(new CardDraftProto { ID = -1, DraftType = type, GradeType = GradeType.Normal, IncreaseStat = [0.5f] });
        }

        // Bonuses add up and do not multiply: two hit point cards of 0.5 give 1 + 0.5 + 0.5 = 2
        // times, not 2.25. Current hit points rise along with the maximum and stop there.
        Assert.Equal((damage * 3 / 2, hp * 2, hp * 2), (archer.Damage, archer.MaxHp, archer.CurrentHp));

        // It is in the pool, and no longer on the field, when the battle ends.
        Hurt(archer, TOUGH);
        Game.Until(() => !Rabbits.IsOnField(archer));
        BattleController.EndBattle();
        Game.Until(() => Rabbits.IsOnField(archer));
        Assert.Equal((damage, hp), (archer.Damage, archer.MaxHp));
    }

    [Fact]
    public void A_drafted_rabbit_has_its_cards_share_of_the_stats_and_a_pool_of_its_own()
    {
        var archer = mArena.Field(ARCHER, TOP_LEVEL);
        var card = DataManager.CardDrafts.Values.First(row => row is { DraftType: DraftType.RabbitSummon, GradeType: GradeType.Normal });
        // One level more than the card has entries, so the share has to come from the last entry
        // and not from beyond the array.
        BattleManager.Instance.DraftLevel[card.ID] = card.IncreaseStat.Length + 1;
        // Takes the original off the field, so that the drafted rabbit is the single one left to
        // check.
        archer.RemoveRabbit();

        Rabbits.CreateOrGetCardDraftRabbit(archer.Data, RabbitManager.NO_INDEX);

        var drafted = Assert.IsType<CardDraftRabbitController>(Assert.Single(Rabbits.Rabbits));
        Assert.Equal((int)(archer.MaxHp * card.IncreaseStat[^1]), drafted.CurrentHp);
    }

    [Fact]
    public void A_pooled_rabbit_forgets_its_run_in_and_its_buffs_and_regenerates_again()
    {
        var guard = mArena.Field(GUARD, TOP_LEVEL);
        // The run-in and the buff are both still active when Clear returns the guard to the pool.
        guard.StartTask(guard.CoRunInFromOutside(10, 1));
        guard.ApplySkill(new ApplySkill(SkillBuffType.Atk, 1, 100, GUARD));
        mArena.Clear();

        // Makes sure that the pool really handed the same object back; with a new one the checks
        // below would prove nothing.
        Assert.Same(guard, mArena.Field(GUARD, TOP_LEVEL));
        Hurt(guard, 5);
        // With damage 0 the prey cannot wound the guard again. Its death shows that the guard
        // fights, and the healed wound that it regenerates.
        var prey = Dummy(guard, hp: 1, damage: 0);

        Game.Until(() => prey.IsDead && !guard.IsWounded, 5);
        Assert.Empty(guard.ApplySkills);
    }

    [Fact]
    public void A_revive_brings_back_the_team_that_fights_and_not_its_spent_revives()
    {
        var deck = Game.Player.RabbitDeck[RabbitDeckType.GuildRaid];
        // Gives the player all three rabbits and leaves the knight in the stage deck, while the
        // raid deck below names the other two.
        mArena.Field((ABBESS, TOP_LEVEL, 0), (PHOENIX, TOP_LEVEL, 1), (KNIGHT, 0, 2));
        mArena.Clear();
        (deck[0].ID, deck[1].ID) = (ABBESS, PHOENIX);
        Rabbits.BatchAllRabbit(RabbitDeckType.GuildRaid);
        // The knight is in the stage deck but not in this fight, so it must not be counted among
        // the dead.
        Assert.Empty(RabbitController.GetDeadRabbitIDsForRevive());

        Hurt(Rabbits.GetRabbit(PHOENIX)!, TOUGH);
        // The phoenix gets up from the first deadly hit by its own revive, which is then spent;
        // the second one keeps it down.
        Hurt(Rabbits.GetRabbit(PHOENIX)!, TOUGH);
        Assert.Equal([PHOENIX], RabbitController.GetDeadRabbitIDsForRevive());

        SkillOf(Rabbits.GetRabbit(ABBESS)!, REVIVE).CoolTime = 0;
        Game.Until(() => Rabbits.GetRabbit(PHOENIX) is { IsDead: false });
        // Brought back by the abbess, the phoenix still has no revive of its own left.
        Assert.False(Rabbits.GetRabbit(PHOENIX)!.TryRevive());
    }

    [Fact]
    public void A_permanent_summon_follows_its_owners_slot_and_returns_after_dying()
    {
        var druid = mArena.Field(DRUID);
        Dummy(druid, y: 15);
        Game.Until(() => Summons.Count == 1);

        druid.TakeSwappedSlot(TowerManager.Instance.GetRabbitSlotPos(MIDDLE_BACK + 1));
        // The summon takes its place from the owner's new start: 0.45 to the side, and on the
        // summon row whatever the owner's own row.
        Assert.Equal(new Vector3(druid.StartPos.X + 0.45f, TowerManager.Instance.SummonRowY, 0), Summons[0].Node.LocalPosition);

        Hurt(Summons[0], TOUGH);
        // Still gone after 29 seconds and back within 3 more, so the return takes between 29 and
        // 32 seconds.
        Assert.Empty(Game.Play(29).Read(() => Summons));
        Game.Until(() => Summons.Count == 1, 3);
    }

    [Fact]
    public void A_frightened_rabbit_backs_off_and_returns_to_the_fight()
    {
        var knight = mArena.Field(KNIGHT);
        var monster = Dummy(knight);

        Assert.Equal(1, Rabbits.FearRandomRabbits(monster, 5, 2));
        Game.Play(1.9f);
        // Near the end of the fright the knight stands 0.8 below its start, and the unharmed
        // monster shows that it did not strike meanwhile.
        Assert.Equal(knight.StartPos.Y - 0.8f, knight.Node.LocalPosition.Y, 0.01f);
        Assert.Equal(TOUGH, monster.CurrentHp);

        Game.Until(() => monster.CurrentHp < TOUGH, 5);
    }

    [Fact]
    public void A_skill_missile_spends_no_pierce_on_the_dying()
    {
        var archer = mArena.Field(ARCHER, 2, MIDDLE_BACK);
        var (dying, behind) = (Dummy(archer, y: 15), Dummy(archer, y: 17));
        var from = archer.Node.ToWorld(archer.MissilePos.XY);
        // Puts the dying monster near the start of the missile's path, 15% of the way to the one
        // behind and half a unit lower, so the missile meets it first.
        dying.Node.Position2D = Vector2.Lerp(from, behind.Node.Position2D, 0.15f) - Vector2.UnitY * 0.5f;
        Hurt(dying, TOUGH);

        RabbitSkillManager.Instance.CreateOrGetMissile(behind.Node.Position, archer.SkillData[0], archer, behind, new DamageInfo(7, 7),
            true);

        // Exactly 7 points are gone, so the missile got past the dying monster and hit the one
        // behind it once, at full damage.
        Game.Until(() => behind.CurrentHp == TOUGH - 7, 2);
    }
}
