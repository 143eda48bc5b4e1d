/*
 * Draws one tier as a range label, an item slot for each reward and a frame for the player's own
 * tier. Build must run before Fill and SetMine, since it creates the views they change. The array
 * must not be empty: kind and range are read from its first row.
 */
namespace Pellwick.Game.Guild;

/// <summary>One reward tier: the rows that share a kind and a range.</summary>
public sealed class GuildRaidRewardListCell(GuildRaidRewardProto[] rewards) : Component, IView
{
    private const int OPEN_END = 99999;

    private readonly List<ItemSlot> mItems = [];
    private Label mText_Range = null!;
    private Node mObj_Mine = null!;

    public int Min => rewards[0].Min;
    public int Max => rewards[0].Max;

    /// <summary>
    /// A rank range whose max reaches OPEN_END is shown with its start alone, so 101 to 99999
    /// becomes the text of 101 and a tilde. Shares use one number when min equals max, and two
    /// otherwise.
    /// </summary>
    public static string FormatRange(int kind, int min, int max) => kind != GuildManager.RaidRewardKindContribution
        ? max >= OPEN_END && min != max ? $"{RankMark.TextOf(min)} ~" : RankMark.TextOf(min, max)
        : min == max ? StringTable.GetStringFormatKey(Strings.GUILD_RAID_CONTRIB_FORMAT, min)
        : DescriptionStringHelper.GetRegexStringFormat([$"{min}", $"{max}"], Strings.GUILD_RAID_CONTRIB_RANGE_FORMAT);

    public RectNode Build(Layout ui) => ui.CardRow(
        rewards[0] is { Kind: GuildManager.RaidRewardKindGuildRank, Min: 1, Max: 1 } ? ui.Icon(ResourceManager.Instance.GuildChampion) : null,
        ui.Strong(out mText_Range).FontSize(28).Left().Grow(),
        ui.Row([.. rewards.Select(row => ui.View<ItemSlot>().Sized(92).Into(mItems)
            .OnClick(() => ButtonItemInfo.OnClickItemInfo(row.ItemType, row.ItemID)))]).Gap(6))
        .With(ui.Selection(out mObj_Mine).Fill(-2));

    public void Fill()
    {
        mText_Range.Text = FormatRange(rewards[0].Kind, Min, Max);
        // Slots and rows pair up by position, as Build added one slot per row in the same order.
        foreach (var (slot, row) in mItems.Zip(rewards))
        {
            slot.SetupPackageItem(row.ItemType, row.ItemID, row.ItemCount);
        }
    }

    /// <summary>
    /// Both ends count: a tier from 10 to 20 holds 10 and 20.
    /// </summary>
    public bool Contains(int percent) => Min <= percent && percent <= Max;

    public void SetMine(bool mine) => mObj_Mine.SetActive(mine);
}
