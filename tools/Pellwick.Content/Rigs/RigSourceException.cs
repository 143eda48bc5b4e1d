namespace Pellwick.Content.Rigs;

/// <summary>A mistake in a rig's recipe or parts, with its place.</summary>
public sealed class RigSourceException(string file, int row, int column, string message) : Exception(message)
{
    public void Report(ContentBuild content) => content.Error(file, row, column, Message);
}
