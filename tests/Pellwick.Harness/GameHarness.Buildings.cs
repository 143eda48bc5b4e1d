namespace Pellwick.Harness;

public sealed partial class GameHarness
{
    /// <summary>From the main screen: walks into the village, brings a building into view and taps it.</summary>
    public GameHarness OpenBuilding(BuildType type)
    {
        var home = Window<MainRootPanel>();
        Click(home.GetBottomButton(MainBottomType.Village)).Until(() => home.GetVillageScroll()!.ScrollEnabled);
        var building = MainRootPanel.Instance.FindVillageBuild(type)!;
        var camera = FieldCamera.Find()!.Value;
        camera.Frame(building.Node.Position.Y, camera.Size);
        return Play(0.1f).Click(building).Settle();
    }
}
