namespace Pellwick.Engine.Graphics;

/// <summary>A run of quads that one call can draw. The clip rectangle is in whole screen pixels.</summary>
public record struct DrawBatch(Texture Texture, Rect Clip, bool Additive, float Flash, bool Greyed, int FirstQuad, int QuadCount)
{
    /// <summary>The share of each channel in the greyed form.</summary>
    public static Vector3 Luminance => new(0.3f, 0.59f, 0.11f);

    /// <summary>The vertex indices that cut a run of quads into triangles.</summary>
    public static ushort[] Indices(int quadCount)
    {
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        var indices = new ushort[quadCount * corners.Length];
        for (var i = 0; i < indices.Length; i++)
        {
            indices[i] = (ushort)(i / corners.Length * 4 + corners[i % corners.Length]);
        }

        return indices;
    }
}
