namespace Pellwick.Game.Core;

/// <summary>The value of one soup option at one grade.</summary>
[ProtoCsvSource("soup_stat")]
public sealed record SoupStatProto : Proto
{
    [DataKey("buff_type"), EnumValue] public SoupStatType Type { get; init; }
    [DataKey("grade"), EnumValue] public OptionGradeType Grade { get; init; }
    [DataKey("value")] public float Value { get; init; }
}
