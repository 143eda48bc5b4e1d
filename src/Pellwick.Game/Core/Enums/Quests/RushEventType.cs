/*
 * Shares its names and numbers with RushEventQuestType, so keep both in step.
 */
namespace Pellwick.Game.Core;

/// <summary>The rush events.</summary>
public enum RushEventType
{
    CarrotDraw = 0,
    LettuceDraw = 1,
    RabbitGrowth = 2,
    ArtifactDraw = 3,
}
