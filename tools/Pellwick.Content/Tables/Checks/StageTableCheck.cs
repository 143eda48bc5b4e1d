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

        foreach (var tier in (string[])["first", "second", "third"])
        {
            stages.Rewards($"{tier}_clear_reward_ids", $"{tier}_clear_reward_type")
                .SameLength($"{tier}_clear_reward_ids", $"{tier}_clear_reward_count");
        }

        Table<BalanceProto>().In<StageMonsterProto>("monster_ids").Where(wave => wave.BossID > 0).In<BossProto>("boss_ids");
        Table<BossProto>().Kinds<BossSkillType>("boss_skill");
        Table<StageWaveSpawnProto>().MinLength(1, "lane_pattern", "monster_pattern").In<StageMonsterProto>("monster_pattern");
    }
}
