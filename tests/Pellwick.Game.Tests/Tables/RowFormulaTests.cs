/*
 * Tests the sums and rolls that table rows work out for themselves: artifact values, dungeon
 * multipliers, reward counts and the grades a crop can draw. Most rows are built by hand, so every
 * number in a result can be traced to the test. The carrot test also replaces the rabbit table,
 * because its draws depend on which rabbits exist, and the reward test reads the messages that the
 * base class collects.
 */
namespace Pellwick.Game.Tests.Tables;

public sealed class RowFormulaTests : TableTestBase
{
    /// <summary>
    /// Level 29 adds up as 1 + 9 × 0.5, then 2 for step 10, 9 × 1, 3 for step 20 and 9 × 1 again,
    /// which is 28.5. The second entry of a list also serves the tens after it. Levels 9 and 29
    /// stand right before a hurdle, so their percent comes from BuffHurdlePercent.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 90f)]
    [InlineData(1, 1.5f, 100f)]
    [InlineData(9, 5.5f, 50f)]
    [InlineData(10, 7.5f, 80f)]
    [InlineData(11, 8.5f, 80f)]
    [InlineData(29, 28.5f, 40f)]
    public void An_artifact_has_a_hurdle_at_every_tenth_step(int level, float value, float percent)
    {
        var artifact = new ArtifactProto
        {
            DefaultValue = 1,
            BuffValue = [0.5f, 1],
            BuffHurdleValue = [2, 3],
            BuffPercent = [90, 80],
            BuffHurdlePercent = [50, 40],
        };

        Assert.Equal((value, percent), (artifact.Value(level), artifact.Percent(level)));
    }

    [Fact]
    public void A_dungeon_scales_a_copy_and_never_to_zero()
    {
        var source = new MonsterData(damage: 4, hp: 10, 1, 2, new StageMonsterProto());
        var dungeon = new ArtifactDungeonProto { MonsterHpMultiplier = 0.01f, BossAtkMultiplier = 2.6f };

        // 10 HP × 0.01 would be 0 as a whole number and is raised to 1. The boss gets 4 × 2.6 =
        // 10.4 damage, cut to 10. A multiplier that is not set leaves its value alone, and the
        // second call still finds the source unchanged.
        var monster = dungeon.ApplyBattleMultiplier(source, isBoss: false);
        var boss = dungeon.ApplyBattleMultiplier(source, isBoss: true);

        Assert.Equal((1, 4), (monster.HP, monster.Damage));
        Assert.Equal((10, 10, source.ProtoData), (boss.HP, boss.Damage, boss.ProtoData));
    }

    [Fact]
    public void Dungeon_rewards_are_rolled_by_their_chances()
    {
        // A rate above 1 is certain and one below 0 never hits. The third reward is certain too,
        // but its count of -1 becomes 0.
        var moonlight = new MoonlightDungeonProto
        {
            RewardID = [1, 2, 3, 4],
            RewardCount = [2, 1, -1, 1],
            RewardRate = [1.7f, -0.5f, 1, 0.25f],
        };
        var poison = new PoisonDungeonProto { ID = 9, RewardID = [1, 2], RewardCount = [3], RewardRate = [1, 1] };

        var rolls = Enumerable.Range(0, 4000).Select(_ => moonlight.RollRewardCounts()).ToList();

        Assert.All(rolls, counts => Assert.Equal([2, 0, 0], counts[..3]));
        // A chance of 0.25 gives about 1000 hits in 4000 rolls. The range is more than seven
        // standard deviations wide on either side, so chance will hardly ever fail the test.
        Assert.InRange(rolls.Sum(counts => counts[3]), 800, 1200);
        Assert.Equal([4, 0], poison.RollRewardCounts(0.5f));
        Assert.Equal(["PoisonDungeon reward data length mismatch. ID=9, ids=2, counts=1, rates=2"], Logged);
    }

    [Fact]
    public void A_carrot_draws_only_grades_that_have_a_rabbit_on_show()
    {
        TableEdits.Replace<RabbitProto>(_ =>
        [
            new() { ID = 1, Grade = RabbitGradeType.Normal },
            new() { ID = 2, Grade = RabbitGradeType.Magic, DisplayType = DisplayType.Hide },
            new() { ID = 3, Grade = RabbitGradeType.Epic02 },
            new() { ID = 4, Grade = RabbitGradeType.Legend00 },
        ]);
        var carrot = new CarrotProto { DrawPercent = [150, 60, 0, 50, 40], DrawCount = [1, 2, 1, 2, 2] };

        // The grades asked for run from -1 to 5, and both ends lie outside the table. 150 percent
        // is cut to 100, grade 1 has only a hidden rabbit, and grade 2 has neither a chance nor a
        // rabbit.
        Assert.Equal(
            [(0, 0), (1, 100), (0, 0), (0, 0), (2, 50), (2, 40), (0, 0)],
            Enumerable.Range(-1, 7).Select(carrot.GetEffectiveDrawInfo));
        // Grade 3 comes 2 × 50% = once a crop and does not shake; grade 4 comes 2 × 40% = 0.8
        // times and is the first that does.
        Assert.Equal(4, carrot.GetShakeMinGrade());
    }

    /// <summary>
    /// With one draw, grades 3 to 5 each come once, so none shakes and the result is 6, one past
    /// the last grade. With no draws they come less than once, and 3 is the first grade with a
    /// chance above 0.
    /// </summary>
    [Theory]
    [InlineData(1, 6)]
    [InlineData(0, 3)]
    public void A_grade_that_comes_once_a_crop_does_not_shake(int drawCount, int shakeFrom) =>
        Assert.Equal(shakeFrom, new LettuceProto { DrawCount = drawCount, DrawPercent = [0, 0, 0, 100, 100, 100] }.GetShakeMinGrade());
}
