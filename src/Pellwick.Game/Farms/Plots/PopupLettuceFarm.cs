namespace Pellwick.Game.Farms;

/// <summary>The farm that grows parts for the smart farm.</summary>
public sealed class PopupLettuceFarm() : PopupFarmBase(CropFarm.Lettuce)
{
    protected override PopupCropInfoBase InfoWindow => MainWindowLinker.Instance.PopupLettuceInfo;

    public override void Close()
    {
        base.Close();
        ContentLock_Hand.Step(TutorialType.Lettuce_Close, TutorialType.Rabbit_Main, Node);
    }
}
