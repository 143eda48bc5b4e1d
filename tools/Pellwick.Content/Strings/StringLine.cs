namespace Pellwick.Content;

/// <summary>One text of a string file, with its place for error messages.</summary>
public sealed record StringLine(int Id, string? Name, string Text, string File, int Row);
