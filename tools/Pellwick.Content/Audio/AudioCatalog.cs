namespace Pellwick.Content.Audio;

/// <summary>The clips that were baked, for the checks of whatever names one.</summary>
public sealed class AudioCatalog(IEnumerable<string> names)
{
    private readonly HashSet<string> mNames = [.. names];

    public bool Contains(string name) => mNames.Contains(name);
}
