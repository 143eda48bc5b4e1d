/*
 * Shows one skill's slot and name in a recycled cell of the Magic Library. UpdateContent replaces
 * ProtoData on each reuse, and PopupSkill reads it from the clicked cell to know which skill to
 * open.
 */
namespace Pellwick.Game.Growth;

public sealed class SkillListCell : RecyclingCell, IRecyclingCell<SkillProto>
{
    private SkillSlot mSkillSlot = null!;
    private Label mText_Name = null!;

    public SkillProto ProtoData { get; private set; } = null!;

    public void UpdateContent(SkillProto data)
    {
        mSkillSlot.Setup(ProtoData = data);
        mText_Name.Text = StringTable.GetString(data.Name);
    }

    protected override RectNode Build(Layout ui) =>
        ui.Card(ui.View(out mSkillSlot).Sized(148, SlotBase.LIST_HEIGHT), ui.Strong(out mText_Name).FontSize(22)).Pad(8, 10)
            .OnClick(() => Node.GetInParent<PopupSkill>()!.OnClickSkill(this));
}
