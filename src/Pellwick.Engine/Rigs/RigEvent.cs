namespace Pellwick.Engine.Rigs;

/// <summary>A named moment of a clip, in seconds from its start.</summary>
public readonly record struct RigEvent(string Name, float Time);
