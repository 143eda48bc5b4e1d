namespace Pellwick.Game.Player;

/// <summary>The player's side of a quest of any family.</summary>
public interface IQuestProgress
{
    int QuestID { get; }

    int Point { get; set; }

    /// <summary>The reward was claimed.</summary>
    bool Get { get; set; }
}
