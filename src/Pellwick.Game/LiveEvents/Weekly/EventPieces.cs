namespace Pellwick.Game.LiveEvents;

/// <summary>The pieces that the events' windows share.</summary>
public static class EventPieces
{
    /// <summary>A painted scene as wide as a sheet, with a game laid over it.</summary>
    public static RectNode EventScene(this Layout ui, string picture, float height, params ReadOnlySpan<RectNode?> content) =>
        ui.Picture(Skin.Get(picture)).Named("Scene").Tall(height).With(content);

    public static RectNode EventQuestButton(this Layout ui, Action onClick, out Node badge) =>
        ui.MenuButton(Skin.Icon("event_quests"), Strings.EVENT_QUESTS, onClick, Tone.Blue).With(ui.Badge(out badge));

    public static RectNode EventStoreButton(this Layout ui, Action onClick) =>
        ui.MenuButton(Skin.Icon("event_store"), Strings.EVENT_STORE, onClick, Tone.Purple);

    public static RectNode SkipToggle(this Layout ui, out Toggle toggle) =>
        ui.Checkbox(out toggle, Strings.EVENT_SKIP, null).Named("Skip").Gap(8).Pad(12, 4).On(Skin.Round, Tone.Paper.Face).Solid();

    /// <summary>Fills a slot for each reward of two parallel lists, and hides the slots left over.</summary>
    public static void ShowRewards(this List<ItemSlot> slots, ReadOnlySpan<int> ids, ReadOnlySpan<int> counts)
    {
        var shown = Math.Min(ids.Length, counts.Length);
        foreach (var (index, slot) in slots.Index())
        {
            slot.SetActive(index < shown);
            if (index < shown)
            {
                slot.SetupQuest(ids[index], counts[index]);
            }
        }
    }
}
