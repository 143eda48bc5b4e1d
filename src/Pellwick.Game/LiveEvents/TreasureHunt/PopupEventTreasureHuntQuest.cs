namespace Pellwick.Game.LiveEvents;

/// <summary>The treasure hunt's quests, which last its week.</summary>
public sealed class PopupEventTreasureHuntQuest()
    : EventQuestPopupBase(
        EventQuestBook.TreasureHunt, UserManager.EnsureTreasureHuntQuestData, Tone.Orange, Strings.TREASURE_HUNT_QUEST_HINT);
