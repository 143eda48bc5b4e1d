namespace Pellwick.Game.Core;

/// <summary>What a rush-event quest counts.</summary>
public enum RushEventQuestType
{
    CarrotDraw = 0,
    LettuceDraw = 1,
    RabbitGrowth = 2,
    ArtifactDraw = 3,
}
