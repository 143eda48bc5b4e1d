namespace Pellwick.Game.Core;

/// <summary>The events that take turns week by week.</summary>
public enum WeeklyEventType
{
    Roulette = 0,
    Marble = 1,
    TreasureHunt = 2,
}
