namespace Pellwick.Game.LiveEvents;

/// <summary>The dice board's packages.</summary>
public sealed class PopupEventMarbleStore()
    : WeeklyEventStoreBase(WeeklyEventType.Marble, SellType.MarblePackage, Tone.Green, ItemType.EventDice);
