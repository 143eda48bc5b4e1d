/*
 * Sums an instrument's voices into one buffer for each pitch and held time, which Score then mixes
 * in wherever that note is played.
 */
namespace Pellwick.Content.Audio;

/// <summary>An instrument. It remembers the notes that it has rendered, since a tune plays few different ones.</summary>
internal sealed class Patch(Voice[] voices)
{
    private const int CONCERT_PITCH = 69;
    private const float CONCERT_HERTZ = 440;

    private readonly Dictionary<(int Pitch, float Held), float[]> mNotes = [];

    public static Voice ReadVoice(Word wave, Settings settings)
    {
        var voice = Enum.TryParse<Wave>(wave.Text, ignoreCase: true, out var known)
            ? new Voice(known, settings)
            : throw wave.Error($"'{wave.Text}' is no wave; a patch's notes follow a ':'");
        // Throws if a key is left over, so a caller takes its own keys first, as Score does with
        // `for`.
        settings.Finish();
        return voice;
    }

    public float[] Render(int pitch, float held)
    {
        if (!mNotes.TryGetValue((pitch, held), out var note))
        {
            mNotes[(pitch, held)] = note = new float[voices.Max(voice => voice.SampleCount(held))];
            foreach (var voice in voices)
            {
                // Twelve semitones double the frequency: pitch 81 gives 440 * 2^(12 / 12) = 880
                // Hz.
                voice.AddTo(note, CONCERT_HERTZ * MathF.Pow(2, (pitch - CONCERT_PITCH) / 12f), held);
            }
        }
        // Callers share this cached array, so they must not write to it.
        return note;
    }
}
