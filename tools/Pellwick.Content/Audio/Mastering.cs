namespace Pellwick.Content.Audio;

/// <summary>What every clip goes through last: a small room, no rumble, and its level.</summary>
internal static class Mastering
{
    /// <summary>How long the room rings on.</summary>
    public const float ROOM_SECONDS = 1.5f;

    private const float ECHO_FEEDBACK = 0.8f;
    private const float ECHO_BRIGHTNESS = 0.55f;
    private const float DIFFUSION = 0.6f;
    private const float RUMBLE_CUT = 0.004f;
    private const float SILENCE = 0.004f;
    private const int FADE_SAMPLES = 256;

    // Lengths in samples without a common factor, so that the echoes never line up.
    private static readonly int[] sEchoes = [1213, 1471, 1693, 1949, 2203, 2417];
    private static readonly int[] sDiffusers = [487, 179];

    public static float[] Finish(float[] mix, float room, float level, bool loops)
    {
        // A loop is led into by its own end, so the room and the filter reach its start as they will when it comes round.
        var leadIn = loops ? Math.Min(mix.Length, (int)(2 * ROOM_SECONDS * AudioClip.SAMPLE_RATE)) : 0;
        float[] samples = [.. mix.AsSpan(mix.Length - leadIn), .. mix];
        if (room > 0)
        {
            AddRoom(samples, room);
        }

        var (rumble, peak) = (0f, 0f);
        foreach (ref var sample in samples.AsSpan())
        {
            rumble += (sample - rumble) * RUMBLE_CUT;
            sample -= rumble;
            peak = Math.Max(peak, Math.Abs(sample));
        }
        foreach (ref var sample in samples.AsSpan())
        {
            sample *= level / peak;
        }
        return loops ? samples[leadIn..] : Trim(samples, level * SILENCE);
    }

    private static void AddRoom(float[] samples, float amount)
    {
        var wet = new float[samples.Length];
        foreach (var length in sEchoes)
        {
            var line = new float[length];
            var dulled = 0f;
            for (int i = 0, at = 0; i < samples.Length; i++, at = at + 1 < length ? at + 1 : 0)
            {
                wet[i] += line[at];
                dulled += (line[at] - dulled) * ECHO_BRIGHTNESS;
                line[at] = samples[i] + dulled * ECHO_FEEDBACK;
            }
        }
        foreach (var length in sDiffusers)
        {
            var line = new float[length];
            for (int i = 0, at = 0; i < samples.Length; i++, at = at + 1 < length ? at + 1 : 0)
            {
                var fed = wet[i] + line[at] * DIFFUSION;
                wet[i] = line[at] - fed * DIFFUSION;
                line[at] = fed;
            }
        }
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] += wet[i] * amount / sEchoes.Length;
        }
    }

    // Only so many effects play at once, so none may hold its place with a tail that nobody hears.
    private static float[] Trim(float[] samples, float silence)
    {
        var kept = samples[..(Array.FindLastIndex(samples, sample => Math.Abs(sample) > silence) + 1)];
        for (int i = 0; i < Math.Min(FADE_SAMPLES, kept.Length); i++)
        {
            kept[^(i + 1)] *= i / (float)FADE_SAMPLES;
        }
        return kept;
    }
}
