namespace Pellwick.Game.Battle;

/// <summary>Small things adrift over a terrain: petals, snow, embers.</summary>
/// <param name="Sprite">Named as in the terrains' bundle.</param>
/// <param name="Wind">In units a second.</param>
/// <param name="Count">Over the widest view.</param>
/// <param name="Spin">In turns a second.</param>
public sealed record Weather(string Sprite, Vector2 Wind, int Count, float Spin = 0);
