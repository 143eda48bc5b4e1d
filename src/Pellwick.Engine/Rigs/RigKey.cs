namespace Pellwick.Engine.Rigs;

/// <summary>A track's value at a share (0 to 1) of its clip.</summary>
public readonly record struct RigKey(float Phase, float Value, RigEase Ease);
