/*
 * Checks how DataManager turns the shipped tables, or edited ones, into what the game looks up.
 * The base class starts a Runtime and loads the shipped tables before each test, and collects the
 * logged messages in Logged. A test then edits a table through TableEdits, loads a list of its own
 * or starts a second Runtime, and reads the result from DataManager's static members. Those
 * members answer for the current run, so the order of starting a run, loading and reading matters.
 */
namespace Pellwick.Game.Tests.Tables;

public sealed class DataManagerTests : TableTestBase
{
    [Fact]
    public void The_shipped_tables_load_without_a_complaint()
    {
        Assert.Empty(Logged);
        Assert.True(DataManager.IsLoaded);
        Assert.Equal(82, DataManager.LoadDataAssets().Count);
        Assert.Equal(ItemType.GuildCoin, DataManager.Items[10065].ItemType);
        Assert.Equal([1, 2, 3], DataManager.GameSettings.StageFarmCadenceDivisors);
        Assert.Contains("병신", DataManager.BadWords);
    }

    [Fact]
    public void A_table_is_found_by_name_and_type_and_a_missing_one_is_only_logged()
    {
        // Item and ads are taken out here, so the load below gets its items from the hand-made
        // container alone and no ads at all.
        var others = DataManager.LoadDataAssets()
            .Where(asset => asset is not (ProtoDataContainer<ItemProto> or ProtoDataContainer<AdsProto>));

        // The string and the StageProto container named "item" are both passed over, since neither
        // has the right name together with the right type. "ITEM" is found although its case
        // differs. Of the two rows with ID 2 the later one wins but keeps the earlier place, so 2,
        // 1, 2 becomes (2, 7), (1, 0).
        DataManager.LoadProtoData([
            "no table",
            new ProtoDataContainer<StageProto>("item", []),
            new ProtoDataContainer<ItemProto>("ITEM", [new() { ID = 2 }, new() { ID = 1 }, new() { ID = 2, LinkValue = 7 }]),
            .. others]);

        Assert.Equal([(2, 7), (1, 0)], DataManager.Items.Values.Select(item => (item.ID, item.LinkValue)));
        Assert.Empty(DataManager.Ads);
        Assert.NotEmpty(DataManager.Builds);
        Assert.Contains("'ads'", Assert.Single(Logged));
    }

    [Fact]
    public void Hidden_rows_leave_only_the_tables_that_filter_and_parts_learn_their_kind()
    {
        TableEdits.Add(new StoreProto { ID = 1, DisplayType = DisplayType.Hide });
        TableEdits.Add(new RabbitProto { ID = 1, DisplayType = DisplayType.Hide });
        // The row has no kind of its own, and the edit is limited to the wall table.
        // PartsType.Wall can therefore come only from the table it was loaded through.
        TableEdits.Replace<SmartFarmPartsProto>(_ => [new() { ID = 1 }], "wall");

        Assert.False(DataManager.Stores.ContainsKey(1));
        Assert.True(DataManager.Rabbits.ContainsKey(1));
        Assert.Equal(PartsType.Wall, DataManager.Walls[1].PartsType);
        Assert.False(DataManager.Turrets.ContainsKey(1));
    }

