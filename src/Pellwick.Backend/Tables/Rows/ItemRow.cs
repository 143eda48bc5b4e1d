/*
 * Takes an item's type, link_value and daily_init_value, each 0 when absent.
 */
namespace Pellwick.Backend.Tables;

internal sealed record ItemRow : TableRow
{
    public int ItemType { get; init; }
    public int LinkValue { get; init; }
    public int DailyInitValue { get; init; }
}
