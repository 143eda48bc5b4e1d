namespace Pellwick.Game.Battle;

/// <summary>
/// The root panel of the battle scene. It holds the battle view, whose controller has the popups that every battle shares.
/// </summary>
public sealed class BattleWindowLinker : RootPanelBase
{
    public static BattleWindowLinker Instance => Shared<BattleWindowLinker>.Instance;
    public static BattleWindowLinker? InstanceOrNull => Shared<BattleWindowLinker>.InstanceOrNull;

    public PopupGuildRaidResult PopupGuildRaidResult => field ??= Layout.Create<PopupGuildRaidResult>(Node);

    protected override RectNode Build(Layout ui) => ui.Screen(BattleUIReferences.CreateView());

    protected override void OnCreate()
    {
        base.OnCreate();
        Shared<BattleWindowLinker>.Publish(this);
    }
}
