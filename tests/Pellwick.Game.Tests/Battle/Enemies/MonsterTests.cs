/*
 * Checks how monsters walk, take damage, die, return to the pool and answer the manager's
 * searches. Each test opens its own RabbitArena, places units through EnemyArena and then reads
 * state back from the monsters or the singleton managers. Most positions are relative to Far, so
 * that a monster under test does not reach the farm while the test runs.
 */
using static Pellwick.Game.Tests.Battle.EnemyArena;

namespace Pellwick.Game.Tests.Battle;

public sealed class MonsterTests
{
    private static MonsterManager Monsters => MonsterManager.Instance;

    [Fact]
    public void Every_monster_walks_down_its_own_lane_and_hurts_the_farm()
    {
        using var arena = new RabbitArena();
        foreach (var row in DataManager.StageMonsters.Values)
        {
            // Starts one unit outside the left lane pitch and 9 above the farm. The odd x matters:
            // the later equality shows that the monster walks straight down and is not drawn
            // sideways.
            var start = new Vector3(-TowerManager.LANE_PITCH - 1, Farm.Node.LocalPosition.Y + 9, 0);
            var monster = Monsters.CreateOrGetMonster(0, new MonsterData(1, HP, 8, 0.5f, row), row.ResourcesName, start);
            // Read again for each row because the farm keeps the damage of earlier rows.
            var hp = Farm.CurrentHp;

            arena.Game.Until(() => Farm.CurrentHp < hp, 3, row.ResourcesName);

            Assert.Equal(start.X, monster.Node.LocalPosition.X);
            Assert.NotNull(monster.Node.Get<BoxCollider>());
            // Taken off before the next row, or its hits could pass for those of the next monster.
            monster.RemoveMonster();
        }
    }

    [Fact]
    public void One_skill_hits_once_in_a_tenth_of_a_second()
    {
        using var arena = new RabbitArena();
        var monster = Spawn(Far);

        // The amounts 1, 10 and 100 make the sum tell which hits landed: 101 means the first and
        // third, while 111 would mean that the repeat counted too.
        monster.HitDamage(Farm, 1, CriticalType.None, skillID: 7);
        monster.HitDamage(Farm, 10, CriticalType.None, skillID: 7);
        arena.Game.Play(0.15f);
        monster.HitDamage(Farm, 100, CriticalType.None, skillID: 7);

        Assert.Equal(HP - 101, monster.CurrentHp);
    }

    [Fact]
    public void A_monster_comes_back_from_the_pool_with_nothing_of_its_last_life()
    {
        using var arena = new RabbitArena();
        var first = Spawn(Far, kind: MOON_THIEF);
        first.MarkAsMoonlightCarrier(1);
        // The slow and the poison last 60 seconds, far longer than the test, so if they are
        // missing later it is because reuse cleared them and not because they ran out.
        first.ApplySkill(new ApplySkill(SkillBuffType.Debuff_MoveSpeed, 0.5f, 60, 1));
        Afflict(first, Status(SkillCCType.Poison, 60));
        arena.Game.Step();
        Assert.Equal(SPEED / 2, first.MoveSpeed);
        Afflict(first, Status(SkillCCType.Push, 1));
        first.RemoveMonster();

        var second = Spawn(Far, kind: MOON_THIEF);
        arena.Game.Step();

        // Without this the checks below would prove nothing, since a newly built monster would
        // pass them as well.
        Assert.Same(first, second);
        Assert.Equal(SPEED, second.MoveSpeed);
        Assert.Empty(MarksOn(second));
        Assert.False(second.IsCarryingMoonlightKey);
        Assert.Null(second.Node.GetInChildren<MoonlightCarrierMark>());
        Assert.Equal(Vector2.One, second.Node.Find(second.Data.ResourcesName)!.LocalScale);
    }

    [Fact]
    public void A_carrier_counts_once_as_killed_or_as_escaped()
    {
        using var arena = new RabbitArena();
        var (runner, victim) = (Spawn(Farm.Node.LocalPosition + Vector3.UnitY), Spawn(Far));
        runner.MarkAsMoonlightCarrier(1);
        victim.MarkAsMoonlightCarrier(1);

        // Time for the runner, one unit above the farm, to escape while the victim is still
        // walking. The runner is hurt only afterwards, so a second count for it would show as two
        // kills.
        arena.Game.Play(4);
        RabbitArena.Hurt(runner, HP);
        RabbitArena.Hurt(victim, HP);

        Assert.Equal((1, 1), (BattleManager.Instance.MoonlightCarrierKilled, BattleManager.Instance.MoonlightCarrierEscaped));
    }

    [Fact]
    public void Weakening_cards_reach_the_living_and_the_unborn_but_not_the_boss_on_the_field()
    {
        // Level 2 picks the second entry, 0.25, and does not add the first: 1000 becomes 750, not
        // 650.
        var card = new CardDraftProto { ID = 99_001, DraftType = DraftType.MonsterHpDecrease, IncreaseStat = [0.1f, 0.25f] };
        using var arena = new RabbitArena();
        TableEdits.Add(card);
        var (monster, boss) = (Spawn(Far), SpawnBoss(Far));

        BattleManager.Instance.DraftLevel[card.ID] = 2;
        Monsters.DecreaseStat(card);

        Assert.Equal((750, HP), (monster.MaxHp, monster.CurrentHp));
        Assert.Equal(750, Spawn(Far).CurrentHp);
        Assert.Equal(HP, boss.MaxHp);
    }

    [Fact]
    public void Queries_break_ties_keep_to_bands_and_always_consider_the_boss()
    {
        using var arena = new RabbitArena();
        var (left, right, corner) = (Spawn(Far - Vector3.UnitX), Spawn(Far + Vector3.UnitX), Spawn(Far + new Vector3(2, -2, 0)));
        // Killed right at the search point, so it would be the nearest answer if the dead were
        // considered.
        RabbitArena.Hurt(Spawn(Far), HP);

        Assert.Same(right, Monsters.GetTargetPosMonster(Far, 2));
        Assert.Same(left, Monsters.GetTargetPosMonster(Far, 2, -1, 0.5f));
        Assert.Same(left, Monsters.GetTargetPosMonster(Far, [right.Node]));
        Assert.Equal([left, right, corner], Monsters.GetTargetMonster(Far, 2));
        Assert.Equal([right, corner], Monsters.GetTargetMonster(Far, width: 2, height: 2, isLeft: false));
        // The corner monster is lower, at y 12, but stands at x 2, outside this lane. Left and
        // right tie at y 14 and left wins.
        Assert.Same(left, Monsters.GetLowestMonsterInLane(0, 1));

        var boss = SpawnBoss(Far - Vector3.UnitY);
        // The boss stands at x 0, well outside a band around 5, and is still returned.
        Assert.Same(boss, Monsters.GetTargetPosMonster(Far, 2, 5, 0.5f));
        Assert.Same(boss, Monsters.GetNearPosMonster(Far, left));
        Assert.Same(boss, Monsters.GetLowestMonsterInLane(0, 1));
        Assert.Equal(4, Monsters.AliveMonsterCount());
    }
}
