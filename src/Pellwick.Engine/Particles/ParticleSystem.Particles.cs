/*
 * Keeps the live particles packed in the first ParticleCount entries of mParticles. Bursts come in
 * through Emit and the steady flow through EmitAlongPath; both end in Spawn, which appends.
 * OnAnimate runs MoveParticles before the emitter, so a particle is not aged in the step that
 * bears it. Draw changes no particle: it works out orbit, lift, size and alpha from age.
 */
namespace Pellwick.Engine.Particles;

// Birth, motion and drawing of the single particles.
public sealed partial class ParticleSystem
{
    /// <summary>
    /// Spawn drops what goes beyond this without a word.
    /// </summary>
    public const int MAX_PARTICLES = 512;

    /// <summary>
    /// Where the node stood at the last steady emission of a system that leaves particles behind.
    /// Restart clears it, so a trail does not stretch from where the node was before.
    /// </summary>
    private Vector2? mLastOrigin;

    /// <summary>The emitter's shape.</summary>
    public override Rect LocalBounds => Rect.FromCenter(ShapePosition, ShapeSize);

    /// <summary>Adds particles at once, whether the system plays or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Half a step in from each end: a burst of 4 over 0 to 360 flies at 45, 135, 225 and
            // 315 degrees, and no two share the seam.
            var share = style.FansOut ? (i + 0.5f) / count : ParticleDice.Current.Next();
            Spawn(share, style.LeavesBehind ? Node.LocalToWorld : default);
        }
    }

    /// <summary>
    /// Under a canvas, CanvasParticles calls the other Draw itself; being seen here too would draw
    /// the system twice.
    /// </summary>
    public override bool IsSeenBy(Camera camera) => ParticleCount > 0 && mCanvas is null && base.IsSeenBy(camera);

    protected internal override void Draw(DrawList list) => Draw(list, list.Transform, Color.White);

    internal void Draw(DrawList list, Matrix3x2 toScreen, Color tint)
    {
        if (style.Sprite is not { } sprite || toScreen.GetDeterminant() == 0)
        {
            return;
        }

        list.Additive = style.Additive;
        list.SnapToPixels = false;
        // Under a canvas the birthplace is ignored, so even a trail moves with its node there.
        var isInWorld = style.LeavesBehind && mCanvas is null;
        var bounds = sprite.Bounds;
        var stretch = Matrix3x2.CreateScale(style.Stretch);
        foreach (ref readonly var particle in mParticles.AsSpan(0, ParticleCount))
        {
            // Held particles outlive their lifetime and start over: age 2.5 of lifetime 2 gives
            // 0.25.
            var life = particle.Age / particle.Lifetime % 1;
            var size = particle.Size * (style.SizeOverLife?.Evaluate(life) ?? 1);
            var width = size * (style.WidthOverLife?.Evaluate(life) ?? 1);
            var turn = style.Orbit * particle.Age;
            var place = turn == 0 ? particle.Position : particle.Position.Rotated(turn);
            // Lift comes after flattening, so it keeps its full height, and the shape's position
            // comes last, so orbits circle that point.
            place.Y = place.Y * style.Flatten + (style.LiftOverLife?.Evaluate(life) ?? 0);
            place += ShapePosition;

            var angle = particle.Angle + particle.Spin * particle.Age;
            if (style.FacesTravel)
            {
                // A sprite's top is at 90 degrees, so a particle flying straight up needs no turn.
                angle += Maths.AngleOf(particle.Velocity with { Y = particle.Velocity.Y * style.Flatten }) + turn - 90;
            }

            var axis = angle == 0 ? Vector2.UnitX : Maths.Direction(angle);
            var local = new Matrix3x2(axis.X * width, axis.Y * width, -axis.Y * size, axis.X * size, place.X, place.Y) * stretch;
            list.Transform = isInWorld ? local * particle.Birthplace * list.View : local * toScreen;
            var alpha = particle.Color.A * (style.AlphaOverLife?.Evaluate(life) ?? 1);
            list.Draw(sprite, bounds, particle.Color.WithAlpha(alpha) * tint);
        }
    }

    // A frame's particles are strung along the way that the node came, so a fast missile leaves no gaps in its trail.
    private void EmitAlongPath(int count)
    {
        if (!style.LeavesBehind)
        {
            for (int i = 0; i < count; i++)
            {
                Spawn(ParticleDice.Current.Next(), default);
            }
            return;
        }

        var place = Node.LocalToWorld;
        var origin = place.Translation;
        for (int i = 1; i <= count; i++)
        {
            // Starting at 1 puts the last particle on the node and none on the previous origin: 4
            // particles over 8 units land at 2, 4, 6 and 8.
            place.Translation = Vector2.Lerp(mLastOrigin ?? origin, origin, (float)i / count);
            Spawn(ParticleDice.Current.Next(), place);
        }
        mLastOrigin = origin;
    }

    private void Spawn(float directionShare, in Matrix3x2 birthplace)
    {
        if (ParticleCount == MAX_PARTICLES)
        {
            return;
        }
        if (ParticleCount == mParticles.Length)
        {
            // Guesses the steady population so that the array seldom grows: burst 10, rate 20 and
            // lifetime 2 give 60. Doubling takes over when the guess falls short.
            var steady = Math.Max(style.Burst, 0) + Maths.CeilToInt(EmissionRate * StartLifetime * 1.25f);
            Array.Resize(ref mParticles, Math.Clamp(Math.Max(steady, ParticleCount * 2), 1, MAX_PARTICLES));
        }

        var dice = ParticleDice.Current;
        var heading = Maths.Direction(float.Lerp(style.Direction.Min, style.Direction.Max, directionShare));
        // Offsets run from -1 to 1 and are scaled by half the shape's size below. The disc's
        // square root spreads particles evenly by area: a draw of 0.25 gives radius 0.5, which
        // encloses a quarter of the disc.
        var offset = style.Shape switch
        {
            EmitterShape.Ring => heading,
            EmitterShape.Disc => Maths.Direction(dice.Next() * 360) * MathF.Sqrt(dice.Next()),
            _ => new Vector2(dice.Next(), dice.Next()) * 2 - Vector2.One,
        };
        mParticles[ParticleCount++] = new Particle
        {
            Birthplace = birthplace,
            Position = offset * ShapeSize / 2,
            Velocity = heading * dice.Next(style.Speed),
            Color = StartColor,
            Lifetime = dice.Next(style.Lifetime),
            Size = dice.Next(style.Size) * StartSizeMultiplier,
            Angle = dice.Next(style.Angle),
            Spin = dice.Next(style.Spin),
        };
    }

    private void MoveParticles(float delta)
    {
        var decay = style.Drag > 0 ? MathF.Exp(-style.Drag * delta) : 1;
        // The distance covered while speed decays within the step, so drag acts alike at any frame
        // rate. Without drag the division would be by zero.
        var travel = style.Drag > 0 ? (1 - decay) / style.Drag : delta;
        // Once a holding system stops, particles already past their lifetime go on the next move.
        var isHeld = style.Holds && IsPlaying;
        var kept = 0;
        foreach (ref var particle in mParticles.AsSpan(0, ParticleCount))
        {
            particle.Age += delta;
            if (isHeld || particle.Age < particle.Lifetime)
            {
                particle.Velocity.Y -= style.Gravity * delta;
                particle.Position += particle.Velocity * travel;
                particle.Velocity *= decay;
                // Survivors close the gaps in order; kept never passes the entry being read.
                mParticles[kept++] = particle;
            }
        }
        ParticleCount = kept;
    }
}
