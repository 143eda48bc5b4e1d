/*
 * Holds one card of the level-up draft, filled from the card_draft columns that the attributes
 * name. Cards refer to each other by number through OpenID and LockID. Lists start out empty and
 * ResourcesName as an empty string, so a row built without them holds no null there.
 */
namespace Pellwick.Game.Core;

/// <summary>One card of the level-up draft.</summary>
[ProtoCsvSource("card_draft")]
public sealed record CardDraftProto : Proto
{
    [DataKey("name")] public int Name { get; init; }
    [DataKey("desc")] public int Desc { get; init; }
    [DataKey("percent")] public float Percent { get; init; }
    [DataKey("resources_name")] public string ResourcesName { get; init; } = "";
    /// <summary>
    /// Record equality compares this array by reference, so two rows with equal numbers in separate
    /// arrays are not equal.
    /// </summary>
    [DataSplit("increase_stat")] public float[] IncreaseStat { get; init; } = [];
    [DataKey("levelup_count")] public int LevelUpCount { get; init; }
    [DataKey("draft_type"), EnumValue] public DraftType DraftType { get; init; }
    [DataKey("draft_apply_type"), EnumValue] public DraftApplyType DraftApplyType { get; init; }
    [DataKey("grade_type"), EnumValue] public GradeType GradeType { get; init; }

    /// <summary>The cards that picking this one opens.</summary>
    [DataSplit("open_id")] public int[] OpenID { get; init; } = [];

    /// <summary>The cards that picking this one locks.</summary>
    [DataSplit("lock_id")] public int[] LockID { get; init; } = [];

    [DataKey("display_type"), EnumValue] public DisplayType DisplayType { get; init; }
    [DataKey("farm_scope")] public int FarmScope { get; init; }
}
