namespace Pellwick.Game.Core;

/// <summary>A lettuce, which draws smart-farm parts.</summary>
[ProtoCsvSource("lettuce")]
public sealed record LettuceProto : FarmCropProto;
