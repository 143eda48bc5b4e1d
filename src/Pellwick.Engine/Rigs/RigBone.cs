namespace Pellwick.Engine.Rigs;

/// <summary>A joint. Parents come before their children; the root's parent is -1.</summary>
public sealed record RigBone(string Name, int Parent, BonePose Setup);
