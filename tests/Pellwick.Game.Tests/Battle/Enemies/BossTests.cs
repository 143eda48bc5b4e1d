/*
 * Tests the bosses of the stage, artifact, DNA, poison and guild raid battles: when they act, whom
 * it affects and what their death does to the shared managers. Stage, artifact and poison bosses
 * are created directly in a RabbitArena, while DNA and raid bosses are met through a real battle.
 * Timing is checked from both sides, first that nothing happens too early and then that it happens
 * soon after. Table edits must come before the boss is met.
 */
using static Pellwick.Game.Tests.Battle.EnemyArena;

namespace Pellwick.Game.Tests.Battle;

public sealed class BossTests
{
    [Theory]
    [InlineData(BossSkillType.SummonMinions)]
    [InlineData(BossSkillType.SealFarm)]
    [InlineData(BossSkillType.FearRabbits)]
    [InlineData(BossSkillType.SealSkill)]
    public void A_stage_boss_casts_its_skill_one_cool_time_after_its_first_wound(BossSkillType skill)
    {
        using var arena = new RabbitArena();
        var row = DataManager.BossProtos.Values.First(boss => boss.BossSkill == (int)skill);
        var rabbit = arena.Field(RabbitArena.KNIGHT);
        var skillBar = BattleMainSkillController.Instance;
        // A skill other than the column's basic one is put in the bar, so that the boss that seals
        // skills has something to seal.
        var sealable = arena.Game.Player.SkillData.Values.First(owned => owned.ID != skillBar.GetColumnBasicSkillID(0));
        skillBar.SetupColumnSkill(0, sealable, isUnlock: true);

        // The wave whose monsters it may summon.
        MonsterPointManager.Instance.CreateBoss(0);
        var boss = MonsterManager.Instance.CreateOrGetBoss(new MonsterData(1, HP, 0, 1, row), row.ResourcesName, Far);
        // Each skill is recognised by its effect on the field. Summoning expects one more than
        // SkillValue, because the boss itself counts as alive.
        Func<bool> isFelt = skill switch
        {
            BossSkillType.SummonMinions => () => MonsterManager.Instance.AliveMonsterCount() == 1 + row.SkillValue,
            BossSkillType.SealFarm => () => TowerManager.Instance.Towers.Exists(farm => farm.IsSealed),
            BossSkillType.FearRabbits => () => rabbit.CC.CheckOnCC(SkillCCType.Panic),
            _ => () => skillBar.Columns.Any(column => column.Slots.Exists(slot => slot.IsSealed)),
        };

        // A hit for 0 is no wound, so the skill must not come even 3 seconds after a full cool
        // time.
        RabbitArena.Hurt(boss, 0);
        Assert.False(arena.Game.TryUntil(isFelt, row.SkillCoolTime + 3));

        RabbitArena.Hurt(boss, 1);
        // The clock starts with the first real damage: nothing may be felt within one cool time,
        // and the skill must follow in the 3 seconds after it.
        Assert.False(arena.Game.TryUntil(isFelt, row.SkillCoolTime));
        arena.Game.Until(isFelt, 3);
        // The boss has to leave its skill state again, or it would stand still for the rest of the
        // battle.
        arena.Game.Until(() => boss.BattleActiveType != BattleActiveType.Skill, 2);
    }

    [Fact]
    public void The_artifact_dungeons_fear_takes_a_number_of_rabbits_in_place_of_a_lane()
    {
        using var arena = new RabbitArena(isOpenField: true);
        var rabbits = arena.Field((RabbitArena.KNIGHT, 0, 0), (RabbitArena.ARCHER, 0, 1), (RabbitArena.COOK, 0, 2));
        var row = DataManager.BossProtos[11];
        var boss = MonsterManager.Instance.CreateOrGetBoss(new MonsterData(1, RabbitArena.TOUGH, 0, 1, row), row.ResourcesName, Far);

        RabbitArena.Hurt(boss, 1);
        arena.Game.Until(() => rabbits.Any(rabbit => rabbit.CC.CheckOnCC(SkillCCType.Panic)), row.SkillCoolTime + 1);

        // SkillValue is read here as a head count, so exactly that many of the three rabbits may
        // panic.
        Assert.Equal(row.SkillValue, rabbits.Count(rabbit => rabbit.CC.CheckOnCC(SkillCCType.Panic)));
    }

