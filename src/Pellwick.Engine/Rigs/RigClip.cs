namespace Pellwick.Engine.Rigs;

/// <summary>A named motion. Its duration is above 0 and its events are in order of time.</summary>
public sealed record RigClip(string Name, float Duration, RigTrack[] Tracks, RigEvent[] Events);
