namespace Pellwick.Backend;

/// <summary>Others may change what is in a folder that the program would keep its files in. Its message is one plain line for the host.</summary>
public sealed class SharedFolderException : IOException
{
    internal SharedFolderException(string directory, string keeper)
        : base($"Pellwick will not use {directory}, since others may change what is in it. Give {keeper} a folder of its own.")
        => Directory = directory;

    /// <summary>The folder's full path.</summary>
    public string Directory { get; }
}
