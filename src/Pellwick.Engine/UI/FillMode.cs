namespace Pellwick.Engine.UI;

/// <summary>How an image shows only a share of itself. Reversed, each runs the other way.</summary>
public enum FillMode
{
    None,

    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}
