namespace Pellwick.Engine.Audio;

/// <summary>A mono sound. Its samples are read at first use, so a run that nobody hears never loads its music.</summary>
public sealed class AudioClip(string name, int sampleCount, Func<float[]> readSamples)
{
    public const int SAMPLE_RATE = 44100;

    private readonly Lazy<float[]> mSamples = new(readSamples);
    private float? mPeak;

    public AudioClip(string name, float[] samples) : this(name, samples.Length, () => samples)
    {
    }

    public string Name => name;
    public int SampleCount => sampleCount;
    public float Length => sampleCount / (float)SAMPLE_RATE;
    public ReadOnlySpan<float> Samples => mSamples.Value;

    /// <summary>The largest sample, or 0 when none is positive.</summary>
    public float Peak => mPeak ??= mSamples.Value.Aggregate(0f, Math.Max);
}
