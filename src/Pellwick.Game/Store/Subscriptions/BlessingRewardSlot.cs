/*
 * Draws a day's label, its items and a taken mark. Build makes as many cells as the largest day
 * needs, Setup fills them from the row's lines and hides the rest, and UpdateState sets the mark
 * from the number of shares left.
 */
namespace Pellwick.Game.Store;

/// <summary>One day's share of the blessing.</summary>
public sealed class BlessingRewardSlot : Component, IView
{
    private readonly List<ItemSlot> mItemSlots = [];
    private readonly List<Label> mItemNames = [];
    private Label mText_Day = null!;
    private Animator mAnim_Get = null!;
    private int mDayIndex, mStoreId;

    public RectNode Build(Layout ui) => ui.CardRow(
        ui.Tag(Tone.Purple, out mText_Day).FontSize(26).Sized(104, 52),
        ui.Row(ui.Repeat(BlessingPackageManager.DayItemCounts.Max(), _ => ui.Column(
            ui.View<ItemSlot>().Sized(88).Into(mItemSlots),
            ui.Note("").FontSize(20).OneLine().Into(mItemNames)).Gap(0).Wide(140))).Gap(4).Grow())
        .Tall(148).With(ui.TakenMark(out mAnim_Get));

    public void Setup(int dayIndex, int startIndex, int itemCount, StoreProto row, int remainCount)
    {
        (mDayIndex, mStoreId) = (dayIndex, row.ID);
        mText_Day.Text = StringTable.GetStringFormat(Strings.BLESSING_DAY, dayIndex + 1);
        var lines = PackageReward.LinesOf(row).Skip(startIndex).Take(itemCount).ToList();
        foreach (var (index, slot) in mItemSlots.Index())
        {
            // The cell's parent column holds the name as well, so hiding it removes both.
            slot.Node.Parent!.SetActive(index < lines.Count);
            if (index < lines.Count)
            {
                slot.Show(lines[index].Type, lines[index].ItemID, $"{lines[index].Count}");
                mItemNames[index].Text = slot.ItemName;
            }
        }

        UpdateState(remainCount);
    }

    /// <summary>
    /// With 2 shares left only day index 0 is marked, as it is below 3 - 2 = 1. With none left,
    /// every day is marked if the row has a purchase record, and no day otherwise.
    /// </summary>
    public void UpdateState(int remainCount) => mAnim_Get.ShowTakenMark(remainCount < 1
        ? UserManager.UserData.TotalPurchaseData.ContainsKey(mStoreId)
        : mDayIndex < BlessingPackageManager.DayItemCounts.Count - remainCount);

    public void GetReward() => mAnim_Get.PlayTakenMark();
}
