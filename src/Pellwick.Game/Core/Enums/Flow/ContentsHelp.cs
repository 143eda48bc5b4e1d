/*
 * Gives each help page its own number, so a feature and its dungeon or store can have separate
 * pages, as FightClub and FightClubStore do.
 */
namespace Pellwick.Game.Core;

/// <summary>The pages behind the help buttons.</summary>
public enum ContentsHelp
{
    StageBattle = 0,
    CarrotFarm = 1,
    LettuceFarm = 2,
    Artifact = 3,
    ArtifactDungeon = 4,
    DNA = 5,
    DNADungeon = 6,
    FightClub = 7,
    FightClubStore = 8,
    Rabbit = 9,
    PoisonDungeon = 10,
    BroccoliFarm = 11,
    DailyWaveDungeon = 12,
    VampireStore = 13,
    TomatoFarm = 14,
    ArtifactDraw = 15,
    LuckyGift = 16,
    EventMarble = 17,
    TreasureHunt = 18,
    SmugglerStore = 19,
    Roulette = 20,
    MoonlightEvent = 21,
    /// <summary>
    /// The rush pages follow RushEventType in order: 22 plus ArtifactDraw, 3, gives RushArtifact,
    /// 25.
    /// </summary>
    RushCarrot = 22,
    RushLettuce = 23,
    RushRabbitGrowth = 24,
    RushArtifact = 25,
}
