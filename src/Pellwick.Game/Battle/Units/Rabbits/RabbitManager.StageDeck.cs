namespace Pellwick.Game.Battle;

// Who may stand where in the stage deck. Slots 0-5 are the front row and 6-11 the back row, which melee rabbits cannot use.
public sealed partial class RabbitManager
{
    private const int FRONT_SLOT_COUNT = 6;
    private const int LANE_SLOT_COUNT = 12;
    private const float MIN_COMBAT_SCORE_PERIOD = 0.01f;

    /// <summary>A slot has changed since the deck was last saved.</summary>
    public bool IsDeckPlacementDirty { get; private set; }

    private static List<DeckData>? StageDeck =>
        UserManager.HasUserData ? UserManager.UserData.RabbitDeck?.GetValueOrDefault(RabbitDeckType.Stage) : null;

    public static bool CanDeckEntryUseBackRow(DeckData? entry) =>
        entry is null || !UserManager.UserData.RabbitData.TryGetValue(entry.ID, out var data) || !IsFrontOnly(data.Proto);

    /// <summary>The deck never holds more melee rabbits than the front row does, and its last two entries are for the back row.</summary>
    public static bool CanAddToStageDeck(RabbitProto proto, int replacingIndex)
    {
        if (!IsFrontOnly(proto))
        {
            return true;
        }

        var others = (StageDeck ?? []).Where((_, i) => i != replacingIndex);
        return replacingIndex < FRONT_SLOT_COUNT
            && others.Count(static entry => IsFrontOnly(DataManager.Rabbits.GetValueOrDefault(entry.ID))) < FRONT_SLOT_COUNT;
    }

    /// <summary>Best first.</summary>
    public static List<RabbitData> OrderStageDeckCandidates(IEnumerable<RabbitData> candidates) =>
    [
        .. candidates.OrderByDescending(static data => data.Proto.Grade)
            .ThenByDescending(static data => data.Upgrade)
            .ThenByDescending(GetStageDeckCombatScore)
            .ThenBy(static data => data.ID),
    ];

    /// <summary>Damage a second times hit points.</summary>
    public static double GetStageDeckCombatScore(RabbitData? data)
    {
        if (data is null || !DataManager.Rabbits.TryGetValue(data.ID, out var proto))
        {
            return 0;
        }

        double targets = Math.Max(1, StatusHelper.GetRabbitTargetCount(proto));
        var interval = MathF.Max(StatusHelper.GetRabbitAtkSpeed(proto), MIN_COMBAT_SCORE_PERIOD);
        return targets * StatusHelper.GetRabbitDamage(proto, 0) / interval * StatusHelper.GetRabbitHp(proto, 0);
    }

    /// <summary>A locked entry below an unlocked one counts as open.</summary>
    public static int CountOpenStageDeckSlots()
    {
        var lastOpen = StageDeck?.Take(DeckData.SLOT_COUNT).ToList().FindLastIndex(static entry => !entry.Lock) ?? -1;
        return lastOpen < 0 ? DeckData.SLOT_COUNT : lastOpen + 1;
    }

    /// <summary>
    /// The first candidates that fit the open entries, in an order in which they can be put into entries 0, 1, 2 and so on.
    /// </summary>
    public static List<RabbitData> FilterStageDeckCandidates(IEnumerable<RabbitData?> candidates)
    {
        var capacity = CountOpenStageDeckSlots();
        var frontLeft = Math.Min(capacity, FRONT_SLOT_COUNT);
        var taken = new List<RabbitData>();
        foreach (var data in candidates.OfType<RabbitData>())
        {
            if (taken.Count < capacity && (!IsFrontOnly(data.Proto) || frontLeft-- > 0))
            {
                taken.Add(data);
            }
        }

        return capacity > FRONT_SLOT_COUNT ? [.. taken.OrderByDescending(static data => IsFrontOnly(data.Proto))] : taken;
    }

    public void ResetStageDeckSlots()
    {
        foreach (var entry in (StageDeck ?? []).Where(static entry => entry.Slot >= 0))
        {
            SetSlot(entry, DeckData.NO_SLOT);
        }
    }

    /// <summary>Gives every entry a slot of its own that it may use, moving as few as it can.</summary>
    public void NormalizeDeckSlots()
    {
        if (StageDeck is not { } deck)
        {
            return;
        }

        var taken = new bool[LANE_SLOT_COUNT];
        DropConflictingSlots(deck, taken);
        var waitingForFront = deck.FindAll(static entry => !IsPlaced(entry) && !CanDeckEntryUseBackRow(entry));
        MakeRoomInFrontRow(deck, taken, waitingForFront.Count);
        foreach (var entry in waitingForFront)
        {
            TakeSlot(entry, Array.IndexOf(taken, false, 0, FRONT_SLOT_COUNT), taken);
        }

        for (var i = 0; i < deck.Count; i++)
        {
            if (!IsPlaced(deck[i]) && CanDeckEntryUseBackRow(deck[i]))
            {
                TakeSlot(deck[i], i < LANE_SLOT_COUNT && !taken[i] ? i : Array.IndexOf(taken, false), taken);
            }
        }
    }

    public void SaveRabbitSlot(int deckIndex, int slot)
    {
        if (slot is >= 0 and < LANE_SLOT_COUNT && StageDeck?.ElementAtOrDefault(deckIndex) is { } entry)
        {
            SetSlot(entry, slot);
        }
    }

    /// <summary>Answers whether the deck needs saving, and leaves that to the caller.</summary>
    public bool ConsumeDeckPlacementDirty()
    {
        var wasDirty = IsDeckPlacementDirty;
        IsDeckPlacementDirty = false;
        return wasDirty;
    }

    private static bool IsFrontOnly(RabbitProto? proto) => !RabbitController.CanStandLaneBackRow(proto);

    private static bool IsPlaced(DeckData entry) => entry.Slot is >= 0 and < LANE_SLOT_COUNT;

    private void DropConflictingSlots(List<DeckData> deck, bool[] taken)
    {
        foreach (var entry in deck.Where(IsPlaced))
        {
            if (taken[entry.Slot] || (entry.Slot >= FRONT_SLOT_COUNT && !CanDeckEntryUseBackRow(entry)))
            {
                SetSlot(entry, DeckData.NO_SLOT);
            }
            else
            {
                taken[entry.Slot] = true;
            }
        }
    }

    private void MakeRoomInFrontRow(List<DeckData> deck, bool[] taken, int needed)
    {
        var free = taken.AsSpan(0, FRONT_SLOT_COUNT).Count(false);
        for (var i = deck.Count - 1; i >= 0 && free < needed; i--)
        {
            if (deck[i].Slot is >= 0 and < FRONT_SLOT_COUNT && CanDeckEntryUseBackRow(deck[i]))
            {
                taken[deck[i].Slot] = false;
                SetSlot(deck[i], DeckData.NO_SLOT);
                free++;
            }
        }
    }

    private void TakeSlot(DeckData entry, int slot, bool[] taken)
    {
        if (slot >= 0)
        {
            taken[slot] = true;
            SetSlot(entry, slot);
        }
    }

    private void SetSlot(DeckData entry, int slot)
    {
        IsDeckPlacementDirty |= entry.Slot != slot;
        entry.Slot = slot;
    }
}
