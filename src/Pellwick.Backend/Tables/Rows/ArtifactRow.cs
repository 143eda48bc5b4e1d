/*
 * Takes grade_type and max_level from the artifact table, 0 when absent.
 */
namespace Pellwick.Backend.Tables;

internal sealed record ArtifactRow : TableRow
{
    public int GradeType { get; init; }
    public int MaxLevel { get; init; }
}
