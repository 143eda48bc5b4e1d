namespace Pellwick.Engine.Animation;

/// <summary>A decoration, such as a particle system, that can stand still to save power.</summary>
public interface ILowPowerAware
{
    bool IsPaused { get; set; }
}
