namespace Pellwick.Engine.Rigs;

/// <summary>What a track drives. Moves and turns add to the set-up pose; scales and alpha multiply it.</summary>
public enum RigChannel : byte
{
    X,
    Y,
    Turn,
    Scale,
    ScaleX,
    ScaleY,

    /// <summary>Scales the height and keeps the area.</summary>
    Squash,
    Alpha,

    /// <summary>The one channel of slots: its values are attachment indices.</summary>
    Show,
}
