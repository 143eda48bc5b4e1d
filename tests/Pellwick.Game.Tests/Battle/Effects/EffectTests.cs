/*
 * Tests effects in a running battle: their pooling, the damage and crowd control they carry,
 * ground fields, the camera shake and the sparkle of a press. Each test gets its own RabbitArena
 * from the field initializer, since xUnit creates a new instance of the class per test, and
 * Dispose closes it. Effects are started through EffectManager, then game time is advanced in
 * exact steps and the monsters, cameras or live effects are read.
 */
using static Pellwick.Game.Tests.Battle.EnemyArena;

namespace Pellwick.Game.Tests.Battle;

public sealed class EffectTests : IDisposable
{
    private const string SPLASH = "FireEffect01_1";

    private static readonly DamageInfo sBlow = new(10, 0);

    private readonly RabbitArena mArena = new();

    private static EffectManager Effects => EffectManager.Instance;
    private GameHarness Game => mArena.Game;

    public void Dispose() => mArena.Dispose();

    [Fact]
    public void An_effect_returns_by_itself_is_queued_once_and_is_used_again_wherever_it_last_hung()
    {
        var monster = Spawn(Far);
        var first = Effects.PlayEffect("CC_Push", monster.Node, Vector3.Zero)!;
        Game.Play(0.55f);
        Assert.Empty(Effects.AliveEffects);

        // The effect has already gone back by itself. If this second return queued it again, the
        // pool would hand out the same object twice, which the NotSame check below would catch.
        Effects.ReturnToPool(first);
        // The monster the effect last hung on becomes inactive, so a reused effect must be moved
        // off it or it would stay hidden.
        MonsterManager.Instance.ReturnToPoolAllMonster();
        Assert.Same(first, Effects.PlayEffect("CC_Push", Vector3.One));
        Assert.Equal((true, Vector3.One), (first.ActiveInHierarchy, first.Position));
        Assert.NotSame(first, Effects.PlayEffect("CC_Push", Vector3.One));

        Effects.ReturnToPoolAll();
        // One of the two pooled effects is destroyed behind the pool's back. Both requests below
        // must still give a living one.
        first.DestroyNow();
        Assert.All([Effects.GetEffect("CC_Push", Far), Effects.GetEffect("CC_Push", Far)], effect => Assert.True(effect.Exists()));
    }

    [Fact]
    public void The_splashes_of_one_attack_hit_each_monster_in_range_once_and_roll_their_crowd_control()
    {
        // The third monster stands 4 units from the first and 3 from the second, outside the
        // splash radius of 2 around either target.
        MonsterController[] monsters = [Spawn(Far, 0), Spawn(Far + Vector3.UnitX, 0), Spawn(Far + Vector3.UnitX * 4, 0)];
        var never = Status(SkillCCType.Stun, 3);
        never.Percent = 0;
        // Shared by both splashes, which each cover the first two monsters. Without this set those
        // two would lose 20 HP instead of 10.
        HashSet<Node> damaged = [];
        foreach (var target in monsters[..2])
        {
            Effects.PlayEffect(SPLASH, Farm, target, sBlow, [never, Status(SkillCCType.SlowDown, 3, 0.5f)], 2, true, damaged);
        }

        Assert.Equal([10, 10, 0], monsters.Select(monster => HP - monster.CurrentHp));
        // The stun has a chance of 0 percent, so only the slow may leave a mark.
        Assert.Equal(["CC_SlowDown"], MarksOn(monsters[1]));
    }

    [Fact]
    public void A_monsters_splash_hits_rabbits_without_crowd_control_and_spares_its_own_side()
    {
        var rabbit = mArena.Field(RabbitArena.ARCHER);
        var monster = RabbitArena.Dummy(rabbit);
        // The attacker is a monster, so the same splash now looks for rabbits. The stun is passed
        // in on purpose, to show that it is dropped.
        Effects.PlayEffect(SPLASH, monster, rabbit, sBlow, [Status(SkillCCType.Stun, 3)], 2, false, null);

        Assert.True(rabbit.CurrentHp < rabbit.MaxHp);
        Assert.False(rabbit.CC.CheckOnCC(SkillCCType.Stun));
        Assert.Equal(monster.MaxHp, monster.CurrentHp);
    }

    [Fact]
    public void Hits_beyond_the_limit_land_unseen_and_an_unknown_one_falls_back()
    {
        var monster = Spawn(Far, 0);
        // One hit more than the visible limit. The last is drawn at scale 0, but its damage still
        // counts.
        var hits = Enumerable.Range(0, EffectController.MAX_VISIBLE_EFFECTS + 1)
            .Select(_ => Effects.PlayEffect("NONE", Farm, monster, sBlow, null, 0, false, null)!).ToList();

        Assert.Equal(HP - hits.Count * sBlow.Damage, monster.CurrentHp);
        Assert.Equal([1, 0], hits[^2..].Select(hit => hit.LocalScale.X));
        // The hidden effect goes back to the pool with scale 0, so the next use has to restore its
        // full size.
        Effects.ReturnToPool(hits[^1]);
        Assert.Equal(Vector2.One, Effects.PlayEffect(EffectManager.FALLBACK_EFFECT_NAME, Far)!.LocalScale);
    }

