/*
 * Steps of the first-skill guide; OnboardingFunnel puts their names into reports.
 */
namespace Pellwick.Game.Home;

public enum FirstSkillGuideStep
{
    None = 0,
    PlantTomato = 1,
    HarvestTomato = 2,
    UpgradeSkill = 3,
    StartStage = 4,
}
