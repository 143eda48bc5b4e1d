namespace Pellwick.Game.Battle;

/// <summary>A card picked in this battle, at its latest level.</summary>
/// <param name="Column">The farm-skill column it was offered for, or -1.</param>
public readonly record struct PickedDraft(int CardID, int Column, int Level);
