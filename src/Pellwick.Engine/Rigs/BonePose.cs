namespace Pellwick.Engine.Rigs;

/// <summary>Where a bone stands in its parent: world units, y up, radians anticlockwise. Alpha is handed down to its children.</summary>
public record struct BonePose(Vector2 Position, float Angle, Vector2 Scale, float Alpha)
{
    public static BonePose Identity => new(Vector2.Zero, 0, Vector2.One, 1);

    public readonly Matrix3x2 Matrix
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Angle);
            return new Matrix3x2(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, Position.X, Position.Y);
        }
    }

    /// <summary>Turns the short way round, so that a finished somersault does not unwind.</summary>
    public static BonePose Blend(in BonePose from, in BonePose to, float amount) => new(
        Vector2.Lerp(from.Position, to.Position, amount),
        to.Angle + MathF.IEEERemainder(from.Angle - to.Angle, MathF.Tau) * (1 - amount),
        Vector2.Lerp(from.Scale, to.Scale, amount),
        float.Lerp(from.Alpha, to.Alpha, amount));
}
