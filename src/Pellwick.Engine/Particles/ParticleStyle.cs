namespace Pellwick.Engine.Particles;

/// <summary>How a system emits and how its particles look and move. In world units, seconds and degrees. Immutable.</summary>
public sealed record ParticleStyle
{
    /// <summary>Without one the system draws nothing and only keeps time.</summary>
    public Sprite? Sprite { get; init; }

    public bool Additive { get; init; }

    public float StartDelay { get; init; }

    /// <summary>How long it emits; for a loop, the time from burst to burst.</summary>
    public float Duration { get; init; }

    public bool Loops { get; init; }
    public int Burst { get; init; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; }

    /// <summary>The burst comes once and stays, running through its life again and again: the body of a missile, a shield.</summary>
    public bool Holds { get; init; }

    /// <summary>Particles stay where they were born when the node moves on, as a trail does.</summary>
    public bool LeavesBehind { get; init; }

    public EmitterShape Shape { get; init; }

    /// <summary>The shape's whole width and height.</summary>
    public Vector2 ShapeSize { get; init; }

    public FloatRange Lifetime { get; init; } = 1;
    public FloatRange Direction { get; init; } = new(0, 360);

    /// <summary>A burst shares the directions out evenly instead of drawing them.</summary>
    public bool FansOut { get; init; }

    public FloatRange Speed { get; init; }

    /// <summary>Downward acceleration; smoke has less than 0.</summary>
    public float Gravity { get; init; }

    /// <summary>The rate at which speed decays, so a particle comes to rest after speed / drag units.</summary>
    public float Drag { get; init; }

    /// <summary>Degrees a second around the emitter.</summary>
    public float Orbit { get; init; }

    /// <summary>Scales the height of the paths but not of the sprites, which lays a ring on the ground.</summary>
    public float Flatten { get; init; } = 1;

    /// <summary>Scales the whole picture, paths and sprites alike, without touching the node.</summary>
    public Vector2 Stretch { get; init; } = Vector2.One;

    /// <summary>A factor on the sprite's own size.</summary>
    public FloatRange Size { get; init; } = 1;

    public FloatRange Angle { get; init; }
    public FloatRange Spin { get; init; }

    /// <summary>The sprite's top points the way the particle moves.</summary>
    public bool FacesTravel { get; init; }

    public Color Color { get; init; } = Color.White;

    /// <summary>The curves run over a particle's life, from 0 to 1.</summary>
    public Curve? SizeOverLife { get; init; }

    public Curve? WidthOverLife { get; init; }
    public Curve? AlphaOverLife { get; init; }

    /// <summary>How far above its path the particle is drawn.</summary>
    public Curve? LiftOverLife { get; init; }
}
