/*
 * Takes skill_id and resource_name from the costume table; an absent name is empty.
 */
namespace Pellwick.Backend.Tables;

internal sealed record CostumeRow : TableRow
{
    public int SkillId { get; init; }
    public string ResourceName { get; init; } = "";
}
