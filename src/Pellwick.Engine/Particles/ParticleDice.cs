namespace Pellwick.Engine.Particles;

/// <summary>The particles' own random source, so that what is only shown never changes what a seeded battle rolls.</summary>
internal sealed class ParticleDice
{
    private static readonly PerRun<ParticleDice> sCurrent = new(() => new ParticleDice());

    private uint mState = 0x9E3779B9;

    public static ParticleDice Current => sCurrent.Value;

    /// <summary>From 0 up to, but not including, 1.</summary>
    public float Next()
    {
        mState ^= mState << 13;
        mState ^= mState >> 17;
        mState ^= mState << 5;
        return (mState >> 8) / (float)(1 << 24);
    }

    public float Next(FloatRange range) => range.Min + (range.Max - range.Min) * Next();
}
