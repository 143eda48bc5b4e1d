namespace Pellwick.Game.Home;

/// <summary>The main scene's root panel.</summary>
public sealed partial class MainRootPanel : RootPanelBase
{
    public static MainRootPanel Instance => Shared<MainRootPanel>.Instance;

    /// <summary>Null outside the main scene.</summary>
    public static MainRootPanel? InstanceOrNull => Shared<MainRootPanel>.InstanceOrNull;

    protected override RectNode Build(Layout ui) => ui.Screen();

    protected override void OnCreate()
    {
        base.OnCreate();
        Shared<MainRootPanel>.Publish(this);
        GameInstanceManager.Instance.SetupOverlayCamera();
    }
}
