/*
 * Names the sources of an item, with None as the default value.
 */
namespace Pellwick.Game.Core;

/// <summary>A place where an item can be earned.</summary>
public enum ItemContentsType
{
    None = 0,
    CarrotFarm = 1,
    LettuceFarm = 2,
    /// <summary>
    /// Tomato precedes broccoli here but follows it in FarmType, so adding one to a FarmType fails:
    /// Broccoli, 2, would give TomatoFarm.
    /// </summary>
    TomatoFarm = 3,
    BroccoliFarm = 4,
    ArtifactDungeon = 5,
    DNADungeon = 6,
    PoisonDungeon = 7,
    DailyWave = 8,
    Stage = 9,
    Quest = 10,
    GuideQuest = 11,
    Pass = 12,
    FightClub = 13,
    VampireStore = 14,
    Event = 15,
    LuckyGift = 16,
    AutoPlay = 17,
    Attendance = 18,
    Store = 19,
    Guild = 20,
    SeasonEvent = 21,
}
