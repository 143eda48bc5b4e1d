/*
 * Adds two things to the guided farm: a bar for the Legend points, and the answers that tie the
 * base class to the first-rabbit guide. RefreshData updates the bar before the rest of the farm.
 */
namespace Pellwick.Game.Farms;

/// <summary>The farm that grows rabbits. Every carrot also brings the next Legend closer.</summary>
public sealed class PopupCarrotFarm() : PopupGuidedFarmBase(CropFarm.Carrot, Strings.GUIDE_DRAW_CONCEPT_HELP)
{
    private const float LEGEND_FILL_SECONDS = 0.3f;

    private ProgressBar mProgress_LegendPoint = null!;
    private Label mText_LegendPoint = null!;
    /// <summary>
    /// The points last shown, or null when nothing has been shown since the opening.
    /// </summary>
    private int? mShownLegendPoint;

    protected override PopupCropInfoBase InfoWindow => MainWindowLinker.Instance.PopupCarrotInfo;
    protected override bool IsHarvestForced => FirstRabbitGuide.IsHarvestForced;
    protected override int? GuideCrop => FirstRabbitGuide.TryGetGuideCarrotItemId(out var itemId) ? itemId : null;

    /// <summary>
    /// Any guide step other than planting and harvesting counts as elsewhere.
    /// </summary>
    protected override GuideStage Stage => FirstRabbitGuide.CurrentStep switch
    {
        FirstRabbitGuideStep.None => GuideStage.None,
        FirstRabbitGuideStep.PlantCarrot => GuideStage.Plant,
        FirstRabbitGuideStep.HarvestCarrot => GuideStage.Harvest,
        _ => GuideStage.Elsewhere,
    };

    public override void RefreshData()
    {
        RefreshLegendPoint();
        base.RefreshData();
    }

    protected override void OnOpening()
    {
        // Forgetting the old value makes the next refresh set the bar at once instead of sliding
        // it.
        mShownLegendPoint = null;
        base.OnOpening();
    }

    protected override RectNode BuildBanner(Layout ui) => ui.Row(
        ui.Icon(CarrotYield.Portrait(GradeType.Legend), 64).With(ui.Shine()),
        ui.Column(
            ui.Text(Strings.FARM_LEGEND_PROMISE).FontSize(22).OneLine(),
            ui.Bar(Tone.Yellow, out mProgress_LegendPoint, out mText_LegendPoint)).Gap(0).Grow());

    private void RefreshLegendPoint()
    {
        const int GOAL = CarrotProto.LegendPityThreshold;
        // The bar stops one short of the goal: with a goal of 100, a stored 130 shows 99/100.
        var point = Math.Clamp(UserManager.UserData.CarrotLegendPoint, 0, GOAL - 1);
        mText_LegendPoint.Text = $"{point}/{GOAL}";
        // With null the point is compared to itself, so the first refresh takes this branch.
        if (point == (mShownLegendPoint ?? point))
        {
            mProgress_LegendPoint.SetFillAmount(point / (float)GOAL);
        }
        else
        {
            mProgress_LegendPoint.SetFillAmountLerp(point / (float)GOAL, LEGEND_FILL_SECONDS);
        }

        mShownLegendPoint = point;
    }
}
