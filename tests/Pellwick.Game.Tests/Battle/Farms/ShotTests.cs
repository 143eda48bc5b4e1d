/*
 * Fires single shots at standing dummies and checks who was hurt and how often. Skill gives 100
 * damage a hit, so each loss divided by 100 reads as a number of hits. Each test changes one or
 * more limits on the skill, fires, lets time run through LossesAfter and compares the totals;
 * several also check that the managers hold no live shots afterwards.
 */
using static Pellwick.Game.Tests.Battle.FarmArena;

namespace Pellwick.Game.Tests.Battle;

public sealed class ShotTests : IDisposable
{
    private readonly FarmArena mArena = new();

    public void Dispose() => mArena.Dispose();

    [Fact]
    public void A_missile_pierces_as_many_as_it_may_and_one_that_misses_comes_back()
    {
        MonsterController[] line = [Dummy(0, 8), Dummy(0, 11), Dummy(0, 14)];
        var skill = Skill(CARROT);
        skill.PeneCount = 2;
        // Aimed at the farthest monster, yet with a limit of two the shot is spent on the nearer
        // pair and never hurts its own target.
        Fire(skill, line[2]);
        Assert.Equal([100, 100, 0], LossesAfter(2, line));

        MissileManager.Instance.CreateOrGetShotGunMissile(new Vector2(50, -50), skill, Middle, line[0], new DamageInfo(1, 1));
        mArena.Game.Play(6.1f);
        Assert.Empty(MissileManager.Instance.AliveMissile);
    }

    [Fact]
    public void A_piercing_splash_hurts_each_monster_once()
    {
        // The third monster stands 1.5 off the line, where only the splash reaches it. The three
        // are close enough for splashes to overlap, and a second hit would show as 200.
        MonsterController[] crowd = [Dummy(0, 9), Dummy(0, 10), Dummy(1.5f, 10)];
        var skill = Skill(FIREBALL);
        skill.PeneCount = 3;
        Fire(skill, crowd[0]);
        Assert.Equal([100, 100, 100], LossesAfter(2, crowd));
    }

    [Fact]
    public void Bounces_and_splits_reach_monsters_off_the_line_of_fire()
    {
        MonsterController[] pair = [Dummy(0, 9), Dummy(5, 10)];
        var cabbage = Skill(CABBAGE);
        cabbage.MoveCount = 1;
        Fire(cabbage, pair[0]);
        Assert.Equal([100, 100], LossesAfter(2, pair));

        var carrot = Skill(CARROT);
        carrot.DivisionCount = 1;
        Fire(carrot, pair[0]);
        // Losses add up over both shots, so 200 means 100 from the bounce and 100 from the split.
        Assert.Equal([200, 200], LossesAfter(2, pair));
    }

    [Fact]
    public void A_beam_hits_at_a_steady_rate_and_throws_off_one_chain_of_hops()
    {
        MonsterController[] monsters = [Dummy(0, 9), Dummy(0, 20), Dummy(4, 9)];
        var skill = Skill(LASER);
        (skill.DetailType, skill.Duration, skill.CurveCount, skill.MoveDamagePercent) = (SkillBattleDetailType.CurveLaser, 0.7f, 1, 0.5f);
        Fire(skill, monsters[0]);

        Assert.Equal([300, 300, 50], LossesAfter(2, monsters));
        Assert.Empty(LaserManager.Instance.AliveLaser);
        Assert.Empty(MissileManager.Instance.AliveMissile);
    }

    [Fact]
    public void An_enemy_missile_hits_its_target_even_in_long_frames_and_ends_when_it_misses()
    {
        var (spitter, decoy) = (Dummy(0, 11), Dummy(5, 4));
        Spit(Middle);
        Spit(decoy);
        // Moved after the missile has left, so that it flies past its target.
        decoy.Node.LocalPosition += new Vector3(-10, 10, 0);
        // 25 frames of 0.3 seconds make 7.5 seconds in coarse steps, in which a missile could jump
        // over its target between two frames.
        mArena.Game.Step(frames: 25, frameSeconds: 0.3f);

        Assert.Equal((30, 0), (Lost(Middle), Lost(decoy)));
        Assert.Empty(MissileManager.Instance.AliveMonsterMissile);

        void Spit(BattleControllerBase target) => MissileManager.Instance.CreateOrGetMonsterMissile(
            "Boss_Missile_Poison_01", default, spitter, target, new DamageInfo(30, 30), null, Vector2.One, 15);
    }

    /// <summary>
    /// Returns what each monster has lost since it was placed, not just during these seconds.
    /// </summary>
    private int[] LossesAfter(float seconds, MonsterController[] monsters)
    {
        mArena.Game.Play(seconds);
        return [.. monsters.Select(Lost)];
    }
}
