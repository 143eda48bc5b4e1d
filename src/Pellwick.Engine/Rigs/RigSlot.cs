namespace Pellwick.Engine.Rigs;

/// <summary>A place on a bone that shows one attachment at a time. Slots are listed back to front.</summary>
public sealed record RigSlot(string Name, int Bone, int SetupAttachment);
