namespace Pellwick.Game.Farms;

/// <summary>The farm that grows what the soup is made of.</summary>
public sealed class PopupBroccoliFarm() : PopupFarmBase(CropFarm.Broccoli)
{
    protected override PopupCropInfoBase InfoWindow => MainWindowLinker.Instance.PopupBroccoliInfo;
}
