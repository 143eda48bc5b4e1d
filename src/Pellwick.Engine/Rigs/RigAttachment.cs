namespace Pellwick.Engine.Rigs;

/// <summary>One of the things that a slot can show. Each skin has a picture of its own for it.</summary>
public sealed record RigAttachment(int Slot, string Name)
{
    /// <summary>In place of an attachment's index: the slot is empty.</summary>
    public const int NONE = -1;

    /// <summary>In place of an attachment's index: the clip leaves the slot as it is.</summary>
    public const int UNCHANGED = -2;
}
