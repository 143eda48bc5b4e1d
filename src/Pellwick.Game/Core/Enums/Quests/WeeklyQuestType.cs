/*
 * Reuses seven goals of GuideQuestType under different numbers, so convert by name, never by cast.
 */
namespace Pellwick.Game.Core;

/// <summary>What a weekly quest counts.</summary>
public enum WeeklyQuestType
{
    RabbitUpgrade = 0,
    PartsUpgrade = 1,
    SkillUpgrade = 2,
    DNADungeonClear = 3,
    ArtifactDungeonClear = 4,
    StageClear = 5,
    FightClubPlay = 6,
}
