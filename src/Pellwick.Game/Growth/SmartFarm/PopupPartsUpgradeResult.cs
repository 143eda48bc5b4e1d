/*
 * Announces an upgraded part; the slot is filled first, because the level given to OpenFor is read
 * back from it.
 */
namespace Pellwick.Game.Growth;

public sealed class PopupPartsUpgradeResult : UpgradeResultPopup
{
    private PartsSlot mSlot = null!;

    public WindowResult OpenPopup(SmartFarmPartsProto proto)
    {
        mSlot.SetupUpgradeResult(proto);
        return OpenFor(mSlot.Data!.Upgrade, proto.Name);
    }

    protected override RectNode BuildSubject(Layout ui) => ui.View(out mSlot).Sized(128).Scaled(1.9f);
}
