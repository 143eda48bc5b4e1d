namespace Pellwick.Content.Audio;

/// <summary>A missing clip is only silent in the game, so it has to be caught here.</summary>
public sealed class AudioCheck : IContentCheck
{
    public void Check(ContentBuild content)
    {
        string[] needed = [.. Names<EffectSoundType>("ui"), .. Names<BgmSoundType>("music"), .. Names<BattleType>("battle"), "attack"];
        foreach (var name in needed.Where(name => !content.Product<AudioCatalog>().Contains(name)))
        {
            content.Error(Path.Combine(content.SourceDir, WaveFile.FOLDER), 1, 1, $"the game needs a clip '{name}'");
        }
    }

    private static IEnumerable<string> Names<T>(string prefix) where T : struct, Enum =>
        Enum.GetValues<T>().Select(value => value.ToSnakeCase()).Where(name => name != "none").Select(name => $"{prefix}_{name}");
}
