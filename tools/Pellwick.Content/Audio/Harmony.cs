using System.Text.RegularExpressions;

namespace Pellwick.Content.Audio;

/// <summary>Names of notes and chords. A pitch counts semitones, with 60 for C4.</summary>
internal static partial class Harmony
{
    public const int MIDDLE_C = 60;

    private const int OCTAVE = 12;
    private const string LETTERS = "C.D.EF.G.A.B";

    private static readonly Dictionary<string, int[]> sChords = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["dim"] = [0, 3, 6],
    };

    public static int Pitch(Word note) => Name().Match(note.Text) is { Success: true } name && name.Groups[3].Value is [>= '0' and <= '8']
        ? Tone(name) + (name.Groups[3].Value[0] - '0' + 1) * OCTAVE
        : throw note.Error($"'{note.Text}' is no note");

    /// <summary>The chord's tones upward from its root, within the lowest octaves.</summary>
    public static int[] Chord(Word chord) =>
        Name().Match(chord.Text) is { Success: true } name && sChords.TryGetValue(name.Groups[3].Value, out var steps)
            ? [.. steps.Select(step => Tone(name) + step)]
            : throw chord.Error($"'{chord.Text}' is no chord");

    /// <summary>What a step of an accompaniment plays, from <paramref name="lowest"/> up; null when it is no such step.</summary>
    public static int[]? Pick(string step, int[] chord, int lowest)
    {
        int Lift(int tone) => lowest + ((tone - lowest) % OCTAVE + OCTAVE) % OCTAVE;

        var shift = Lift(chord[0]) - chord[0];
        return step switch
        {
            "x" => [.. chord.Select(Lift)],
            "1" => [chord[0] + shift],
            "3" => [chord[1] + shift],
            "5" => [chord[2] + shift],
            "8" => [chord[0] + shift + OCTAVE],
            "10" => [chord[1] + shift + OCTAVE],
            _ => null,
        };
    }

    private static int Tone(Match name) => LETTERS.IndexOf(name.Value[0]) + name.Groups[2].Value switch { "#" => 1, "b" => -1, _ => 0 };

    [GeneratedRegex("^([A-G])([#b]?)(.*)$")]
    private static partial Regex Name();
}
