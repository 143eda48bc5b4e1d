/*
 * Connects the tomato farm to FirstSkillGuide, which supplies the stage, the crop to plant and
 * whether a harvest is forced; the base class turns these into hints and a back button reminder.
 */
namespace Pellwick.Game.Farms;

/// <summary>The farm that grows skills.</summary>
public sealed class PopupTomatoFarm() : PopupGuidedFarmBase(CropFarm.Tomato, Strings.GUIDE_TOMATO_DRAW_CONCEPT_HELP)
{
    protected override PopupCropInfoBase InfoWindow => MainWindowLinker.Instance.PopupLettuceInfo;
    protected override bool IsHarvestForced => FirstSkillGuide.IsHarvestForced;
    protected override int? GuideCrop => FirstSkillGuide.TryGetGuideTomatoItemId(out var itemId) ? itemId : null;

    /// <summary>
    /// Other steps become Elsewhere, on which the base closes the window once it has seen a farm
    /// step.
    /// </summary>
    protected override GuideStage Stage => FirstSkillGuide.CurrentStep switch
    {
        FirstSkillGuideStep.None => GuideStage.None,
        FirstSkillGuideStep.PlantTomato => GuideStage.Plant,
        FirstSkillGuideStep.HarvestTomato => GuideStage.Harvest,
        _ => GuideStage.Elsewhere,
    };

    protected override GradeType ShakeMinGrade(Crop crop) => GradeType.Epic;
}
