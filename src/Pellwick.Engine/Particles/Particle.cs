namespace Pellwick.Engine.Particles;

internal struct Particle
{
    /// <summary>From the emitter's coordinates at birth to the world, for a particle that is left behind.</summary>
    public Matrix3x2 Birthplace;

    public Vector2 Position;
    public Vector2 Velocity;
    public Color Color;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Angle;
    public float Spin;
}
