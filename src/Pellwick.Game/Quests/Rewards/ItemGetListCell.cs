namespace Pellwick.Game.Quests;

/// <summary>One entry of <see cref="PopupItemGetResult"/>. It pops in whenever it is activated.</summary>
public sealed class ItemGetListCell : Component, IView
{
    private RewardSlot mSlot = null!;
    private GradeFlare mFlare = null!;
    private Label mText_Name = null!;

    public GradeType GradeType { get; private set; }

    public RectNode Build(Layout ui) => ui.Stack(
        ui.Stack(ui.View(out mFlare), ui.View(out mSlot).Fill()).Sized(128).At(Align.Center, 0, 24),
        ui.Paragraph(out mText_Name).FontSize(22).Aligned(Align.Top).Sized(144, 56).At(Align.Center, 0, -76)).Sized(140, 220).Playing(Motions.PopIn);

    public void UpdateContent(ItemData data)
    {
        if (!mSlot.Show(data.ItemType, data.ItemID, (int)data.ItemCount))
        {
            Log.Error($"[ItemGetListCell] 해소할 수 없는 보상 ID {data.ItemID} (type={data.ItemType}) — 칸을 건너뛴다.");
        }

        mText_Name.Text = mSlot.Shown is null ? "" : mSlot.ItemName;
        GradeType = GradeOf(data.ItemType, mSlot.Shown);
        mFlare.Play(GradeType);
    }

    /// <summary>The slot's grade, but for skills, and for broccolis, which this window does not grade though their slots do.</summary>
    private static GradeType GradeOf(ItemType type, SlotBase? shown) => shown switch
    {
        null => GradeType.Normal,
        SkillSlot => GradeType.Magic,
        _ when ItemCategoryHelper.IsBroccoli(type) => GradeType.Normal,
        _ => shown.Grade,
    };
}
