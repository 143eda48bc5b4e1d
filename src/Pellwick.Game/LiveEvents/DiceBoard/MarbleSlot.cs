/*
 * A square shows its reward and a highlight for the token, and its index is fixed at construction.
 * MarbleBoard calls Initialize to fill in the reward and switches the highlight as the token
 * moves. Reward stays null until then.
 */
namespace Pellwick.Game.LiveEvents;

/// <summary>One square of the dice board.</summary>
public sealed class MarbleSlot(int slotIndex) : Component, IView
{
    public const float SIZE = 96;

    private ItemSlot mItemSlot = null!;
    private Node mObj_Highlight = null!;

    public int SlotIndex => slotIndex;

    public bool IsStartingPoint => slotIndex == 0;

    public EventMarbleRewardProto? Reward { get; private set; }

    /// <summary>The count that is shown and granted.</summary>
    public int ResolvedCount { get; private set; }

    public void Initialize(EventMarbleRewardProto reward)
    {
        Reward = reward;
        // Worked out once and kept, so the number drawn on the square is the same one that
        // PopupEventMarble grants later.
        ResolvedCount = StageRewardHelper.ResolveEventRewardCount(reward.ItemType, reward.ItemCount);
        // Clears the mark from an earlier showing; PlaceToken and CoMoveToken take over from here.
        OffHighlight();
        mItemSlot.SetupQuest(reward.ItemID, ResolvedCount);
    }

    public void OnTokenArrival() => mObj_Highlight.SetActive(true);

    public void OffHighlight() => mObj_Highlight.SetActive(false);

    RectNode IView.Build(Layout ui) => ui.Stack(
        ui.View(out mItemSlot).Fill().OpensItemInfo(),
        ui.Selection(out mObj_Highlight).Playing(Motions.Pulse),
        IsStartingPoint ? ui.Tag(Tone.Red, Strings.MARBLE_START).FontSize(20).At(Align.Top, 0, 20) : null).Sized(SIZE);
}
