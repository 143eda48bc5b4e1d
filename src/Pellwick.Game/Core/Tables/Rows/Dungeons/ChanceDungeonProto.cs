namespace Pellwick.Game.Core;

/// <summary>A dungeon level whose rewards each come with a chance. The reward lists are parallel.</summary>
public abstract record ChanceDungeonProto : Proto
{
    [DataKey("stage_id")] public int StageID { get; init; }
    [DataKey("balance_stage_id")] public int BalanceStageID { get; init; }
    [DataKey("monster_hp_scale")] public float MonsterHpScale { get; init; }
    [DataKey("monster_atk_scale")] public float MonsterAtkScale { get; init; }
    [DataSplit("reward_id")] public int[] RewardID { get; init; } = [];
    [DataSplit("reward_type")] public int[] RewardType { get; init; } = [];
    [DataSplit("reward_count")] public int[] RewardCount { get; init; } = [];

    /// <summary>Chances from 0 to 1.</summary>
    [DataSplit("reward_rate")] public float[] RewardRate { get; init; } = [];

    /// <summary>The stage whose balance rows the battle uses.</summary>
    public int ResolvedBalanceStageID => BalanceStageID >= 1 ? BalanceStageID : StageID;

    public float ResolvedMonsterHpScale => TableMaths.PositiveOrOne(MonsterHpScale);
    public float ResolvedMonsterAtkScale => TableMaths.PositiveOrOne(MonsterAtkScale);

    /// <summary>One count for each reward id: 0 where the chance failed. Certain and impossible rewards draw no random number.</summary>
    protected int[] Roll(string dungeonName)
    {
        var counts = new int[RewardID.Length];
        if (counts.Length > 0 && (RewardCount.Length == 0 || RewardRate.Length == 0))
        {
            Log.Error($"{dungeonName} reward data is missing. ID={ID}");
            return counts;
        }

        if (RewardCount.Length != counts.Length || RewardRate.Length != counts.Length)
        {
            Log.Error($"{dungeonName} reward data length mismatch. ID={ID}, "
                + $"ids={counts.Length}, counts={RewardCount.Length}, rates={RewardRate.Length}");
        }

        for (var i = 0; i < TableMaths.Shortest(counts.Length, RewardCount.Length, RewardRate.Length); i++)
        {
            var rate = RewardRate[i];
            if (rate >= 1 || (rate > 0 && Rng.Value < rate))
            {
                counts[i] = Math.Max(0, RewardCount[i]);
            }
        }

        return counts;
    }
}