    [Fact]
    public void A_boss_feels_only_damage_over_time_and_feeds_the_pouch_until_it_dies()
    {
        using var arena = new RabbitArena();
        var boss = SpawnBoss(Far);
        var seeds = TowerManager.Instance.SeedPouch;

        // One status of each kind is applied at once, including execution, which must not kill the
        // boss.
        Afflict(boss, [.. Enum.GetValues<SkillCCType>().Select(kind => Status(kind, 2, value: 2, damage: 1))]);
        Assert.False(boss.CC.CheckOnCC());
        arena.Game.Play(12.5f);
        // Five kinds tick once a second for 2 seconds at 2 damage each, 20 HP in all. The rest
        // cost nothing.
        Assert.Equal(HP - (5 * 2 * 2), boss.CurrentHp);
        Assert.Equal(seeds + 2, TowerManager.Instance.SeedPouch);

        RabbitArena.Hurt(boss, HP);
        // A dead boss stops counting as a monster at once, but it stays CurrentBoss until its
        // dying has finished.
        Assert.True(MonsterManager.Instance.IsEmpty);
        arena.Game.Until(() => MonsterManager.Instance.CurrentBoss is null, 2);
    }

    [Fact]
    public void A_boss_that_finishes_dying_after_the_next_one_came_leaves_that_one_the_boss()
    {
        using var arena = new RabbitArena();
        var boss = SpawnBoss(Far);
        RabbitArena.Hurt(boss, HP);

        // The second boss arrives while the first is still dying. The late end of the first must
        // clear CurrentBoss only if that is still itself.
        var next = SpawnBoss(Far);
        arena.Game.Until(() => !boss.Node.ActiveSelf, 2);

        Assert.Same(next, MonsterManager.Instance.CurrentBoss);
        Assert.True(MonsterManager.Instance.IsBossAlive);
    }

    [Fact]
    public void A_beaten_DNA_boss_gives_its_place_to_the_next_floors()
    {
        using var game = GameHarness.Start(Players.Veteran);
        var boss = game.MeetBoss<DNABossController>(BattleType.DNA);
        var dungeon = (DNABattleInfo)GameInstanceManager.Instance.NextBattleInfo!;
        game.Play(2);
        // Noted before the kill, because the dungeon info moves on to the next floor in the same
        // object.
        var (floor, place) = (dungeon.CurrentID, boss.Node.LocalPosition);

        RabbitArena.Hurt(boss, int.MaxValue);
        game.Until(() => MonsterManager.Instance.IsBossAlive, 5);

        Assert.Equal(floor + 1, dungeon.CurrentID);
        // The next boss takes over at the height the beaten one had reached, so the team does not
        // wait for a new approach.
        Assert.Equal(place.Y, MonsterManager.Instance.CurrentBoss!.Node.LocalPosition.Y, 0.2f);
        Assert.Equal(0, BattleManager.Instance.KillCount);
    }

    [Fact]
    public void The_poison_boss_walks_up_and_then_sweeps_the_lanes_from_left_to_right()
    {
        using var arena = new RabbitArena();
        var row = DataManager.StageMonsters[31];
        var boss = MonsterManager.Instance.CreateOrGetPoisonBoss(new MonsterData(21, HP, 5, 100, row), row.ResourcesName, Far);
        // The flag lifts the range limit only after the approach is complete. Until then the boss
        // cannot be targeted even with it; afterwards it is found although the range is still 1.
        Assert.Empty(MonsterManager.Instance.GetTargetMonster(Farm.Node.LocalPosition, 1, includePoisonBossOutsideRange: true));
        arena.Game.Until(() => boss.HasCompletedApproach);
        Assert.Single(MonsterManager.Instance.GetTargetMonster(Farm.Node.LocalPosition, 1, includePoisonBossOutsideRange: true));

        List<int> lanes = [];
        HashSet<MonsterMissileController> flying = [];
        // NoteLandings returns false each time, so TryUntil serves as a sampler here: it runs the
        // check again and again for the full 4 seconds.
        arena.Game.Until(() => boss.BattleActiveType == BattleActiveType.Skill_01).TryUntil(NoteLandings, 4);

        Assert.Equal([0, 0, 1, 1, 2, 2], lanes);
        // Two missiles fall on each of three lanes, and all six cost the shared farm HP 10 apiece.
        Assert.Equal(Farm.MaxHp - (6 * 10), Farm.CurrentHp);

        bool NoteLandings()
        {
            var now = Scenes.FindAll<MonsterMissileController>().ToHashSet();
            // A missile that was flying at the last check and is gone now has landed. Its x
            // divided by the lane pitch gives -1, 0 or 1, and adding 1 turns that into lane 0, 1
            // or 2.
            lanes.AddRange(flying.Except(now).Select(landed => Maths.RoundToInt(landed.Node.Position.X / TowerManager.LANE_PITCH) + 1));
            flying = now;
            return false;
        }
    }

