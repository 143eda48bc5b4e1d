/*
 * Turns the lines of a clip into timed notes and mixes them into samples. The constructor does all
 * the parsing: the head line gives tempo and levels, and each later line holds chords, a track for
 * a patch, or a single voice that starts at once. Tracks are worked out against the chords read so
 * far, so chord lines must stand before the tracks that use them. Render then adds up the samples
 * of the notes and hands the mix to Mastering.
 */
namespace Pellwick.Content.Audio;

/// <summary>A clip as a list of timed notes, read from its lines (see content/audio/README.md).</summary>
internal sealed class Score
{
    private readonly List<(Patch Patch, int Pitch, float Start, float Held, float Gain)> mNotes = [];
    private readonly List<int[][]> mChords = [];
    private readonly bool mLoops;
    private readonly int mStepsPerBar;
    private readonly float mStepSeconds, mSwing, mRoom, mLevel;
    /// <summary>
    /// Kept so that a track written as `same` can take over the steps of the track before it.
    /// </summary>
    private List<Word> mLastSteps = [];

    public Score(List<Word[]> lines, Func<Word, Patch> patchOf)
    {
        var settings = new Settings(lines[0][2..]);
        mLoops = settings.Flag("loop");
        mStepsPerBar = (int)settings.Number("steps", 8);
        // Half a beat unless given: at 120 bpm it is 30 / 120 = 0.25 s, so a bar of 8 steps lasts
        // 2 s.
        mStepSeconds = settings.Number("step", 30 / settings.Number("bpm", 120));
        mSwing = settings.Number("swing");
        mRoom = settings.Number("room");
        mLevel = settings.Number("level", 0.7f);
        settings.Finish();

        foreach (var line in lines[1..])
        {
            var colon = Array.FindIndex(line, word => word.Text == ":");
            if (line[0].Text == "chords")
            {
                mChords.AddRange(line[1..]
                    .Select(bar => bar.Text.Split(',').Select(name => Harmony.Chord(bar with { Text = name })).ToArray()));
            }
            else if (colon > 0)
            {
                ReadTrack(patchOf(line[0]), new Settings(line[1..colon]), line[colon..]);
            }
            else
            {
                var voice = new Settings(line[1..]);
                var held = voice.Number("for");
                mNotes.Add((new Patch([Patch.ReadVoice(line[0], voice)]), Harmony.MIDDLE_C, 0, held, 1));
            }
        }

        if (mNotes.Count == 0 || (mLoops && mChords.Count == 0))
        {
            throw lines[0][1].Error("a clip needs notes, and a loop needs chords to give it its length");
        }
    }

    /// <summary>What rings past the end of a loop is laid over its start, so there is no seam.</summary>
    public float[] Render()
    {
        var notes = mNotes.ConvertAll(note => (At: ToSamples(note.Start), Samples: note.Patch.Render(note.Pitch, note.Held), note.Gain));
        var mix = new float[mLoops
            ? ToSamples(mChords.Count * mStepsPerBar * mStepSeconds)
            : notes.Max(note => note.At + note.Samples.Length) + (mRoom > 0 ? ToSamples(Mastering.ROOM_SECONDS) : 0)];
        foreach (var (start, samples, gain) in notes)
        {
            for (int i = 0, at = start; i < samples.Length; i++, at++)
            {
                // Only a loop wraps here; any other mix is long enough for the note that rings on
                // the longest.
                at = at < mix.Length ? at : 0;
                mix[at] += samples[i] * gain;
            }
        }
        return Mastering.Finish(mix, mRoom, mLevel, mLoops);
    }

    private static int ToSamples(float seconds) => (int)Math.Round(seconds * (double)AudioClip.SAMPLE_RATE);

    private void ReadTrack(Patch patch, Settings settings, Word[] words)
    {
        var steps = mLastSteps = words is [_, { Text: "same" }] ? mLastSteps : ReadSteps(words[1..]);
        var bars = settings.Numbers("bars", 1, mChords.Count);
        var lowest = settings.Take("from") is { } note ? Harmony.Pitch(note) : Harmony.MIDDLE_C;
        var (gain, gate, shift) = (settings.Number("gain", 1), settings.Number("gate", 0.92f), (int)settings.Number("shift"));
        settings.Finish();
        if (steps.Count == 0 || bars[0] < 1 || bars[1] > mChords.Count)
        {
            throw words[0].Error("a track needs steps, and bars that have chords");
        }

        var first = ((int)bars[0] - 1) * mStepsPerBar;
        // In a loop the steps repeat until the last bar is full: bars 3 to 4 of 8 steps give first
        // = 16 and count = 32 - 16 = 16, so a pattern of 8 steps plays twice. Otherwise the steps
        // play once.
        var count = mLoops ? (int)bars[1] * mStepsPerBar - first : steps.Count;
        for (int i = 0; i < count; i++)
        {
            if (steps[i % steps.Count].Text is "." or "-")
            {
                continue;
            }

            var length = 1;
            // Each `-` lengthens the note before it, even across the pattern's end into its next
            // round, but not beyond the track's last step. `o - - .` gives a length of 3.
            while (i + length < count && steps[(i + length) % steps.Count].Text == "-")
            {
                length++;
            }

            // Off the beat a note comes a little late and a little softer, as from a hand.
            var step = first + i;
            // The delay is also taken off the held time. With a swing of 0.2, a step of 0.25 s and
            // a gate of 0.92, a one-step note on an odd step starts 0.05 s late and is held for
            // 0.8 * 0.25 * 0.92 = 0.184 s.
            var late = step % 2 * mSwing;
            var accent = mChords.Count > 0 && step % 2 == 1 ? 0.8f : 1;
            foreach (var pitch in PitchesOf(steps[i % steps.Count], step, lowest))
            {
                mNotes.Add((patch, pitch + shift, (step + late) * mStepSeconds, (length - late) * mStepSeconds * gate, gain * accent));
            }
        }
    }

    private List<Word> ReadSteps(Word[] words)
    {
        var steps = new List<Word>();
        foreach (var word in words)
        {
            if (word.Text != "|")
            {
                steps.Add(word);
            }
            else if (steps.Count % mStepsPerBar != 0)
            {
                throw word.Error($"the bar before this line does not have {mStepsPerBar} steps");
            }
        }
        return steps;
    }

    private int[] PitchesOf(Word word, int step, int lowest)
    {
        if (word.Text == "o")
        {
            return [lowest];
        }

        var bar = mChords.ElementAtOrDefault(step / mStepsPerBar);
        // Chords share a bar by whole-number division: three chords in 8 steps change at steps 3
        // and 6, counted from 0.
        var chord = bar?[step % mStepsPerBar * bar.Length / mStepsPerBar];
        // A word that picks nothing from the chord, or that has no chord to pick from, is read as
        // a pitch of its own.
        return (chord is null ? null : Harmony.Pick(word.Text, chord, lowest)) ?? [Harmony.Pitch(word)];
    }
}
