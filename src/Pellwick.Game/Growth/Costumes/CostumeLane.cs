/*
 * Shows what one farm wears, with a frame when that farm is selected. The lane counts from zero,
 * and PopupCostume calls Refresh on its lanes after a change of selection or costume.
 */
namespace Pellwick.Game.Growth;

/// <summary>One of the three farms, in the costume that it wears.</summary>
public sealed class CostumeLane(int lane) : Component, IView
{
    private Image mImage_Icon = null!, mImage_Grade = null!;
    private Node mObj_Select = null!;

    public RectNode Build(Layout ui) => ui.Picture(Skin.Round).Tall(116).As(out mImage_Grade).With(
        ui.Icon(out mImage_Icon, 84).At(Align.Top, 0, -4),
        ui.Outlined(StringConstants.FARM_POSITION_NAMES[lane]).FontSize(22).Sized(160, 30).At(Align.Bottom, 0, 8),
        ui.Selection(out mObj_Select));

    public void Refresh(int selectedLane)
    {
        // If the worn ID has no costume row, the lane keeps what it showed before.
        if (DataManager.Costumes.TryGetValue(UserManager.Instance.GetCostumeID(lane), out var costume))
        {
            mImage_Icon.Sprite = Skin.Icon(costume.ResourceName);
            mImage_Grade.Sprite = ResourceManager.Instance.GradeBGSprites[costume.GradeType];
            mObj_Select.SetActive(lane == selectedLane);
        }
    }
}
