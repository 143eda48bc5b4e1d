namespace Pellwick.Game.Core;

/// <summary>One entry of the cycle that decides which crop a stage clear pays.</summary>
[ProtoCsvSource("stage_crop_cycle")]
public sealed record StageCropCycleProto : Proto
{
    [DataKey("crop_type"), EnumValue] public FarmType CropType { get; init; }
    [DataKey("grade")] public int Grade { get; init; }
}
