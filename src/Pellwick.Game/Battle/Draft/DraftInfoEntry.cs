namespace Pellwick.Game.Battle;

/// <summary>A picked card with its level after the latest pick, in one skill column or in none.</summary>
public sealed record DraftInfoEntry(CardDraftProto Card, int Level, int Column);
