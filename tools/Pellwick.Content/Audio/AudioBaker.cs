/*
 * Reads patches and clips into blocks of words, then renders the clips in parallel. BakeClip
 * hashes the text that a clip depends on and leaves the stored file alone when its stamp matches.
 * The patches are complete before the parallel part starts and are only read in it, so they need
 * no lock. Faults in the sources are reported through Reporting.
 */
using System.Security.Cryptography;
using System.Text;

namespace Pellwick.Content.Audio;

/// <summary>Synthesises the clips of audio/*.score. One is made again only when its lines or its patches have changed.</summary>
public sealed class AudioBaker : IBaker
{
    // Raise this with any change to the synthesiser that can be heard.
    private const int SYNTH_VERSION = 1;

    public void Bake(ContentBuild content)
    {
        Dictionary<string, List<Word[]>> patches = [], clips = [];
        // The first fault ends all the reading; one among the patches leaves no clips to bake.
        Reporting(content, () =>
        {
            Read(content.Sources(WaveFile.FOLDER, "*.patch"), "patch", patches);
            Read(content.Sources(WaveFile.FOLDER, "*.score"), "clip", clips);
        });
        // Reporting wraps each clip by itself, so a fault in one does not stop the others.
        Parallel.ForEach(clips, clip => Reporting(content, () => BakeClip(content, clip.Key, clip.Value, patches)));
        // The names come from the headings, so a clip that failed to render is not reported as
        // missing too.
        content.Publish(new AudioCatalog(clips.Keys));
    }

    private static void Reporting(ContentBuild content, Action work)
    {
        try
        {
            work();
        }
        catch (SourceException fault)
        {
            fault.Report(content);
        }
    }

    // A block is its heading and the indented lines below it. A line that starts with a bar line carries on the one before.
    private static void Read(string[] files, string heading, Dictionary<string, List<Word[]>> blocks)
    {
        List<Word[]>? block = null;
        foreach (var line in files.SelectMany(Word.Lines))
        {
            if (line is [{ Column: 1 } first, var name, ..] && first.Text == heading)
            {
                block = [line];
                if (!blocks.TryAdd(name.Text, block))
                {
                    throw name.Error($"'{name.Text}' is defined twice");
                }
            }
            else if (line[0].Column == 1 || block is null)
            {
                throw line[0].Error($"expected '{heading} NAME', or an indented line below one");
            }
            else if (line[0].Text == "|")
            {
                // The bar line itself stays among the joined words.
                block[^1] = [.. block[^1], .. line];
            }
            else
            {
                block.Add(line);
            }
        }
    }

    private static void BakeClip(ContentBuild content, string name, List<Word[]> lines, Dictionary<string, List<Word[]>> patches)
    {
        // The first word of a line may name a patch, whose lines then count towards the stamp.
        // Words are joined by single spaces, so realigning a score does not render it again.
        var source = lines.Concat(lines.SelectMany(line => patches.GetValueOrDefault(line[0].Text) ?? []))
            .Select(line => string.Join(' ', line.Select(word => word.Text)));
        var stamp = SHA256.HashData(Encoding.UTF8.GetBytes($"{SYNTH_VERSION}\n{string.Join('\n', source)}"));
        var path = Path.Combine(WaveFile.FOLDER, name + WaveFile.EXTENSION);
        if (!WaveFile.HasStamp(content.Keep(path), stamp))
        {
            content.Write(path, WaveFile.Write(new Score(lines, ReadPatch).Render(), stamp));
        }

        // A patch needs its heading and at least one voice below it. In a voice line the first
        // word is the voice and the rest are its settings.
        Patch ReadPatch(Word patch) => patches.GetValueOrDefault(patch.Text) is [_, _, ..] voices
            ? new Patch([.. voices[1..].Select(voice => Patch.ReadVoice(voice[0], new Settings(voice[1..])))])
            : throw patch.Error($"'{patch.Text}' is no patch");
    }
}
