/*
 * Shows one card of the monthly package: a caption for its days over a fixed number of item cells.
 * Build must run first, as it makes the cells and the mark that Setup fills. PlayGetAnimation
 * belongs after a Setup with isDone true, since it replays only a mark that is already shown.
 */
namespace Pellwick.Game.Store;

/// <summary>One group of the monthly package's rewards, under the days on which it is paid.</summary>
public sealed class MonthlySupportRewardSlot(int days, int slotCount) : Component, IView
{
    private readonly List<ItemSlot> mItemSlots = [];
    private readonly TextColorOnOff mTextColor_Day = new(Palette.Gain, Palette.Brown);
    private Animator mAnim_Get = null!;

    public RectNode Build(Layout ui) => ui.Card(
        ui.Strong(days).FontSize(26).Having(mTextColor_Day),
        ui.Row(ui.Repeat(slotCount, index => ui.View<ItemSlot>().Sized(86).Into(mItemSlots).OnClick(() => OnClickItem(index)))).Gap(6))
        .Gap(6).Pad(new Insets(12, 10, 12, 18)).With(ui.TakenMark(out mAnim_Get));

    public void Setup(IReadOnlyList<PackageReward> rewards, bool isHighlight, bool isDone)
    {
        // A surplus is only logged: with 7 rewards and 6 cells, the first 6 are shown and the last
        // is left out.
        if (rewards.Count > mItemSlots.Count)
        {
            Log.Error($"MonthlySupportRewardSlot({Node.Name}): 보상 {rewards.Count}종인데 ItemSlot 은 {mItemSlots.Count}칸 — 프리팹에 칸을 더 만들 것.");
        }

        foreach (var (index, slot) in mItemSlots.Index())
        {
            slot.SetActive(index < rewards.Count);
            if (index < rewards.Count)
            {
                slot.SetupDailyReward(rewards[index].ItemID, rewards[index].Count);
            }
        }

        mTextColor_Day.OnOffColor(isHighlight);
        mAnim_Get.ShowTakenMark(isDone);
    }

    public void PlayGetAnimation()
    {
        if (mAnim_Get.IsTakenMarkShown())
        {
            mAnim_Get.PlayTakenMark();
        }
    }

    /// <summary>
    /// Reads the cell at the time of the click, so the info follows the latest Setup.
    /// </summary>
    private void OnClickItem(int index) => PackageItemSlot.ShowInfo(mItemSlots[index].Type, mItemSlots[index].ID);
}
