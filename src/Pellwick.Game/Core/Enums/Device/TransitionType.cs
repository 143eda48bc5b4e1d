namespace Pellwick.Game.Core;

/// <summary>Screen transition styles.</summary>
public enum TransitionType
{
    Default = 0,
}
