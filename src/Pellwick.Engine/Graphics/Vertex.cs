namespace Pellwick.Engine.Graphics;

/// <summary>A corner of a quad: screen pixels, texture fractions from the top-left, and an RGBA tint with red in the low byte.</summary>
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, uint Tint)
{
    internal static uint Pack(Color color)
    {
        var bytes = Vector4.Clamp(new Vector4(color.R, color.G, color.B, color.A), Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)((int)bytes.X | (int)bytes.Y << 8 | (int)bytes.Z << 16 | (int)bytes.W << 24);
    }
}
