namespace Pellwick.Game.UI;

/// <summary>The eight places of a deck, as every window that shows a deck lays them out.</summary>
public static class RabbitDeckSlotUI
{
    /// <summary>Four by two, named "Slot0" to "Slot7". With a handler each place is a button that reports its index.</summary>
    public static RectNode Deck(this Layout ui, out RabbitSlot[] slots, Action<int>? onClick = null, float size = 120)
    {
        var tiles = ui.Repeat(DeckData.SLOT_COUNT, index => ui.View<RabbitSlot>().Named($"Slot{index}"));
        slots = [.. tiles.Select(tile => tile.Require<RabbitSlot>())];
        foreach (var (index, slot) in onClick is null ? [] : slots.Index())
        {
            BindButton(slot, () => onClick!(index));
        }

        return ui.Grid(DeckData.SLOT_COUNT / 2, size, size, tiles).Named("Deck");
    }

    /// <summary>Makes the callback the slot's only click action.</summary>
    public static void BindButton(Component slot, Action callback) => slot.RectNode.OnClick(null).Require<Button>().SetListener(callback);
}
