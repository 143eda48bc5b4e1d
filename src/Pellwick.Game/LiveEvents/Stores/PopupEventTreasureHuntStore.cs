namespace Pellwick.Game.LiveEvents;

/// <summary>The treasure hunt's packages.</summary>
public sealed class PopupEventTreasureHuntStore()
    : WeeklyEventStoreBase(WeeklyEventType.TreasureHunt, SellType.TreasureHuntPackage, Tone.Orange, ItemType.EventTreasureHuntKey);
