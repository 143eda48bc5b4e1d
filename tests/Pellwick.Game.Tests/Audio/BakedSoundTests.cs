/*
 * Checks the game's baked clips for length, level and clean ends, then bakes tiny patches and
 * scores to test tuning, rebuilding and error places, and lastly the mixer. Bake overwrites the
 * two sources but keeps the output folder, so a second call in one test meets the clips of the
 * first.
 */
using Pellwick.Content;
using Pellwick.Content.Audio;

namespace Pellwick.Game.Tests.Audio;

public sealed class BakedSoundTests : IDisposable
{
    private const string PATCH = "patch ping\n  sine decay=0.1\n";

    private readonly string mFolder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(mFolder, recursive: true);

    [Fact]
    public void Every_clip_has_a_fitting_length_and_level_and_no_click()
    {
        var files = Directory.GetFiles(Path.Combine(new Host().ContentDirectory, WaveFile.FOLDER));
        Assert.NotEmpty(files);
        Assert.All(files.Select(WaveFile.Open), clip =>
        {
            var samples = clip.Samples.ToArray();
            var isMusic = clip.Name.StartsWith("music_") || clip.Name.StartsWith("battle_");
            var loops = isMusic && clip.Name is not ("music_clear" or "music_fail");
            // Loops last 30 to 90 seconds, the two closing tunes at most 6 and effects at most 3.
            Assert.InRange(clip.Length, loops ? 30 : 0.05, loops ? 90 : isMusic ? 6 : 3);
            Assert.InRange(Math.Sqrt(samples.Average(sample => sample * sample)), 0.05, isMusic ? 0.16 : 0.3);

            // Effects are levelled by their highest sample, which must not drive their lowest out of range.
            Assert.InRange(samples.Max(Math.Abs), 0.3, Math.Min(0.9, clip.Peak / SoundManager.EFFECTS_ON));

            // The step over a loop's seam is like those beside it; anything else starts and ends in silence.
            float[] seam = loops ? [.. samples[^100..], .. samples[..100]] : [samples[^1], 0, samples[0]];
            // A loop gives 200 samples and 199 steps, and step 99 leads from the last sample to
            // the first. It may not exceed the second largest, so some other step is at least as
            // big. For other clips the two steps are the sizes of the last and first sample.
            var steps = seam.Zip(seam.Skip(1), (a, b) => Math.Abs(a - b)).ToArray();
            Assert.InRange(loops ? steps[99] : steps.Max(), 0, loops ? steps.Order().ElementAt(steps.Length - 2) : 0.001);
        });
    }

    [Fact]
    public void A_clip_is_in_tune_and_is_made_again_only_when_its_source_changes()
    {
        var path = Path.Combine(mFolder, "out", WaveFile.FOLDER, "a.wav");
        Bake(PATCH, "clip a\n  ping : A4");
        var samples = WaveFile.Open(path).Samples[..(AudioClip.SAMPLE_RATE / 10)].ToArray();
        // A4 is 440 Hz, so a tenth of a second holds 44 waves. Counting rises through zero can
        // miss the one at the start.
        Assert.InRange(samples.Zip(samples.Skip(1)).Count(pair => pair is ( < 0, >= 0)), 43, 44);

        // The old date serves as a mark: it survives only if the file is not written again.
        File.SetLastWriteTimeUtc(path, DateTime.UnixEpoch);
        Bake(PATCH + "patch other\n  saw", "# A comment\nclip a\n  ping : A4");
        Assert.Equal(DateTime.UnixEpoch, File.GetLastWriteTimeUtc(path));
        // The added line belongs to the patch that the clip plays, unlike the new patch and the
        // comment before.
        Bake(PATCH + "  saw", "clip a\n  ping : A4");
        Assert.NotEqual(DateTime.UnixEpoch, File.GetLastWriteTimeUtc(path));
    }

    /// <summary>
    /// Places are line and column, both counted from 1, and point at the faulty word: in the second
    /// case H is the tenth character.
    /// </summary>
    [Theory]
    [InlineData("clip a\n  pong : A4", "(2,3)")]
    [InlineData("clip a\n  ping : H4", "(2,10)")]
    [InlineData("clip a\n  ping : A4 . | A4", "(2,15)")]
    [InlineData("clip a\n  sine pitch=3", "(2,14)")]
    [InlineData("clip a loop\n  chords C Cx\n  ping : 1", "(2,12)")]
    public void A_mistake_is_reported_at_its_place(string score, string place) =>
        Assert.Contains(place, Assert.Single(Bake(PATCH, score).Errors));

    [Fact]
    public void A_pile_of_sounds_is_turned_down_instead_of_clipped()
    {
        using var runtime = new Runtime();
        for (int i = 0; i < 10; i++)
        {
            Node.Create("Source").Add(new AudioSource { Clip = SoundManager.Clip("explosion") }).Play();
        }

        var output = new float[8192];
        Mixer.Current.Mix(output);
        Assert.Equal(1, output.Max(Math.Abs));
        // The peak is reached, but at most 163 of 8192 samples may sit on it; plain clipping would
        // flatten many more.
        Assert.InRange(output.Count(sample => Math.Abs(sample) == 1), 1, output.Length / 50);
    }

    private ContentBuild Bake(string patches, string score)
    {
        var sources = Directory.CreateDirectory(Path.Combine(mFolder, WaveFile.FOLDER)).FullName;
        File.WriteAllText(Path.Combine(sources, "test.patch"), patches);
        File.WriteAllText(Path.Combine(sources, "test.score"), score);
        var content = new ContentBuild(mFolder, Path.Combine(mFolder, "out"));
        new AudioBaker().Bake(content);
        return content;
    }
}
