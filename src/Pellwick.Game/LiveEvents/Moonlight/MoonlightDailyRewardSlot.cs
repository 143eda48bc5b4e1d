/*
 * Shows one day of the moonlight attendance: its number, up to four rewards and a done mark. The
 * popup calls Setup on each refresh, and GetReward after a saved claim to play the mark's
 * animation.
 */
namespace Pellwick.Game.LiveEvents;

public sealed class MoonlightDailyRewardSlot : Component, IView
{
    public const int MAX_REWARDS = 4;

    private readonly List<RewardSlot> mRewardSlots = [];
    private Label mText_Day = null!;
    private Image mImage_Top = null!;
    private Node mObj_Get = null!;

    public RectNode Build(Layout ui) => ui.Card(
        ui.Row(ui.Outlined(out mText_Day).FontSize(22)).Tall(40).On(Skin.Tag(Tone.Night)).As(out mImage_Top),
        ui.Row(ui.Repeat(MAX_REWARDS, _ => ui.View<RewardSlot>().Into(mRewardSlots)))).Gap(6).Pad(12).With(ui.Done(out mObj_Get));

    public void Setup(MoonlightDailyRewardProto row, int claimedCount)
    {
        row.Validate();
        mText_Day.Text = StringTable.GetStringFormat(Strings.MOONLIGHT_DAY_FORMAT, row.ID);
        // Day IDs count from 1: with two days claimed, days 1 and 2 show the mark, and day 3, the
        // next to claim, gets the yellow top.
        mObj_Get.SetActive(claimedCount >= row.ID);
        mImage_Top.Sprite = Skin.Tag(row.ID == claimedCount + 1 ? Tone.Yellow : Tone.Night);
        SetupRewardSlots(row);
    }

    public void SetupRewardSlots(MoonlightDailyRewardProto row)
    {
        foreach (var (index, slot) in mRewardSlots.Index())
        {
            // The index is tested first, so the row's arrays are read only for rewards it has.
            slot.SetActive(index < row.RewardCount && slot.Show(row.GetItemType(index), row.ItemIDs[index], row.ItemCounts[index]));
        }

        if (row.RewardCount > MAX_REWARDS)
        {
            Log.Error($"[MoonlightAttend] {row.RewardCount} rewards do not fit the {MAX_REWARDS} slots of day {row.ID}.");
        }
    }

    public void GetReward()
    {
        mObj_Get.SetActive(true);
        mObj_Get.GetInChildren<Animator>()!.Play();
    }
}
