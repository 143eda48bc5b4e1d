namespace Pellwick.Game.Core;

/// <summary>A farm's look, with the skill it fires and the stats it gives.</summary>
[ProtoCsvSource("costume")]
public sealed record CostumeProto : Proto
{
    [DataKey("name")] public int Name { get; init; }
    [DataKey("resource_name")] public string ResourceName { get; init; } = "";
    [DataKey("skill_id")] public int SkillID { get; init; }
    [DataSplit("stat_type")] public int[] StatTypes { get; init; } = [];
    [DataSplit("stat_value")] public float[] StatValues { get; init; } = [];
    [DataKey("grade"), EnumValue] public GradeType GradeType { get; init; }
    [DataKey("display_type"), EnumValue] public DisplayType DisplayType { get; init; }
}
