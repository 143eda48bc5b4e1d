/*
 * Previews the rewards of one track step and returns the player's decision to the window that
 * opened it. OpenPopup stores the owner and index, and OnClickGetItem asks that owner before
 * closing with true. Nothing is granted here: the caller waits for the answer and does that
 * itself.
 */
namespace Pellwick.Game.LiveEvents;

/// <summary>Shows what a step of a point track holds. It answers true when the player claims it and its owner agrees.</summary>
public sealed class PopupEventRushPointReward : PopupBase<bool>
{
    public const int SLOT_COUNT = 4;

    private readonly List<ItemSlot> mItemSlot = [];
    private IPointRewardClaimer? mOwner;
    private int mIndex;

    public WindowResult<bool> OpenPopup(int[] rewardIds, int[] rewardValues, IPointRewardClaimer owner, int index)
    {
        var result = OpenForResult();
        (mOwner, mIndex) = (owner, index);
        // Slots beyond the shorter of the two arrays are hidden, so two rewards fill two of the
        // four slots.
        mItemSlot.ShowRewards(rewardIds, rewardValues);
        return result;
    }

    public void OnClickGetItem()
    {
        // A refusal shows the owner's reason and leaves the popup open.
        if (mOwner is not null && ToastManager.Require(mOwner.CanClaimPointReward(mIndex, out var reason), reason))
        {
            CloseWith(true);
        }
    }

    protected override RectNode Build(Layout ui) => ui.Popup(Strings.EVENT_POINT_REWARD_TITLE, Close,
        ui.Showcase(Tone.Purple, 340,
            ui.Icon("event_chest", 150).Playing(Motions.Bob).At(Align.Top, 0, -24),
            ui.Row(ui.Repeat(SLOT_COUNT, _ => ui.View<ItemSlot>().Sized(120).Into(mItemSlot).OpensItemInfo())).At(Align.Bottom, 0, 28)),
        ui.Button(Tone.Green, Strings.QUEST_CLAIM, OnClickGetItem).Wide(320));
}
