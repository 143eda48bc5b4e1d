namespace Pellwick.Game.Core;

/// <summary>A goal that pays several rewards.</summary>
public abstract record MultiRewardQuestProto : RewardListProto, IQuestGoal
{
    [DataKey("desc")] public int Desc { get; init; }
    [DataKey("count")] public int Count { get; init; }
}
