namespace Pellwick.Engine.Typography;

/// <summary>Glyphs <c>First</c> up to <c>End</c> of a shaped text. The width, in em, leaves out trailing spaces.</summary>
internal readonly record struct TextLine(int First, int End, float Width, float Scale);
