namespace Pellwick.Game.LiveEvents;

/// <summary>The lucky gift's quests, which last one cycle.</summary>
public sealed class PopupLuckyGiftQuest()
    : EventQuestPopupBase(EventQuestBook.LuckyGift, UserManager.EnsureLuckyGiftQuestData, Tone.Teal, Strings.LUCKY_GIFT_QUEST_HINT);
