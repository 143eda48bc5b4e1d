namespace Pellwick.Engine.Typography;

/// <summary>A glyph before it has a place on a line. Lengths are in em of the text's base size.</summary>
internal struct ShapedGlyph
{
    /// <summary>Null for a line feed.</summary>
    public FontFace? Face;
    public ushort Id;

    /// <summary>The first character, in the text without its tags, that this glyph stands for.</summary>
    public int Index;
    public float Advance;
    public Vector2 Offset;
    public TextStyle Style;
    public bool IsSpace;
    public bool CanStartLine;
}
