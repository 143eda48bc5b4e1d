/*
 * Builds the stage, wave and dungeon tables in memory from the difficulty curve and the wave
 * planner, then writes each one as a CSV file. Every builder makes one table, except that stage
 * balance and spawns come from a single pass, since both describe the same planned waves. Dungeon
 * rows point to stages, through Spread or a fixed step, so retuning the curve or the planner
 * reaches them too. The planner's random draws are seeded by stage, so repeated runs agree as long
 * as its methods are called in the same order.
 */
using static Pellwick.Content.Generation.StageCurve;

namespace Pellwick.Content.Generation;

/// <summary>
/// Writes the long stage and dungeon tables afresh. The CSV files stay the source, and a run overwrites edits made to them, so
/// <see cref="GeneratedTableCheck"/> refuses a table that differs from what this writes.
/// </summary>
public static class TableGenerator
{
    private const double RUSH_WARNING_SECONDS = 2;
    /// <summary>
    /// Share of a wave's monsters that goes into draft_condition, rounded down: 9 monsters give 6.3
    /// and so 6. The first two stages add 5 to the result.
    /// </summary>
    private const double KILL_SHARE_FOR_DRAFT = 0.7;
    private const int MOONLIGHT_NAME_BASE = 4600000;
    private const int POISON_BOSS = 31;

    private static readonly Item sGem = new(10001, 0);
    private static readonly Item sGold = new(10002, 1);
    private static readonly Item sArtifactGem = new(10016, 14);
    private static readonly Item sDNA = new(10018, 16);
    private static readonly Item sAntidote = new(10029, 21);
    private static readonly Item sSoupPowder = new(10030, 22);
    private static readonly Item sBroccoli = new(10041, 59);
    private static readonly Item sDice = new(10051, 41);
    private static readonly Item sTreasureKey = new(10052, 42);
    private static readonly Item sWood = new(10054, 68);
    private static readonly Item sMoonlightKey = new(10066, 80);

    /// <summary>
    /// The array of tables is complete before the first file is touched, so a failure while
    /// building leaves the files as they were. The folder must exist already, as WriteAllText does
    /// not create it.
    /// </summary>
    public static void Write(string tableDir)
    {
        foreach (var table in Tables())
        {
            File.WriteAllText(Path.Combine(tableDir, table.Name + ".csv"), table.Text);
        }
    }

    internal static CsvTable[] Tables() =>
        [Stages(), .. Waves(), CropCycle(), ArtifactDungeon(), DNADungeon(), WeeklyWave(), PoisonDungeon(), MoonlightDungeon()];

    /// <summary>
    /// Ids and Types turn the same items into parallel lists, each filling one column. Both calls
    /// need the items in the same order, and the counts and rates must follow it too, or a reward
    /// ends up with another's amount.
    /// </summary>
    private static int[] Ids(params Item[] items) => [.. items.Select(item => item.ID)];

    private static int[] Types(params Item[] items) => [.. items.Select(item => item.Type)];

    /// <summary>
    /// Gives loose numbers an array type, so that they share one cell instead of taking a column
    /// each.
    /// </summary>
    private static int[] List(params int[] values) => values;

    private static CsvTable Stages()
    {
        // Values reach the columns by position, so a column added or moved in this header needs
        // the same change in the Add call.
        var table = new CsvTable("stage", "stage,bg_name,battle_scene,wave,"
            + "wave_reward_ids,wave_reward_condition,wave_reward_types,wave_reward_counts,wave_reward_percent,"
            + "first_clear_reward_ids,first_clear_reward_type,first_clear_reward_count,"
            + "second_clear_reward_ids,second_clear_reward_type,second_clear_reward_count,"
            + "third_clear_reward_ids,third_clear_reward_type,third_clear_reward_count,farm_growth_seed_thresholds");
        // The lists in the row follow this order: gold and wood have condition 1 and 100 percent,
        // dice and key the number of the last wave and 50 percent.
        Item[] perWave = [sGold, sWood, sDice, sTreasureKey];
        for (var stage = 1; stage <= STAGE_COUNT; stage++)
        {
            var (terrain, waves, isMilestone) = ($"Stage_{ChapterOf(stage):00}", WaveCount(stage), stage % 10 == 0);
            var (gold, wood) = (160 + (9 * stage), 11 + stage);
            table.Add(
                stage, terrain, terrain, waves,
                Ids(perWave), List(1, 1, waves, waves), Types(perWave), List(PerWave(gold), PerWave(wood), 1, 1), List(100, 100, 50, 50),
                Ids(sGem, sGold), Types(sGem, sGold), List(isMilestone ? 50 : 20, 2 * gold),
                sWood.ID, sWood.Type, 2 * wood,
                sGem.ID, sGem.Type, isMilestone ? 30 : 15,
                List(3, 8, 12));

            // Rounds up, so that the waves together pay at least the total: 169 gold over the 4
            // waves of stage 1 is 43 each, 172 in all, where plain division would pay only 168.
            int PerWave(int total) => (total + waves - 1) / waves;
        }

        return table;
    }

