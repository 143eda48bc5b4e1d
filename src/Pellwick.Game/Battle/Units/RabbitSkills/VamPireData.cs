namespace Pellwick.Game.Battle;

/// <summary>Life steal: each attack heals this share of the rabbit's damage.</summary>
public sealed record VamPireData(float VampirePercent);
