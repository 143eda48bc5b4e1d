/*
 * Shows one reward of the draw-count track and its state: locked, ready to claim, or claimed. The
 * state comes from the draws made and from the index of the next reward, so the cells show rewards
 * as claimed in index order.
 */
namespace Pellwick.Game.LiveEvents;

/// <summary>The reward for a number of draws in the cycle.</summary>
public sealed class LuckyGiftPointListCell : RecyclingCell, IRecyclingCell<LuckyGiftPointRewardProto>
{
    private ItemSlot mItemSlot = null!;
    private Label mText_NeedPoint = null!;
    private Node mObj_Lock = null!, mObj_Exclamation = null!, mObj_Get = null!;

    public LuckyGiftPointRewardProto ProtoData { get; private set; } = null!;

    public bool IsGet => mObj_Get.ActiveSelf;

    public void UpdateContent(LuckyGiftPointRewardProto row)
    {
        ProtoData = row;
        var (count, next) = (UserManager.UserData.LuckyGiftDrawCount, UserManager.UserData.LuckyGiftReward);
        var isReached = count >= row.Value;
        mText_NeedPoint.Text = $"{count}/{row.Value}";
        mText_NeedPoint.Color = isReached ? Palette.Gain : Palette.Brown;
        // With next at 2 and 50 draws, row 1 is claimed, row 2 at 50 draws gets the badge, and row
        // 3 at 100 stays locked. A later row that is already reached shows neither lock nor badge.
        mObj_Lock.SetActive(!isReached && row.Index >= next);
        mObj_Get.SetActive(row.Index < next);
        mObj_Exclamation.SetActive(isReached && row.Index == next);
        mItemSlot.SetupLuckyGift(
            row.RewardType, row.RewardID, StageRewardHelper.ResolveEventRewardCount(row.RewardType, row.RewardValue), GradeType.Normal);
    }

    /// <summary>Stamps the claimed mark, and waits until it has landed.</summary>
    public Routine CoGet()
    {
        // This changes the picture only; the next UpdateContent sets the mark from LuckyGiftReward
        // again.
        mObj_Get.SetActive(true);
        yield return Wait.RealSeconds(Motions.Stamp.Length);
    }

    protected override RectNode Build(Layout ui) => ui.Column(
        ui.View(out mItemSlot).Sized(96).With(
            ui.Icon(Skin.Lock, 34).At(Align.TopLeft, -4, 6).As(out mObj_Lock), ui.Done(out mObj_Get), ui.Badge(out mObj_Exclamation)),
        ui.Strong(out mText_NeedPoint).FontSize(22)).Gap(2).Aligned(Align.Bottom).OnClick(InvokeCellClick);
}
