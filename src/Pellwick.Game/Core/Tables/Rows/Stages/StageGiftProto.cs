namespace Pellwick.Game.Core;

/// <summary>A gift for having cleared a number of stages.</summary>
[ProtoCsvSource("stage_gift")]
public sealed record StageGiftProto : QuestProto;
