/*
 * Steps of the first-rabbit guide; OnboardingFunnel puts their names into reports.
 */
namespace Pellwick.Game.Home;

public enum FirstRabbitGuideStep
{
    None = 0,
    PlantCarrot = 1,
    HarvestCarrot = 2,
    BatchRabbit = 3,
    StartStage = 4,
}
