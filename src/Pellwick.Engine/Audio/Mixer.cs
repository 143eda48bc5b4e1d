namespace Pellwick.Engine.Audio;

/// <summary>Sums the playing sources for the host's sound device. The host calls it between frames, on the game's thread.</summary>
public sealed class Mixer
{
    private static readonly PerRun<Mixer> sCurrent = new(() => new Mixer());

    private readonly List<AudioSource> mSources = [];

    public static Mixer Current => sCurrent.Value;

    public float MasterVolume { get; set; } = 1;

    /// <summary>Fills the buffer with the next mono samples, clamped to -1..1.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        foreach (var source in mSources)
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

        foreach (ref var sample in output)
        {
            sample = Math.Clamp(sample * MasterVolume, -1, 1);
        }
    }

    internal void Add(AudioSource source) => mSources.Add(source);

    internal void Remove(AudioSource source) => mSources.Remove(source);
}
