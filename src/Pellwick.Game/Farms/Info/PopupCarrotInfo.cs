/*
 * Adds the first-rabbit guide's hand to the shared crop window: opening may show the hint, and an
 * accepted click hides it.
 */
namespace Pellwick.Game.Farms;

/// <summary>A carrot. The first-rabbit guide points at its open button.</summary>
public sealed class PopupCarrotInfo() : PopupCropInfoBase(new CarrotYield(), CropFarm.Carrot.Tutorial)
{
    private static readonly Vector2 GUIDE_HINT_OFFSET = new(50, 30);

    public override WindowResult OpenPopup(int itemID, FarmData? data)
    {
        // The base must run first, because OpenButton is null until the ready panel is shown.
        var result = base.OpenPopup(itemID, data);
        if (FirstRabbitGuide.CurrentStep == FirstRabbitGuideStep.HarvestCarrot)
        {
            ContentLock_Hand.InstanceOrNull?.ShowHint(OpenButton, GUIDE_HINT_OFFSET);
        }

        return result;
    }

    protected override void OnOpenAccepted()
    {
        if (FirstRabbitGuide.IsRunning)
        {
            ContentLock_Hand.InstanceOrNull?.HideHint();
        }
    }
}
