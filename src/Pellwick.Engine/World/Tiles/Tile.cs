namespace Pellwick.Engine.World;

/// <summary>What a cell holds. The sprite's pivot lies on the middle of the cell; a tile without a sprite only marks the cell.</summary>
public sealed record Tile(Sprite? Sprite);