    private static CsvTable[] Waves()
    {
        var balance = new CsvTable("balance", "stage,wave_max,wave,monster_create_delay,monster_count,draft_condition,monster_ids,"
            + "monster_atk_value,monster_hp_value,boss_ids,boss_atk_value,boss_hp_value,"
            + "monster_move_speed_value,monster_atk_speed_value,boss_move_speed_value,boss_atk_speed_value");
        var spawns = new CsvTable(
            "stage_wave_spawn",
            "stage,wave,phase,lane_pattern,monster_pattern,total_count,spawn_interval,start_delay,warning_type,warning_time");
        for (var stage = 1; stage <= STAGE_COUNT; stage++)
        {
            var (planner, waves) = (new WavePlanner(stage), WaveCount(stage));
            for (var wave = 1; wave <= waves; wave++)
            {
                // Plan draws from the stage's random sequence, so it is called once a wave, in
                // rising order, and its result kept for both tables. PickBoss may draw from the
                // same sequence and comes after the last Plan; moving either call changes the
                // tables.
                var phases = planner.Plan(wave);
                // Summed from the phases, not taken from MonstersInWave, because some formations
                // change their share: Swarm turns 10 into 15, Siege turns 10 into 6.
                var count = phases.Sum(phase => phase.Count);

                // Rows without a boss carry boss values too, for the dungeons that borrow them.
                balance.Add(
                    stage, waves, wave, phases[0].Interval, count, (int)(count * KILL_SHARE_FOR_DRAFT) + (stage <= 2 ? 5 : 0),
                    phases.SelectMany(phase => phase.Monsters).Distinct().Order(), Attack(stage, wave), Hp(stage, wave),
                    wave == waves ? planner.PickBoss() : 0, BossAttack(stage), BossHp(stage), Speed(stage), 1, 1, 1);
                // Index counts from 0 but phases are numbered from 1. Only rush phases carry a
                // warning; the others get 0 for both its type and its time.
                foreach (var (index, phase) in phases.Index())
                {
                    spawns.Add(
                        stage, wave, index + 1, phase.Lanes, phase.Monsters, phase.Count, phase.Interval, phase.Delay,
                        phase.IsRush ? 1 : 0, phase.IsRush ? RUSH_WARNING_SECONDS : 0);
                }
            }
        }

        return [balance, spawns];
    }

    /// <summary>Every crop starts with the grade that ripens at once, which the first guides rely on.</summary>
    private static CsvTable CropCycle()
    {
        int[] crops = [0, 1, 3];
        // Each grade serves three rows, one per crop, so 100 rows read up to index 99 / 3 = 33 and
        // use all 34 entries. A longer loop needs more grades, or it runs off the end.
        int[] grades = [1, 1, 2, 1, 2, 3, 1, 2, 1, 4, 1, 2, 3, 1, 2, 5, 1, 2, 3, 1, 4, 2, 1, 3, 6, 1, 2, 3, 1, 4, 2, 5, 7, 2];
        var table = new CsvTable("stage_crop_cycle", "crop_type,grade");
        for (var index = 0; index < 100; index++)
        {
            table.Add(crops[index % crops.Length], grades[index / crops.Length]);
        }

        return table;
    }

    /// <summary>Rabbits fight here without farms, so the borrowed monsters are weakened.</summary>
    private static CsvTable ArtifactDungeon()
    {
        const int levels = 40;
        var table = new CsvTable("artifact_dungeon", "stage_id,wave_id,monster_count,reward_id,reward_count,reward_type,start_draft_count,"
            + "card_draft_monster_kill_count,monster_hp_multiplier,monster_atk_multiplier,boss_hp_multiplier,boss_atk_multiplier,boss_id");
        for (var level = 1; level <= levels; level++)
        {
            // Monsters rise from 16 at level 1 to 36 at level 40, and a third of them, rounded
            // down, is the kill count for a draft: 5 at first, 12 at the end.
            var count = 16 + (level / 2);
            table.Add(
                Spread(level, levels, 6), 1, count, sArtifactGem.ID, 90 + (10 * level), sArtifactGem.Type, 2, count / 3,
                0.7, 0.4, 0.6, 0.6, level % 3 == 0 ? 11 : 12);
        }

        return table;
    }

