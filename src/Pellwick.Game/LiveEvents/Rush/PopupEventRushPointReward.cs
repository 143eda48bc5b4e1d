namespace Pellwick.Game.LiveEvents;

/// <summary>Shows what a point reward holds. It answers true when the player asks for it and its owner allows that.</summary>
public sealed class PopupEventRushPointReward : PopupBase<bool>
{
    private const int SLOT_COUNT = 4;

    private readonly List<ItemSlot> mItemSlot = [];
    private IPointRewardClaimer mOwner = null!;
    private int mIndex;

    public WindowResult<bool> OpenPopup(int[] rewardIds, int[] rewardValues, IPointRewardClaimer owner, int index)
    {
        var result = OpenForResult();
        (mOwner, mIndex) = (owner, index);
        mItemSlot.ForEach(slot => slot.SetActive(false));
        foreach (var (slot, id, count) in mItemSlot.Zip(rewardIds, rewardValues))
        {
            slot.SetActive(true);
            slot.SetupQuest(id, count);
        }

        return result;
    }

    public void OnClickGetItem()
    {
        if (ToastManager.Require(mOwner.CanClaimPointReward(mIndex, out var refusal), refusal))
        {
            CloseWith(true);
        }
    }

    protected override RectNode Build(Layout ui) => ui.Popup(ui.Header(Tone.Yellow, Strings.GUIDE_QUEST_POINT_REWARD, Close),
        ui.Showcase(Tone.Orange, 200, ui.Icon("guide_chest_open", 180).With(ui.Shine())),
        ui.Row(ui.Repeat(SLOT_COUNT, _ => ui.View<ItemSlot>().Sized(124).OpensItemInfo().Into(mItemSlot))),
        ui.Button(Tone.Green, Strings.QUEST_CLAIM, OnClickGetItem).Wide(280));
}
