/*
 * Numbers the guide goals independently of the daily and weekly quests: CarrotHarvest is 1 here
 * but 2 in DailyQuestType.
 */
namespace Pellwick.Game.Core;

/// <summary>What a beginner's guide quest counts.</summary>
public enum GuideQuestType
{
    StageClear = 0,
    CarrotHarvest = 1,
    RabbitUpgrade = 2,
    SkillUpgrade = 3,
    LettuceHarvest = 4,
    BuildUpgrade = 5,
    PartsUpgrade = 6,
    ArtifactDraw = 7,
    ArtifactDungeonClear = 8,
    DNAUpgrade = 9,
    DNADungeonClear = 10,
    FightClubPlay = 11,
}
