namespace Pellwick.Engine.UI;

public enum TransitionStyle
{
    Fade,

    /// <summary>A round hole that closes on the middle.</summary>
    Iris,

    /// <summary>Slats that close one after another from the top.</summary>
    Blinds,

    /// <summary>Diamonds that swell in a wave from a corner.</summary>
    Diamonds,

    /// <summary>A slanted edge that crosses from the left.</summary>
    Wipe,
}
