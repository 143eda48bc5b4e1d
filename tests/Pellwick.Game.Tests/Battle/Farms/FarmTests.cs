/*
 * Covers the farm plots themselves: planting and fire rate, seals, shared hit points, parts, the
 * link to the skill bar and the look of each costume. Most tests set up a FarmArena, act on Middle
 * or Left, and compare ammo, losses and skeleton skin. The two that need a particular player or a
 * change of battle prepare that before the battle they examine.
 */
using static Pellwick.Game.Tests.Battle.FarmArena;

namespace Pellwick.Game.Tests.Battle;

public class FarmTests
{
    [Fact]
    public void A_tap_plants_and_a_fuller_plot_fires_faster_at_its_own_lane_only()
    {
        using var arena = new FarmArena();
        var game = arena.Game.ClickAt(Camera.Main!.WorldToScreen(Middle.Node.Position));
        Assert.Equal((10, "S", false), (Middle.Ammo, Middle.AmmoTier, Middle.CanFire));

        // A target 5.5 units aside belongs to another lane, so two seconds pass without a shot and
        // all 10 rounds of the single seed remain.
        var otherLane = Dummy(5.5f, 9);
        game.Play(2);
        Assert.Equal(10, Middle.Ammo);

        Dummy(0, 9);
        var coolTime = Middle.GetLaneSkillData()!.CoolTime;
        Assert.Equal(coolTime, SecondsBetweenShots(), 0.05f);
        Middle.PlantSeed(60);
        // The same skill now fires three times as fast, because the planting lifted the plot from
        // tier S to tier L.
        Assert.Equal(coolTime / 3, SecondsBetweenShots(), 0.05f);
        Assert.Equal(("L", 0), (Middle.AmmoTier, Lost(otherLane)));

        // Waits for one shot before starting the clock, so the result is a whole gap between two
        // shots. From 10 rounds it times the step from 9 to 8; starting at once would catch a
        // cooldown already partly spent.
        float SecondsBetweenShots()
        {
            var ammo = Middle.Ammo;
            game.Until(() => Middle.Ammo == ammo - 1);
            var start = Time.Now;
            game.Until(() => Middle.Ammo == ammo - 2);
            return (float)(Time.Now - start);
        }
    }

    [Fact]
    public void A_sealed_plot_is_grey_and_holds_its_fire()
    {
        using var arena = new FarmArena();
        Plant(Middle, 1);
        // The sealing monster also stands in the lane as a target, so only the seal can explain
        // why no round is spent.
        Middle.Seal(Dummy(0, 9), 3);
        arena.Game.Play(2.5f);
        Assert.Equal((10, false), (Middle.Ammo, Middle.TryConsumeShot()));
        Assert.NotEqual(Color.White, Middle.Skeleton!.Tint);

        // Four seconds in all, one past the end of the seal: enough for a single shot and for the
        // tint to go back to white.
        arena.Game.Play(1.5f);
        Assert.Equal((9, Color.White), (Middle.Ammo, Middle.Skeleton.Tint));
    }

    [Fact]
    public void The_farms_share_their_hit_points_show_them_at_once_and_fall_together()
    {
        using var arena = new FarmArena();
        var farms = TowerManager.Instance.Towers.ToArray();
        // Each hit takes three tenths of the maximum, and they land on different farms. The skin
        // changes to 2 at 30% lost and to 3 at 60%, on every farm, because the points are common
        // to all.
        Left.HitDamage(null, Middle.MaxHp * 3 / 10, CriticalType.None);
        Assert.All(farms, farm => Assert.Equal("2", farm.Skeleton!.Skin));
        Middle.HitDamage(null, Middle.MaxHp * 3 / 10, CriticalType.None);
        Assert.All(farms, farm => Assert.Equal("3", farm.Skeleton!.Skin));

        // Only 60% is missing, so recovering 90% stops at the maximum.
        TowerManager.Instance.RecoverHp(0.9f);
        Assert.Equal((0, "1"), (Lost(Middle), Left.Skeleton!.Skin));

        Left.HitDamage(null, int.MaxValue, CriticalType.None);
        Assert.All(farms, farm => Assert.True(farm.IsDead && farm.Node.ActiveSelf));
        Assert.False(BattleManager.Instance.IsBattle);
    }

