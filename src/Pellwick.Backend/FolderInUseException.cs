namespace Pellwick.Backend;

/// <summary>Another server, in this process or another, runs on the data folder.</summary>
public sealed class FolderInUseException : IOException
{
    internal FolderInUseException(string directory, Exception inner)
        : base($"Another server is running on the folder {directory}.", inner) => Directory = directory;

    /// <summary>The folder's full path.</summary>
    public string Directory { get; }
}
