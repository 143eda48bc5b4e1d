namespace Pellwick.Game.Core;

/// <summary>A tomato, which draws farm skills.</summary>
[ProtoCsvSource("tomato")]
public sealed record TomatoProto : FarmCropProto
{
    /// <summary>Copies given of each skill drawn.</summary>
    [DataKey("skill_dupe")] public int SkillDupe { get; init; }
}