    [Fact]
    public void The_raid_boss_strikes_twice_and_then_heavily_and_every_other_heavy_blow_seals_a_farm()
    {
        using var game = GameHarness.Start(Players.Veteran);
        // Without core times no charge can interrupt the rhythm of the blows.
        TableEdits.ChangeSettings(settings => settings with { GuildRaidCoreTimes = [] });
        TableEdits.Change<BossProto>(16, row => row with { AtkMultiplier = 0.2f, MoveSpeed = 6 });
        var boss = game.MeetBoss<GuildRaidBossController>(BattleType.GuildRaid);

        List<int> blows = [];
        while (blows.Count < 6)
        {
            var hp = Farm.CurrentHp;
            // Checked before each of the six blows, so the first heavy one, the third blow, is
            // shown to seal nothing.
            Assert.DoesNotContain(TowerManager.Instance.Towers, farm => farm.IsSealed);
            game.Until(() => Farm.CurrentHp < hp);
            blows.Add(hp - Farm.CurrentHp);
        }

        var (light, heavy) = (boss.Damage, Maths.RoundToInt(boss.Damage * 1.4f));
        Assert.Equal([light, light, heavy, light, light, heavy], blows);
        // The sixth blow is the second heavy one, and its seal must follow within 0.2 seconds.
        game.Until(() => TowerManager.Instance.Towers.Exists(farm => farm.IsSealed), 0.2f);
    }

    [Fact]
    public void A_blocked_charge_leaves_the_raid_boss_groggy_and_a_missed_one_enrages_it()
    {
        using var game = GameHarness.Start(Players.Veteran);
        TableEdits.ChangeSettings(settings => settings with { GuildRaidCoreTimes = [1, 2], GuildRaidSeedBurstTime = 4 });
        var boss = game.MeetBoss<GuildRaidBossController>(BattleType.GuildRaid);
        // A charge is broken by 6 percent of the standard boss HP, cut down to a whole number. The
        // test uses exactly this amount for success and one less for failure.
        var needed = (int)(((GuildRaidBattleInfo)GameInstanceManager.Instance.NextBattleInfo!).StandardBossHp * 0.06f);
        var (damage, seeds) = (boss.Damage, TowerManager.Instance.SeedPouch);

        game.Until(() => boss.IsCoreCharging);
        RabbitArena.Hurt(boss, needed);
        game.Step();
        RabbitArena.Hurt(boss, 100);
        // The raid boss does not lose HP, so its CurrentHp stays at the maximum and the harm done
        // is read from TrainingDamageTracker instead.
        Assert.True(boss is { IsGroggy: true, LastCoreWasBlocked: true, CoreResultSequence: 1, CurrentHp: int.MaxValue });
        // The 100 dealt while the boss is groggy count as 120, a bonus of one fifth; the damage
        // that broke the charge counts plainly.
        Assert.Equal(needed + 120, TrainingDamageTracker.TotalDamage);

        // The second charge is set for second 2 but has to wait until the groggy state ends, about
        // 5 seconds after it began.
        Assert.False(game.TryUntil(() => boss.IsCoreCharging, 4.9f));
        game.Until(() => boss.IsCoreCharging, 0.2f);
        RabbitArena.Hurt(boss, needed - 1);
        game.Until(() => boss.IsCoreOverdrive, 3.1f);
        // The rage raises damage to 1.2 times and changes the skin. Both must return to their old
        // values when it ends.
        Assert.Equal(("rage", Maths.RoundToInt(damage * 1.2f)), (boss.Skeleton!.Skin, boss.Damage));

        game.Until(() => !boss.IsCoreOverdrive, 6.5f);
        Assert.Equal(("normal", damage), (boss.Skeleton.Skin, boss.Damage));
        Assert.InRange(TowerManager.Instance.SeedPouch - seeds, 10 + 2, 10 + 3);
    }
}
