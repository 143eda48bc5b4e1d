/*
 * Renders one oscillator of a patch into a buffer that its voices share. The constructor takes the
 * keys it knows out of the settings and leaves the rest for the caller's Finish to refuse. Patch
 * sizes the buffer by SampleCount and then calls AddTo, which works out pitch, modulation depth,
 * level and filter slope once per control block, and runs wave, filter and envelope for each
 * sample. Oscillator and filter state lives in AddTo's locals, so one note leaves nothing behind
 * for the next.
 */
namespace Pellwick.Content.Audio;

/// <summary>One oscillator with its filter and envelope. A patch is a few of them sounding together.</summary>
internal sealed class Voice
{
    private const float RATE = AudioClip.SAMPLE_RATE;

    // An envelope's time is that in which it falls to a twentieth.
    private const float FALL = 3;

    // Pitch and cut-off move slowly enough to be worked out once in so many samples.
    private const int CONTROL_SAMPLES = 16;

    private readonly Wave mWave;
    private readonly float mHertz, mRatio, mGain, mDelay, mAttack, mDecay, mSustain, mRelease, mGlide, mResonance;
    /// <summary>
    /// By position: mBend holds semitones and fall time; mVibrato and mTremolo hold rate and depth;
    /// mModulation holds frequency ratio, depth in radians and fall time; mCutoff holds start, end
    /// and fall time. Times are in seconds.
    /// </summary>
    private readonly float[] mBend, mVibrato, mTremolo, mModulation, mCutoff;
    private readonly string? mFilter;

    public Voice(Wave wave, Settings settings)
    {
        mWave = wave;
        mHertz = settings.Number("hz");
        mRatio = settings.Number("ratio", 1);
        mGain = settings.Number("gain", 1);
        mDelay = settings.Number("delay");
        mAttack = settings.Number("attack", 0.003f);
        mDecay = settings.Number("decay", 0.3f);
        mSustain = settings.Number("sustain");
        mRelease = settings.Number("release", 0.08f);
        mGlide = settings.Number("glide");
        mResonance = settings.Number("q", 0.8f);
        mBend = settings.Numbers("bend", 0, 0.1f);
        mVibrato = settings.Numbers("vibrato", 0, 0);
        mTremolo = settings.Numbers("tremolo", 0, 0);
        mModulation = settings.Numbers("fm", 1, 0, 1);
        mCutoff = [];
        foreach (var kind in (string[])["low", "band", "high"])
        {
            // An end of zero keeps the cut-off at its start. If a line gives several kinds, the
            // last in this list wins.
            if (settings.Numbers(kind, 0, 0, 0.2f) is [> 0, ..] cutoff)
            {
                (mFilter, mCutoff) = (kind, [cutoff[0], cutoff[1] > 0 ? cutoff[1] : cutoff[0], cutoff[2]]);
            }
        }
    }

    /// <summary>A voice without sustain rings out whatever the note's length.</summary>
    public int SampleCount(float held) => (int)(mDelay * RATE) + (int)((mSustain > 0 ? held + mRelease : mAttack + mDecay * 2) * RATE);

