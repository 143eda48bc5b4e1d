/*
 * Shows a list of rewards in reusable item slots. Show hides the slots, then reveals and fills one
 * for each reward, creating a slot only when none is left; the caller's fill action decides what a
 * slot displays.
 */
namespace Pellwick.Game.Battle;

/// <summary>A grid of item slots that grows to the longest list it has shown. Its slots pop in one after another.</summary>
public sealed class RewardSlots(int columns, float rowGap = Layout.GAP) : Component, IView
{
    private const float COLUMN_GAP = 22;
    private const float POP_INTERVAL = 0.07f;

    private readonly List<ItemSlot> mSlots = [];

    /// <summary>
    /// Slots beyond the current list stay in mSlots but hidden, so they are filtered out here.
    /// </summary>
    public IEnumerable<ItemSlot> Shown => mSlots.Where(slot => slot.Node.ActiveSelf);

    public RectNode Build(Layout ui) => ui.Grid(columns, SlotBase.SIZE, SlotBase.SIZE).Pad(0, 8)
        .Set<GridLayout>(grid => grid.Spacing = new Vector2(COLUMN_GAP, rowGap));

    public void Show<T>(IEnumerable<T> rewards, Action<ItemSlot, T> fill)
    {
        mSlots.ForEach(slot => slot.SetActive(false));
        foreach (var (index, reward) in rewards.Index())
        {
            // The index rises by one, so at most one slot is missing at each step.
            if (index == mSlots.Count)
            {
                // The third slot, index 2, waits 0.14 and is at full size at 0.44.
                var delay = index * POP_INTERVAL;
                Node.AddChild(Layout.Kit.View<ItemSlot>().Into(mSlots)
                    .Playing(new Clip("Pop").Scale("", (delay, 0), (delay + 0.3f, 1, Ease.OutBack))));
            }

            mSlots[index].SetActive(true);
            fill(mSlots[index], reward);
        }
    }

    public void ShowDungeonRewards(IEnumerable<(int ItemId, int Count)> rewards) =>
        Show(rewards, (slot, reward) => slot.SetupDungeon(reward.ItemId, reward.Count));
}
