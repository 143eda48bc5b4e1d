namespace Pellwick.Game.Core;

/// <summary>The volume groups of the sound options.</summary>
public enum VolumnGroup
{
    Music = 0,
    Effect = 1,
}
