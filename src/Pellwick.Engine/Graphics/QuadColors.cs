/*
 * Holds corner tints already packed by Vertex.Pack, so that DrawList can copy them straight into
 * vertices and test them for visibility cheaply.
 */
namespace Pellwick.Engine.Graphics;

/// <summary>The tint at each corner of a quad. A single colour converts to it.</summary>
public readonly struct QuadColors
{
    public QuadColors(Color bottomLeft, Color bottomRight, Color topRight, Color topLeft)
        : this(Vertex.Pack(bottomLeft), Vertex.Pack(bottomRight), Vertex.Pack(topRight), Vertex.Pack(topLeft))
    {
    }

    private QuadColors(uint bottomLeft, uint bottomRight, uint topRight, uint topLeft)
    {
        (BottomLeft, BottomRight, TopRight, TopLeft) = (bottomLeft, bottomRight, topRight, topLeft);
    }

    internal uint BottomLeft { get; }
    internal uint BottomRight { get; }
    internal uint TopRight { get; }
    internal uint TopLeft { get; }

    /// <summary>
    /// The shift leaves the combined alpha bytes, which are zero only if all four are. One corner
    /// with alpha 1 of 255 keeps the quad.
    /// </summary>
    internal bool IsInvisible => (BottomLeft | BottomRight | TopRight | TopLeft) >> 24 == 0;

    /// <summary>
    /// Packs once and repeats the result for all corners.
    /// </summary>
    public static implicit operator QuadColors(Color color)
    {
        var packed = Vertex.Pack(color);
        return new QuadColors(packed, packed, packed, packed);
    }

    public static QuadColors Vertical(Color bottom, Color top) => new(bottom, bottom, top, top);
}
