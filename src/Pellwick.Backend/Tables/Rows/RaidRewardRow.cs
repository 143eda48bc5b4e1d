/*
 * Takes one guild_raid_reward row: its kind, min and max, and the item's type, id and count.
 */
namespace Pellwick.Backend.Tables;

internal sealed record RaidRewardRow : TableRow
{
    public int Kind { get; init; }
    public int Min { get; init; }
    public int Max { get; init; }
    public int ItemType { get; init; }
    public int ItemId { get; init; }
    public int ItemCount { get; init; }
}
