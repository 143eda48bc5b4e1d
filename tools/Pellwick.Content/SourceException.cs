namespace Pellwick.Content;

/// <summary>A mistake in a source file, with its place.</summary>
public sealed class SourceException(string file, int row, int column, string message) : Exception(message)
{
    public void Report(ContentBuild content) => content.Error(file, row, column, Message);
}
