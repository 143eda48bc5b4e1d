namespace Pellwick.Content.Rigs;

/// <summary>A built rig, the place where its recipe starts, and its portrait if it has one.</summary>
public sealed record CompiledRig(Word Name, RigData Data, RigPicture? Portrait);
