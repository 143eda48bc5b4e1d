namespace Pellwick.Engine.UI;

/// <summary>How a control shows that it is pressed or switched off.</summary>
public enum ControlTransition
{
    None,

    /// <summary>Its colours tint it.</summary>
    Tint,

    /// <summary>Its colours tint it, and it sinks while pressed.</summary>
    Press,
}