    private static CsvTable DNADungeon()
    {
        const int floors = 60;
        var table = new CsvTable(
            "dna_dungeon", "stage_id,reward_id,reward_count,boss_id,boss_hp_multiplier,boss_atk_multiplier,seed_count");
        // Floors run from stage 3 to stage 200, and the bosses 13, 14 and 15 take turns, so floor
        // 4 is back at 13. The reward grows from 50 to 345.
        for (var floor = 1; floor <= floors; floor++)
        {
            table.Add(Spread(floor, floors, 3), sDNA.ID, 45 + (5 * floor), 13 + ((floor - 1) % 3), 1, 1, 4);
        }

        return table;
    }

    /// <summary>Each wave borrows a boss stage, so any of them can be a boss wave, wherever the run starts.</summary>
    private static CsvTable WeeklyWave()
    {
        var table = new CsvTable(
            "daily_dungeon", "stage_id,draft_count,monster_hp_multiplier,monster_atk_multiplier,boss_hp_multiplier,boss_atk_multiplier");
        // Uses stages 5, 10 and so on up to 150. The step must stay BOSS_INTERVAL, as PickBoss
        // returns 0 for any other stage.
        for (var wave = 1; wave <= 30; wave++)
        {
            table.Add(wave * BOSS_INTERVAL, 2, 0.8, 0.8, 0.7, 0.8);
        }

        return table;
    }

    /// <summary>The farms stand alone here, against the marsh's monsters.</summary>
    private static CsvTable PoisonDungeon()
    {
        const int levels = 30;
        var table = new CsvTable(
            "poison_dungeon", "stage_id,balance_stage_id,start_seed_count,boss_hp,boss_atk,monster_hp_scale,monster_atk_scale,"
            + "monster_ids,boss_id,reward_id,reward_type,reward_count,reward_rate");
        Item[] rewards = [sAntidote, sSoupPowder, sBroccoli];
        for (var level = 1; level <= levels; level++)
        {
            // Level 1 stands for stage 12 and level 30 for stage 170. The division in Spread
            // rounds down, so level 2 is 12 + 158 / 29 = 17.
            var stage = Spread(level, levels, 12, lastStage: 170);
            table.Add(
                stage, stage, 9, 0, 0, 0.6, 0.8, List(7, 8, 7, 9, 8), POISON_BOSS,
                Ids(rewards), Types(rewards), List(8 + (2 * level), 8 + (2 * level), 1 + (level / 10)), (double[])[1, 1, 0.5]);
        }

        return table;
    }

    private static CsvTable MoonlightDungeon()
    {
        var table = new CsvTable(
            "moonlight_dungeon", "name,stage_id,balance_stage_id,wave_count,monster_hp_scale,monster_atk_scale,boss_id,"
            + "carrier_count,bonus_max,first_clear_bonus,reward_id,reward_type,reward_count,reward_rate");
        Item[] rewards = [sMoonlightKey, sGold, sGem];
        for (var level = 1; level <= MOONLIGHT_LEVELS; level++)
        {
            // WavePlanner puts thieves into the stages that MoonlightStage returns, so take the
            // stage from there and not from a formula of its own. Levels 1 to 5 have 3 carriers
            // and 4 waves, levels 6 to 10 have 4 and 5.
            var (stage, carriers) = (MoonlightStage(level), level <= MOONLIGHT_LEVELS / 2 ? 3 : 4);
            table.Add(
                MOONLIGHT_NAME_BASE + level, stage, stage, carriers + 1, 1, 1, level, carriers, carriers, 10 + (2 * level),
                Ids(rewards), Types(rewards), List(8 + (2 * level), 300 + (20 * stage), 10), (double[])[1, 1, 0.3]);
        }

        return table;
    }

    /// <summary>
    /// Keeps an ID together with its type, so that the parallel columns are filled from one place.
    /// </summary>
    private sealed record Item(int ID, int Type);
}
