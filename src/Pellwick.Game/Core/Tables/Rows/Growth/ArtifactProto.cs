namespace Pellwick.Game.Core;

/// <summary>One artifact. Its lists hold an entry per ten levels; a hurdle is the step that completes ten.</summary>
[ProtoCsvSource("artifact")]
public sealed record ArtifactProto : Proto, IStatefulProto
{
    private const int LEVELS_PER_ENTRY = 10;

    [DataKey("name")] public int Name { get; init; }
    [DataKey("resources_name")] public string ResourceName { get; init; } = "";
    [DataKey("buff_type"), EnumValue] public ArtifactType BuffType { get; init; }
    [DataKey("grade_type"), EnumValue] public GradeType GradeType { get; init; }
    [DataKey("default_value")] public float DefaultValue { get; init; }
    [DataSplit("buff_value")] public float[] BuffValue { get; init; } = [];
    [DataSplit("buff_hurdle_value")] public float[] BuffHurdleValue { get; init; } = [];
    [DataSplit("buff_percent")] public float[] BuffPercent { get; init; } = [];
    [DataSplit("buff_hurdle_percent")] public float[] BuffHurdlePercent { get; init; } = [];
    [DataKey("max_level")] public int MaxLevel { get; init; }
    [DataKey("sort")] public int Sort { get; init; }

    /// <summary>How many of this artifact the last draw gave.</summary>
    public int DrawGetCount { get; set; }

    public float Value(int level)
    {
        var value = DefaultValue;
        for (var step = 0; step < level; step++)
        {
            value += AtLevel(BuffValue, BuffHurdleValue, step);
        }

        return value;
    }

    /// <summary>The chance, from 0 to 100, that the upgrade from a level succeeds.</summary>
    public float Percent(int level) => level == 1 ? 100 : AtLevel(BuffPercent, BuffHurdlePercent, level);

    // Leaves out the run-time state, which changes while the row sits in a set.
    public override int GetHashCode() => ID;

    // Levels past the end of a list go on with its last entry.
    private static float AtLevel(float[] ordinary, float[] hurdle, int level)
    {
        var list = level % LEVELS_PER_ENTRY == LEVELS_PER_ENTRY - 1 ? hurdle : ordinary;
        return list.Length == 0 ? 0 : list[Math.Clamp(level / LEVELS_PER_ENTRY, 0, list.Length - 1)];
    }
}
