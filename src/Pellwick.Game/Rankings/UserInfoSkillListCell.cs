/*
 * Wraps a SkillSlot as a list cell and passes each skill on to it.
 */
namespace Pellwick.Game.Rankings;

public sealed class UserInfoSkillListCell : RecyclingCell, IRecyclingCell<SkillData>
{
    private SkillSlot mSkillSlot = null!;

    public void UpdateContent(SkillData data) => mSkillSlot.SetupUserInfo(data);

    protected override RectNode Build(Layout ui) => ui.View(out mSkillSlot);
}
