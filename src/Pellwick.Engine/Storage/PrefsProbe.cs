namespace Pellwick.Engine.Storage;

/// <summary>
/// Told of each change that the preferences have just made on disk. A test hands one to the host to see what a crash at that
/// moment would leave behind.
/// </summary>
public sealed class PrefsProbe(Action<string> changed)
{
    internal void Changed(string path) => changed(path);
}
