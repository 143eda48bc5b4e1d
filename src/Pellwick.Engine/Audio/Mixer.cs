namespace Pellwick.Engine.Audio;

/// <summary>Sums the playing sources for the host's sound device. The device may call it from a thread of its own.</summary>
public sealed class Mixer
{
    // What is left of the limiter's hold after a sample: it lets go in about a tenth of a second.
    private const float LIMITER_RELEASE = 0.9998f;

    private static readonly PerRun<Mixer> sCurrent = new(() => new Mixer());

    private readonly List<AudioSource> mSources = [];
    private readonly Lock mLock = new();
    private float mLoudest = 1;

    public static Mixer Current => sCurrent.Value;

    public float MasterVolume { get; set; } = 1;

    /// <summary>Fills the buffer with the next mono samples. A pile of sounds is turned down to stay within -1..1.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (mLock)
        {
            foreach (var source in mSources)
            {
                AddSamples(source, output);
            }
        }

        foreach (ref var sample in output)
        {
            sample *= MasterVolume;
            mLoudest = Math.Max(Math.Max(1, mLoudest * LIMITER_RELEASE), Math.Abs(sample));
            sample /= mLoudest;
        }
    }

    internal void Add(AudioSource source)
    {
        lock (mLock)
        {
            mSources.Add(source);
        }
    }

    internal void Remove(AudioSource source)
    {
        lock (mLock)
        {
            mSources.Remove(source);
        }
    }

    private static void AddSamples(AudioSource source, Span<float> output)
    {
        var samples = source.Clip!.Samples;
        var cursor = source.Cursor;
        for (var i = 0; i < output.Length && cursor < samples.Length; i++)
        {
            output[i] += samples[cursor++] * source.Volume;
            if (source.Loop && cursor == samples.Length)
            {
                cursor = 0;
            }
        }

        source.Cursor = cursor;
    }
}
