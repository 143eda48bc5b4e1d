/*
 * Opens a window around one quest list, and runs ensureRecords before the refresh because the list
 * sorts and draws its rows from the player's records.
 */
namespace Pellwick.Game.LiveEvents;

/// <summary>A window that holds nothing but one event's quests.</summary>
public abstract class EventQuestPopupBase(EventQuestBook book, Action ensureRecords, Tone tone, int hint) : PopupBase
{
    private readonly EventQuestList mQuests = new(book);

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        ensureRecords();
        mQuests.Refresh();
        return result;
    }

    protected override RectNode Build(Layout ui) =>
        ui.Popup(ui.Header(tone, Strings.EVENT_QUESTS_TITLE, Close, height: 1010), ui.Note(hint), ui.View(mQuests));
}
