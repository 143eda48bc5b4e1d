namespace Pellwick.Game.Home;

/// <summary>The main scene's root panel.</summary>
public sealed partial class MainRootPanel : RootPanelBase
{
    public static MainRootPanel Instance => Shared<MainRootPanel>.Instance;

    /// <summary>Null outside the main scene.</summary>
    public static MainRootPanel? InstanceOrNull => Shared<MainRootPanel>.InstanceOrNull;

    public override void OnAfterAdd()
    {
        base.OnAfterAdd();
        if (PopupChangeNickname.IsAccountUnnamed)
        {
            WindowManager.Instance.EnqueueAutoPopup(CoAskForNickname);
        }
    }

    protected override RectNode Build(Layout ui) => ui.Screen(
        ui.View<ChatController>().Wide(420).At(Align.Bottom, 0, 160).OnClick(() => MainWindowLinker.Instance.PopupChat.OpenPopup()),
        BattleUIReferences.CreateView().Hidden().As(out mBattleViewRoot));

    protected override void OnCreate()
    {
        base.OnCreate();
        Shared<MainRootPanel>.Publish(this);
        GameInstanceManager.Instance.SetupOverlayCamera();
        SetupBattleUIOwner();
        RefreshStageView();
    }

    private static Routine CoAskForNickname()
    {
        yield return Wait.Frame;
        yield return MainWindowLinker.Instance.PopupChangeNickname.OpenPopup();
    }
}
