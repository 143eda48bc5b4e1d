/*
 * Gives the four farm part tables one shape, with grade and rank.
 */
namespace Pellwick.Backend.Tables;

internal sealed record PartRow : TableRow
{
    public int Grade { get; init; }
    public int Rank { get; init; }
}
