namespace Pellwick.Game.Dungeons;

/// <summary>What every window that shows a deck does with it.</summary>
public static class DeckEditing
{
    /// <summary>The arrow over a deck that has room for more rabbits.</summary>
    public static RectNode DeckHint(this Layout ui, out Node hint) =>
        ui.Icon(Skin.Up, 44).Playing(Motions.Bob).At(Align.Bottom, 0, -12).As(out hint).Hidden();

    /// <summary>Puts the arrow on the first free place, or hides it when there is none.</summary>
    public static void PointAtRoom(Node hint, List<DeckData> deck, RabbitSlot[] slots)
    {
        var slot = slots.ElementAtOrDefault(deck.FindIndex(place => !place.Lock && place.ID < 1));
        hint.SetParent(slot?.Node ?? hint.Parent);
        hint.SetActive(slot is not null);
    }

    public static void Show(List<DeckData> deck, RabbitSlot[] slots)
    {
        foreach (var (place, slot) in deck.Zip(slots))
        {
            slot.SetupDungeon(place.ID, place.Lock);
        }
    }

    /// <summary>The best rabbits by grade, then level: place i takes candidate i. False when the player has none.</summary>
    public static bool FillWithBest(List<DeckData> deck)
    {
        var candidates = UserManager.UserData.RabbitData.Values.Where(rabbit => rabbit.Proto.DisplayType == DisplayType.Show)
            .OrderByDescending(rabbit => rabbit.Proto.Grade).ThenByDescending(rabbit => rabbit.Upgrade).ToList();
        foreach (var (place, rabbit) in deck.Zip(candidates).Where(pair => !pair.First.Lock))
        {
            place.ID = rabbit.ID;
        }

        return candidates.Count > 0;
    }

    /// <summary>Tells the player what opens a locked place; false when there is nothing to tell.</summary>
    public static bool ExplainLock(List<DeckData> deck, int index)
    {
        var gate = DataManager.ContentOpens.Values.FirstOrDefault(row => row.ContentType == ContentType.RabbitSlot && row.InfoCount == index + 1);
        if (!deck[index].Lock || gate is null)
        {
            return false;
        }

        ExtensionComponents.ContentLockMessage(gate.OpenType, gate.OpenLevel);
        return true;
    }

    public static bool RequireFighter(List<DeckData> deck) => ToastManager.Require(deck.Exists(place => place.ID > 0), Strings.RABBIT_HAVE_TO_BATCH_ONE);
}
