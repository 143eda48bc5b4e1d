namespace Pellwick.Engine.Audio;

/// <summary>The baked clips, which all belong to one bundle.</summary>
internal sealed class ClipSource(string contentDirectory) : IAssetSource<AudioClip>
{
    private const string BUNDLE = "Audio";

    // Listed once, since the tables ask for a clip that does not exist wherever they mean silence.
    private readonly Lazy<Dictionary<string, string>> mPaths = new(() =>
    {
        var folder = Path.Combine(contentDirectory, WaveFile.FOLDER);
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*" + WaveFile.EXTENSION) : [];
        return files.ToDictionary(file => Path.GetFileNameWithoutExtension(file));
    });

    public AudioClip? Find(string bundle, string name) =>
        bundle == BUNDLE && mPaths.Value.TryGetValue(name, out var path) ? WaveFile.Open(path) : null;
}
