/*
 * Numbers the village buildings, with a gap before the last one.
 */
namespace Pellwick.Game.Core;

/// <summary>The village buildings.</summary>
public enum BuildType
{
    AutoReward = 0,
    CarrotFarm = 1,
    LettuceFarm = 2,
    BroccoliFarm = 3,
    MagicLibrary = 4,
    Store = 5,
    Artifact = 6,
    DNA = 7,
    FightClub = 8,
    Soup = 9,
    VampireStore = 10,
    /// <summary>
    /// Values 11 to 13 are undefined, so the member count is no array size.
    /// </summary>
    TomatoFarm = 14,
}
