/*
 * Shows the upgraded skill's slot at double size; OpenPopup needs the skill in the player's data,
 * where it reads the level.
 */
namespace Pellwick.Game.Growth;

public sealed class PopupSkillUpgradeResult : UpgradeResultPopup
{
    private SkillSlot mSkillSlot = null!;

    public WindowResult OpenPopup(SkillProto proto)
    {
        mSkillSlot.SetupUpgradeResult(proto);
        return OpenFor(UserManager.UserData.SkillData[proto.ID].Upgrade, proto.Name);
    }

    protected override RectNode BuildSubject(Layout ui) => ui.View(out mSkillSlot).Sized(120).Scaled(2);
}
