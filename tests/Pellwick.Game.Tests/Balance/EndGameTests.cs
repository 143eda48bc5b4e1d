/*
 * Builds one account with its progression raised to the caps in the data tables, then checks that
 * it can still win the hardest content and that the numbers stay far from integer overflow.
 * FullyGrown is a setup delegate that each test passes to GameHarness.Start. The battle tests
 * fight through the harness and then read the battle result or the player's record. The last test
 * fights nothing: it checks enemy rows, stage rewards and computed stats against one ceiling.
 */
namespace Pellwick.Game.Tests.Balance;

public sealed class EndGameTests
{
    /// <summary>
    /// The caps are read inside the lambda, so the data tables must be loaded by the time it is
    /// applied. RewardGrant and PartsRules.Wear take no player argument, so the player being set up
    /// must already be the current one.
    /// </summary>
    private static PlayerSetup FullyGrown => player =>
    {
        Players.AtStage(200)(player);
        var settings = DataManager.GameSettings;
        DataManager.Costumes.Keys.ToList().ForEach(id => RewardGrant.Give(ItemType.Costume, id, 1));
        DataManager.Skills.Keys.ToList().ForEach(id => RewardGrant.Give(ItemType.Skill, id, 1));
        Players.WithFarm(DataManager.SmartFarms.Count, (int)settings.SkillMaxLevel)(player);
        Players.WithTeam(settings.RabbitMaxLevel, 50001, 50006, 50007, 50002, 50004, 50009, 50010, 50005)(player);
        foreach (var kind in PartsRules.Kinds)
        {
            // The highest key counts as the best part of its kind, so the table must list stronger
            // parts under higher IDs for this account to be at its peak.
            var best = DataManager.PartsOf(kind).Keys.Max();
            player.PartsOf(kind)[best] = new SmartFarmPartsData(best, 0) { Upgrade = (int)settings.PartsMaxLevel };
            PartsRules.Wear(kind, best);
        }

        foreach (var row in DataManager.Artifacts.Values)
        {
            player.ArtifactData[row.ID] = new ArtifactData { ID = row.ID, Upgrade = row.MaxLevel };
        }

        foreach (var row in DataManager.DNA.Values)
        {
            player.DNAData[row.ID] = new DNAData(row.ID) { Level = row.MaxLevel };
        }

        // One short of the floor count, so the record can reach the count only if the top floor is
        // beaten in the test itself.
        player.Dungeon_DNA = DataManager.DNADungeons.Count - 1;
    };

    [Theory]
    [InlineData(BattleType.Stage, 200)]
    [InlineData(BattleType.Artifact, 40)]
    [InlineData(BattleType.Poison, 30)]
    [InlineData(BattleType.Moonlight, 10)]
    public void A_fully_grown_account_wins_the_last_level(BattleType kind, int level)
    {
        using var game = GameHarness.Start(FullyGrown);

        Assert.True(game.StartBattle(kind, level).Fight().Battle.IsClear);
    }

    [Fact]
    public void A_fully_grown_account_clears_the_top_floor_of_the_dna_dungeon()
    {
        using var game = GameHarness.Start(FullyGrown);

        // A run begins some floors below the record, so this one battle has to climb through
        // several floors before it reaches the top.
        game.StartBattle(BattleType.DNA).Fight().LeaveBattle();

        Assert.True(game.Player.Dungeon_DNA >= DataManager.DNADungeons.Count, $"Floor {game.Player.Dungeon_DNA}");
    }

    [Fact]
    public void A_fully_grown_account_clears_every_wave_of_the_weekly_run()
    {
        using var game = GameHarness.Start(FullyGrown);

        // The fight is told to stop once the cleared wave reaches the number of table rows, which
        // is also the exact value asserted below.
        game.StartBattle(BattleType.DailyWave).Fight(() => BattleManager.Instance.DailyWaveClearedWave >= DataManager.DailyDungeons.Count);

        Assert.Equal(DataManager.DailyDungeons.Count, BattleManager.Instance.DailyWaveClearedWave);
    }

    [Fact]
    public void No_number_of_the_last_stages_or_of_a_grown_account_comes_near_the_end_of_its_range()
    {
        using var game = GameHarness.Start(FullyGrown);
        // About 21.4 million, which leaves a factor of 100 for later multipliers before an int
        // overflows.
        const int ROOM = int.MaxValue / 100;

        // Both tables nest waves inside an outer key, so two flattening steps are needed to reach
        // the single enemies.
        var enemies = DataManager.Monsters.Values.Concat(DataManager.Bosses.Values).SelectMany(waves => waves.Values).SelectMany(wave => wave);
        Assert.All(enemies, enemy => Assert.True(enemy.HP is > 0 and < ROOM && enemy.Damage is > 0 and < ROOM, $"{enemy.ResourcesName}: {enemy.HP} HP"));

        // A thousand plays of the last stage, and the strongest rabbit and farm that the tables allow.
        var last = DataManager.Stages[DataManager.Stages.Count];
        // The long factor keeps the product from wrapping, so an excessive reward fails the range
        // check instead of passing as a small number. A reward of 21,474 a play still fits and
        // 21,475 does not.
        Assert.All([ItemType.Gold, ItemType.Wood, ItemType.FreeGem], type =>
            Assert.InRange(1000L * StageRewardHelper.GetStageRewardPerPlay(last, type), 0, ROOM));
        // Widened to long before adding, for the same reason. The sum is what is checked, so
        // damage and HP share one allowance.
        Assert.All(DataManager.Rabbits.Values, rabbit =>
            Assert.InRange(StatusHelper.GetRabbitDamage(rabbit) + (long)StatusHelper.GetRabbitHp(rabbit), 1, ROOM));
        Assert.InRange(StatusHelper.GetSmartFarmHp(), 1, ROOM);
    }
}
