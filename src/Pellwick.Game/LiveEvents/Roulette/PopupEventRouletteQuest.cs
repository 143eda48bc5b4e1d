namespace Pellwick.Game.LiveEvents;

/// <summary>The roulette's quests, which start over every day.</summary>
public sealed class PopupEventRouletteQuest()
    : EventQuestPopupBase(EventQuestBook.Roulette, UserManager.EnsureWeeklyEventQuestData, Tone.Red, Strings.ROULETTE_QUEST_HINT);
