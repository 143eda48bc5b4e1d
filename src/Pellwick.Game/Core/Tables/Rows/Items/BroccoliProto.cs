namespace Pellwick.Game.Core;

/// <summary>A broccoli, which draws soup ingredients.</summary>
[ProtoCsvSource("broccoli")]
public sealed record BroccoliProto : CropProto
{
    [DataKey("draw_count")] public int DrawCount { get; init; }
}
