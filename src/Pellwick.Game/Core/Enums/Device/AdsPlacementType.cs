namespace Pellwick.Game.Core;

/// <summary>Groups of ad placements. Rewarded videos are placed by <c>AdsType</c>.</summary>
public enum AdsPlacementType
{
    Quest = 0,
    Buff = 1,
    Offline = 2,
    Summon = 3,
    FreeGift = 4,
    Dungeon = 5,
    Mine = 6,
}
