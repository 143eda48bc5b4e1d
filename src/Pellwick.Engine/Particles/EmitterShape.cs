namespace Pellwick.Engine.Particles;

/// <summary>Where within an emitter's size its particles are born.</summary>
public enum EmitterShape
{
    Box,
    Disc,

    /// <summary>On the ellipse, on the ray that the particle flies along.</summary>
    Ring,
}