    [Fact]
    public void Parts_soften_even_small_hits_and_bring_the_farm_back_once()
    {
        using var arena = new FarmArena();
        TableEdits.Add(new SmartFarmPartsProto
        {
            ID = 1,
            PartsSpecialType = [(int)PartsSpecialType.SmartFarmDamageReduction, (int)PartsSpecialType.SmartFarmRevive],
            PartsSpecialValue = [0.3f, 1],
            PartsSpecialNeedLevel = [0, 0],
        });
        arena.Game.Player.TurretData[1] = new SmartFarmPartsData(1, 0);
        // The table row and the player's part must both be in place by now, since this call is
        // what makes the farms take them up.
        TowerManager.Instance.RefreshTowerStats();

        // A cut of 0.3 leaves 3.5, 3.5, 0.7, 3.5 and 3.5. Fractions carry over, so the running
        // totals 3.5, 7, 7.7, 11.2 and 14.7 round up to 4, 7, 8, 12 and 15, which gives the listed
        // steps. The order of the hits therefore matters.
        Assert.Equal([4, 3, 1, 4, 3], new[] { 5, 5, 1, 5, 5 }.Select(Middle.ApplyPartsDamageReduction));
        // The first deadly hit uses up the revival and leaves full points; the second one kills.
        Middle.HitDamage(null, int.MaxValue, CriticalType.None);
        Assert.Equal((0, "1"), (Lost(Middle), Middle.Skeleton!.Skin));
        Middle.HitDamage(null, int.MaxValue, CriticalType.None);
        Assert.True(Middle.IsDead);
    }

    [Theory]
    [InlineData(BattleType.Stage)]
    [InlineData(BattleType.DNA)]
    [InlineData(BattleType.Poison)]
    [InlineData(BattleType.Moonlight)]
    public void Every_battle_starts_with_empty_plots_that_share_their_skill_with_the_bar(BattleType kind)
    {
        using var game = GameHarness.Start(Players.AtStage(12)).StartStage(12);
        TowerManager.Instance.SeedPouch = 20;
        // Fills the plot in a first battle, so that ammo or skills carried into the next one would
        // show up below.
        Plant(Middle, 20);
        game.Lose().LeaveBattle().StartBattle(kind, kind == BattleType.Stage ? 11 : 1).Play(1);

        Assert.All(Bar.Columns, column =>
        {
            var farm = Bar.GetSlotShooter(column.Index)!;
            Assert.Equal((0, 1, false), (farm.Ammo, column.SkillCount, column.IsFour));
            // The very same object, not an equal one: a change made through the farm is seen by
            // the bar.
            Assert.Same(farm.GetLaneSkillData(), column.Slots[0].SkillData);
            Assert.True(column.Slots[1].IsFarmGrowthDisplay);
        });
    }

    [Scenario]
    public void Each_costume_brings_its_own_plot_crop_and_skill()
    {
        // Three costumes fill the three lanes at a time; the seventh comes alone in the last
        // round, which is why the loops run to the chunk's length.
        foreach (var costumes in new[] { 10001, 10002, 10003, 10004, 10005, 10006, 10007 }.Chunk(3))
        {
            using var arena = new FarmArena(_ =>
            {
                for (var lane = 0; lane < costumes.Length; lane++)
                {
                    UserManager.Instance.GrantCostume(costumes[lane], out var _);
                    // Costume slots count from 1, lanes from 0.
                    UserManager.Instance.SetCostumeFarmSlot(costumes[lane], lane + 1);
                }
            });
            for (var lane = 0; lane < costumes.Length; lane++)
            {
                var farm = BattleMainSkillController.GetFarmByLane(lane)!;
                Assert.Equal(DataManager.Costumes[costumes[lane]].SkillID, farm.GetLaneSkillData()!.ProtoData.ID);
                // Plants 1, 3 and 9 seeds, so one picture shows plots at different stages of
                // growth. Lanes run from left to right here, with lane 1 in the middle, unlike the
                // column numbers of FarmArena.
                Plant(farm, 1 + lane * lane * 2);
                Dummy((lane - 1) * 5.5f, 12);
            }

            arena.Game.Shot($"farms-costumes-{costumes[0]}", afterSeconds: 2.6f);
            Middle.HitDamage(null, Middle.MaxHp * 2 / 3, CriticalType.None);
            arena.Game.Shot($"farms-ruined-{costumes[0]}");
        }
    }
}