    public void AddTo(Span<float> note, float hertz, float held)
    {
        var samples = note[(int)(mDelay * RATE)..SampleCount(held)];
        // With sustain the fade fills the release, otherwise the last eighth of the samples. The
        // minimum of 1 keeps a release of zero from causing a division by zero. The fade is
        // squared when applied, so halfway through it stands at 0.25.
        var fadeSamples = Math.Max(1, mSustain > 0 ? mRelease * RATE : samples.Length / 8f);
        var decayStep = MathF.Exp(-FALL / (mDecay * RATE));
        // Seeded by the length, so that rendering the same note again gives the same noise.
        var noise = new Random(samples.Length);
        float phase = 0, modulator = 0, decay = 1, step = 0, depth = 0, level = 0, slope = 0, band = 0, low = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            var time = i / RATE;
            if (i % CONTROL_SAMPLES == 0)
            {
                var semitones = mBend[0] * Falling(time, mBend[1]) + mGlide * time
                    + mVibrato[1] * Sine(mVibrato[0] * time) * (1 - Falling(time, 0.4f));
                step = Math.Min((mHertz > 0 ? mHertz : hertz * mRatio) * MathF.Pow(2, semitones / 12) / RATE, 0.45f);
                depth = mModulation[1] * Falling(time, mModulation[2]) / MathF.Tau;
                level = mGain * (1 - mTremolo[1] * (1 - Sine(mTremolo[0] * time + 0.25f)) / 2);
                slope = mFilter is null ? 0 : MathF.Tan(MathF.PI * CutoffAt(time) / RATE);
            }

            // The square is the difference of two saws half a turn apart: away from the jumps,
            // phase 0.25 gives -0.5 - 0.5 = -1 and phase 0.75 gives 0.5 + 0.5 = 1.
            var sample = mWave switch
            {
                Wave.Sine => Sine(depth == 0 ? phase : phase + depth * Sine(modulator)),
                Wave.Triangle => 1 - 4 * Math.Abs((phase + 0.25f) % 1 - 0.5f),
                Wave.Saw => Saw(phase, step),
                Wave.Square => Saw(phase, step) - Saw((phase + 0.5f) % 1, step),
                _ => noise.NextSingle() * 2 - 1,
            };
            phase = Wrap(phase + step);
            modulator = Wrap(modulator + step * mModulation[0]);
            if (mFilter is not null)
            {
                sample = Filter(sample, slope, ref band, ref low);
            }

            // The decay waits for the attack to end, and stops shrinking below a millionth, which
            // keeps it clear of the tiny floats that are slow to compute with.
            decay = time < mAttack || decay < 1e-6f ? decay : decay * decayStep;
            var fade = Math.Min(1, (samples.Length - 1 - i) / fadeSamples);
            samples[i] += sample * level * Math.Min(1, time / mAttack) * (mSustain + (1 - mSustain) * decay) * fade * fade;
        }
    }

    private static float Sine(float turns) => MathF.Sin(turns * MathF.Tau);

    private static float Wrap(float phase) => phase - MathF.Floor(phase);

    private static float Falling(float time, float length) => MathF.Exp(-FALL * time / length);

    // The jump is rounded off over a sample on each side, which keeps high notes from whistling.
    private static float Saw(float phase, float step)
    {
        // With a step of 0.1, phase 0.05 gives after = 0.5, so the plain -0.9 becomes -0.9 + 0.25
        // = -0.65; phase 0.95 mirrors it with 0.65.
        var (after, before) = (Math.Max(0, 1 - phase / step), Math.Max(0, 1 - (1 - phase) / step));
        return 2 * phase - 1 + after * after - before * before;
    }

    /// <summary>
    /// The sweep is even in octaves, not in hertz: from 4000 to 1000, a Falling of 0.5 gives 1000 *
    /// 4^0.5 = 2000. The cap keeps the tangent in AddTo away from its pole at half the sample rate.
    /// </summary>
    private float CutoffAt(float time) =>
        Math.Min(mCutoff[1] * MathF.Pow(mCutoff[0] / mCutoff[1], Falling(time, mCutoff[2])), RATE * 0.45f);

    // Two integrators in a loop, which stay stable however fast the cut-off sweeps.
    private float Filter(float input, float slope, ref float bandState, ref float lowState)
    {
        var damping = 1 / mResonance;
        // The three outputs of a sample depend on each other, so the high one is solved from the
        // two stored states first, and the others follow from it.
        var high = (input - (damping + slope) * bandState - lowState) / (1 + slope * (damping + slope));
        var band = slope * high + bandState;
        var low = slope * band + lowState;
        (bandState, lowState) = (band + slope * high, low + slope * band);
        return mFilter![0] switch
        {
            'l' => low,
            'b' => band,
            _ => high,
        };
    }
}
