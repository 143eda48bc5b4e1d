namespace Pellwick.Game.Core;

/// <summary>What a daily, roulette or lucky-gift quest counts.</summary>
public enum DailyQuestType
{
    StageClear = 0,
    StageCarrotCount = 1,
    CarrotHarvest = 2,
    LettuceHarvest = 3,
    DNAUpgrade = 4,
    ArtifactDraw = 5,
    BuildUpgrade = 6,
}
