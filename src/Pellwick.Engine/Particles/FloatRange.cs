namespace Pellwick.Engine.Particles;

/// <summary>A value that each particle draws for itself. A plain number converts to one that never varies.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);
}