    [Fact]
    public void Edits_and_run_time_state_stay_inside_their_run()
    {
        TableEdits.ChangeSettings(settings => settings with { MaxStamina = -1 });
        DataManager.Rabbits[10001].IsStageBatched = true;
        Assert.Equal(-1, DataManager.GameSettings.MaxStamina);

        // The new Runtime takes over the static members, so the rabbits are gone until it loads
        // its own. It is disposed at the end of the method, before the base class disposes the
        // first run.
        using var other = new Runtime();
        Assert.Empty(DataManager.Rabbits);
        DataManager.LoadProtoData(DataManager.LoadDataAssets());

        Assert.False(DataManager.Rabbits[10001].IsStageBatched);
        Assert.True(DataManager.GameSettings.MaxStamina > 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_loading_task_loads_at_once_unless_the_player_logged_out(bool isLogout)
    {
        // A load replaces the whole collection, so comparing references tells whether one took
        // place, even when the contents are equal.
        var before = DataManager.Items;
        var manager = Node.Create("Data", null).Add(new DataManager { IsLogout = isLogout });

        var task = manager.LoadProtoDataAsync();

        // When logged out, the task ends at once and the old collection stays. Otherwise the
        // tables are already new when the call returns, while the task itself needs the steps
        // below to finish.
        Assert.Equal(isLogout, ReferenceEquals(before, DataManager.Items));
        Assert.Equal(isLogout, task.IsFinished);
        Run.Step(0.02f);
        Run.Step(0.02f);
        Assert.True(task.IsFinished);
    }

    [Fact]
    public void Spawn_phases_are_sorted_stably()
    {
        // The phases 3, 1, 2, 1 belong to the IDs 0 to 3. IDs 1 and 3 share phase 1 and must keep
        // their row order, which gives 1, 3, 2, 0.
        TableEdits.Replace<StageWaveSpawnProto>(_ =>
            ((int[])[3, 1, 2, 1]).Select((phase, id) => new StageWaveSpawnProto { ID = id, Stage = 4, Wave = 2, Phase = phase }));

        Assert.Equal([1, 3, 2, 0], DataManager.StageWaveSpawns[4][2].Select(row => row.ID));
    }

    [Fact]
    public void Battle_records_follow_the_balance_rows_by_position()
    {
        var wave = new BalanceProto
        {
            Stage = 1,
            Wave = 3,
            MonsterIDs = [1, 1],
            MonsterAtkValue = 1.5f,
            MonsterHPValue = 1e12f,
            MonsterMoveSpeedValue = 2,
            MonsterAtkSpeedValue = 2,
            BossAtkValue = 2,
            BossHpValue = 3,
        };
        TableEdits.ChangeSettings(settings => settings with { StageBossBaseHp = 100, StageBossBaseAtk = 10 });
        TableEdits.Add(new StageMonsterProto { ID = 1, MonsterDamage = 5, MonsterHp = 9, MonsterMoveSpeed = 1.5f, MonsterAtkSpeed = 1.2f });
        TableEdits.Add(new BossProto { ID = 1, HpMultiplier = 0, AtkMultiplier = 1.5f, AtkSpeed = 2 });
        TableEdits.Replace<BalanceProto>(_ =>
            [wave, wave with { Wave = 1, BossID = 1 }, wave with { MonsterIDs = [-5], BossID = 999, BossHpValue = 7 }]);

        // The second index is the row's position within the stage and not its Wave, which is 3
        // here. Damage is 5 × 1.5 = 7.5, cut to 7; 9 × 1e12 HP stops at int.MaxValue; attack speed
        // is divided, 1.2 / 2 = 0.6. The boss gets 10 × 2 × 1.5 = 30 damage and 100 × 3 = 300 HP,
        // because an HpMultiplier of 0 counts as 1.
        var monster = DataManager.Monsters[1][0][1];
        var boss = Assert.Single(DataManager.Bosses[1][1]);
        Assert.Equal((7, int.MaxValue, 3f, 0.6f), (monster.Damage, monster.HP, monster.MoveSpeed, monster.AtkSpeed));
        Assert.Equal((30, 300, 2f), (boss.Damage, boss.HP, boss.AtkSpeed));
        // The first row names no boss and logs nothing. The third names a monster and a boss that
        // do not exist: both are left out, and each is logged with the position 2 as its wave.
        Assert.Empty(DataManager.Bosses[1][0].Concat(DataManager.Bosses[1][2]).Concat(DataManager.Monsters[1][2]));
        Assert.Collection(Logged, line => Assert.EndsWith("wave=2, id=-5", line), line => Assert.EndsWith("wave=2, id=999", line));

        // The last argument is clamped to the rows there are: -3 takes the first row, 100 × 3, and
        // 99 the last, 100 × 7. The other two arguments are not clamped, and a value without a
        // match gives null.
        Assert.Equal((300, 700), (DataManager.BuildDungeonBoss(1, 1, -3)!.HP, DataManager.BuildDungeonBoss(1, 1, 99)!.HP));
        Assert.Null(DataManager.BuildDungeonBoss(2, 1, 0));
        Assert.Null(DataManager.BuildDungeonBoss(1, 999, 0));
    }
}