    /// <summary>
    /// At 3.5 seconds only the three whole seconds tick, 3 x 7 = 21. A damage of 0 still costs 1 HP
    /// a tick, so 2 seconds cost 2. Half a second ends before the first tick.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 7, 21)]
    [InlineData(2, 0, 2)]
    [InlineData(0.5f, 7, 0)]
    public void A_field_ticks_each_whole_second_and_stays_for_its_duration(float seconds, int damage, int lostHp)
    {
        var monster = Spawn(Far, 0);
        var fire = new BattleEffectInfo(GroundEffectSkillType.Burn, damage, 0, seconds, 2, 0);
        var field = Effects.PlayEffect(fire, Farm, null, Far, Vector2.One);
        // Checked 0.1 seconds before the end and again 0.1 after it, which pins the field's life
        // to its stated duration.
        Game.Play(seconds - 0.1f);
        Assert.Contains(field, Effects.AliveEffects);
        Game.Play(0.2f);
        Assert.DoesNotContain(field, Effects.AliveEffects);
        Assert.Equal(lostHp, HP - monster.CurrentHp);
    }

    [Fact]
    public void A_shake_kicks_the_camera_and_back_unless_it_is_off_or_the_battle_is_paused()
    {
        var camera = BattleShake.Instance.mCameras[0];
        Assert.InRange(Furthest(CameraShake.High), 0.3f, 0.4f);
        Assert.Equal(0, Furthest(CameraShake.None));

        BattleShake.Instance.Shake(CameraShake.Low);
        Game.Step().Step();
        Assert.NotEqual(0, camera.LocalPosition.X);
        // Stopping time in the middle of a shake must bring the camera home at once, not leave it
        // displaced for as long as the pause lasts.
        Time.Scale = 0;
        Game.Step();
        Assert.Equal(0, camera.LocalPosition.X);

        Time.Scale = 1;
        GameInstanceManager.Instance.OptionSave.Shake = false;
        Assert.Equal(0, Furthest(CameraShake.High));

        float Furthest(CameraShake strength)
        {
            BattleShake.Instance.Shake(strength);
            // Eight frames outlast the shake, so the last offset must be 0 and the largest one is
            // the amplitude actually reached.
            var offsets = Enumerable.Range(0, 8).Select(_ => Game.Step().Read(() => Math.Abs(camera.LocalPosition.X))).ToList();
            Assert.Equal(0, offsets[^1]);
            return offsets.Max();
        }
    }

    [Fact]
    public void A_shake_turns_at_its_full_amplitude_and_each_phase_starts_from_0()
    {
        // Each frame sets the offset from the phase's progress and then advances it by 25/60; at the turn the progress starts again from 0.
        const float HIGH = 0.4f;
        static float Rise(float f) => HIGH * (3 * f * f - 2 * f * f * f);
        // In numbers about 0, 0.150, 0.370, then 0.4 at the turn, 0.250, and rest. Carrying
        // progress over the turn would skip the full 0.4.
        float[] expected = [Rise(0), Rise(5 / 12f), Rise(10 / 12f), HIGH - Rise(0), HIGH - Rise(5 / 12f), 0, 0];

        var camera = BattleShake.Instance.mCameras[0];
        BattleShake.Instance.Shake(CameraShake.High);
        var offsets = expected.Select(_ => Game.Step().Read(() => Math.Abs(camera.LocalPosition.X))).ToArray();

        Assert.Equal(expected, offsets, (want, got) => Math.Abs(want - got) < 1e-5f);
    }

    [Fact]
    public void A_press_sparkles_where_it_falls_even_while_time_stands()
    {
        var burst = (RectNode)Scenes.FindAny<ClickEffectCanvas>()!.GetClickEffectObject();
        var point = new Vector2(100, 900);
        // With the time scale at 0 the particles can only start and finish if they run on unscaled
        // time.
        Time.Scale = 0;
        Game.ClickAt(point);
        Assert.True(burst.Require<ParticleSystem>().IsAlive());
        // The burst's own origin is mapped back to the screen, so the check holds whatever the
        // canvas scale is.
        Assert.Equal(0, Vector2.Distance(point, burst.LocalToScreen(Vector2.Zero)), 0.01f);
        Game.Play(1);
        Assert.False(burst.Require<ParticleSystem>().IsAlive());
    }

    [Scenario]
    public void Marks_fields_and_splashes_show_on_a_crowd()
    {
        // Several kinds share one mark, such as those shown as CC_Stun, so one kind per mark is
        // enough for the picture.
        SkillCCType[] kinds = [.. StringConstants.CC_EFFECT_NAME.DistinctBy(pair => pair.Value).Select(pair => pair.Key)];
        foreach (var (index, kind) in kinds.Index())
        {
            // Four columns 3.6 units apart, from x = -5.4 to 5.4, with each further row 3.6 lower.
            Afflict(Spawn(new Vector3(index % 4 * 3.6f - 5.4f, 8.5f - index / 4 * 3.6f, 0), 0), Status(kind, 5));
        }
        foreach (var kind in Enum.GetValues<GroundEffectSkillType>())
        {
            var place = new Vector3((int)kind * 5.5f - 5.5f, -2.5f, 0);
            Spawn(place, 0);
            Effects.PlayEffect(new BattleEffectInfo(kind, 1, 0, 5, 2, 0), Farm, null, place, Vector2.One);
        }

        Game.Play(0.8f).ClickAt(new Vector2(620, 700)).Shot("effects-marks", 0.1f);
        Assert.Equal(kinds.Length + 2, Effects.AliveEffects.Count);
    }
}
