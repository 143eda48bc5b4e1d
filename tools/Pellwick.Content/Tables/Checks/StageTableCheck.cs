/*
 * Checks the stage table first, then the tables around it: waves, spawns, crop cycles and
 * dungeons. Each rule runs as soon as it is chained and reports on the offending row, so a broken
 * row does not keep the later rules from running. The two chance dungeons share one helper, which
 * returns its rules so that the caller can chain its own.
 */
namespace Pellwick.Content.Tables;

/// <summary>Stages are counted, not looked up, and their waves and rewards must name things that exist.</summary>
public sealed class StageTableCheck : TableCheck
{
    protected override void Check()
    {
        var stages = Table<StageProto>()
            .CountsFromOne()
            .Require("stage", stage => stage.Stage == stage.ID, "must equal the id")
            .Rewards("wave_reward_ids", "wave_reward_types")
            .SameLength("wave_reward_ids", "wave_reward_condition", "wave_reward_counts", "wave_reward_percent");

        // The tiers share one naming pattern, so the first pass covers first_clear_reward_ids,
        // first_clear_reward_type and first_clear_reward_count. A column that breaks the pattern
        // throws when a row is read.
        foreach (var tier in (string[])["first", "second", "third"])
        {
            stages.Rewards($"{tier}_clear_reward_ids", $"{tier}_clear_reward_type")
                .SameLength($"{tier}_clear_reward_ids", $"{tier}_clear_reward_count");
        }

        // The reward preview has no room for more.
        stages.Require("first_clear_reward_ids", stage => stage.FirstClearRewardIds.Length <= 2, "holds two rewards at most")
            .Require("second_clear_reward_ids", stage => stage.SecondClearRewardIds.Length <= 1, "holds one reward at most")
            .Require("third_clear_reward_ids", stage => stage.ThirdClearRewardIds.Length <= 1, "holds one reward at most");

        // Where narrows only what follows it: monster_ids is tested on each row, boss_ids only on
        // rows whose BossID is above 0.
        Table<BalanceProto>().In<StageMonsterProto>("monster_ids").Where(wave => wave.BossID > 0).In<BossProto>("boss_ids");
        Table<BossProto>().Kinds<BossSkillType>("boss_skill");
        Table<StageWaveSpawnProto>()
            .MinLength(1, "lane_pattern", "monster_pattern")
            .In<StageMonsterProto>("monster_pattern")
            .Require("lane_pattern", phase => phase.LanePattern.All(lane => lane is >= 1 and <= 6), "lanes run from 1 to 6")
            .Require("total_count", phase => phase.TotalCount >= 1, "must be at least 1");

        Table<StageCropCycleProto>().CountsFromOne().Require("grade", slot => slot.Grade is >= 1 and <= 7, "grades run from 1 to 7");
        Table<ArtifactDungeonProto>().CountsFromOne().In<StageProto>("stage_id").In<BossProto>("boss_id").MinLength(1, "reward_count");
        Table<DNADungeonProto>().CountsFromOne().In<StageProto>("stage_id").In<BossProto>("boss_id").MinLength(1, "reward_count");
        Table<DailyDungeonProto>().CountsFromOne().In<StageProto>("stage_id");
        CheckChanceDungeon<PoisonDungeonProto>().In<StageMonsterProto>("monster_ids").In<StageMonsterProto>("boss_id");
        // Here boss_id is looked up among the bosses, while the poison dungeon above looks its own
        // up among the stage monsters.
        CheckChanceDungeon<MoonlightDungeonProto>().Where(level => level.BossID > 0).In<BossProto>("boss_id");
    }

    private TableRules<T> CheckChanceDungeon<T>() where T : ChanceDungeonProto
    {
        return Table<T>().CountsFromOne().In<StageProto>("stage_id").Rewards("reward_id", "reward_type")
            .SameLength("reward_id", "reward_count", "reward_rate");
    }
}
