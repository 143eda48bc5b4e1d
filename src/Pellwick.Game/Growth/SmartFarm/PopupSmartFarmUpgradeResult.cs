/*
 * Announces a gained farm level. The level is read from the player data on opening, so it must
 * have been raised by then. Close releases the figure that OpenPopup put on the stand.
 */
namespace Pellwick.Game.Growth;

public sealed class PopupSmartFarmUpgradeResult : UpgradeResultPopup
{
    private readonly FarmFigure mObj_Tower = new(scale: 0.5f, "attack1");
    private Node mTransform_SmartFarm = null!;

    public WindowResult OpenPopup()
    {
        mObj_Tower.ShowWorn(mTransform_SmartFarm);
        return OpenFor(UserManager.UserData.SmartFarmData.Level, Strings.SMART_FARM);
    }

    public override void Close()
    {
        base.Close();
        mObj_Tower.Release();
    }

    protected override RectNode BuildSubject(Layout ui) => ui.Stand(out mTransform_SmartFarm, 1.5f).At(Align.Center, 0, -50);
}
