namespace Pellwick.Game.Core;

/// <summary>The wheel of one roulette level. The lists are parallel.</summary>
[ProtoCsvSource("event_roulette_level")]
public sealed record EventRouletteLevelProto : Proto
{
    [DataSplit("items")] public int[] Items { get; init; } = [];
    [DataSplit("counts")] public int[] Counts { get; init; } = [];
    [DataSplit("percents")] public float[] Percents { get; init; } = [];
}
