namespace Pellwick.Game.Core;

/// <summary>The table's side of a quest of any family.</summary>
public interface IQuestGoal
{
    /// <summary>The points at which the quest is complete.</summary>
    int Count { get; }
}
