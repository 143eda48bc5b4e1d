/*
 * Shows a rabbit playing its attack clip above the result of an upgrade. The level comes from the
 * player's data, so the upgrade must be applied there before OpenPopup is called.
 */
namespace Pellwick.Game.Growth;

public sealed class PopupRabbitUpgradeResult : UpgradeResultPopup
{
    private static readonly Vector2 FIGURE_POSITION = new(0, -110);

    private readonly RabbitFigure mObj_Character = new();
    private Node mRect_CharacterParent = null!;

    public WindowResult OpenPopup(RabbitProto proto)
    {
        mObj_Character.Show(proto, mRect_CharacterParent, FIGURE_POSITION, "attack1");
        return OpenFor(UserManager.UserData.RabbitData[proto.ID].Upgrade, proto.Name);
    }

    public override void Close()
    {
        base.Close();
        // The figure is borrowed from a pool and has to go back when the window closes.
        mObj_Character.Release();
    }

    protected override RectNode BuildSubject(Layout ui) => ui.Stand(out mRect_CharacterParent, 1.7f);
}
