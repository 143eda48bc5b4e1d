/*
 * Replays a draw list on a Skia bitmap and can store the result as a PNG. The saving overloads
 * feed one another: the running game's list goes through Take, and the resulting bitmap is encoded
 * and written. Take flips the canvas once, then turns each batch into one mesh with its own clip,
 * blend mode and colour filter.
 */
using SkiaSharp;

namespace Pellwick.Engine.Graphics;

/// <summary>Puts a draw list on pixels without a window, to the same result.</summary>
public static class Picture
{
    private const int PNG_COMPRESSION = 2;

    /// <summary>Saves what the running game shows at this moment as a PNG.</summary>
    public static void Save(string path) => Save(RenderSystem.Current.Draw(), path);

    public static void Save(DrawList list, string path)
    {
        using var bitmap = Take(list);
        Save(bitmap, path);
    }

    public static void Save(SKBitmap bitmap, string path)
    {
        // GetFullPath gives a bare file name a directory, since CreateDirectory throws on an empty
        // string.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, PNG_COMPRESSION))!;
        File.WriteAllBytes(path, png.AsSpan());
    }

    /// <summary>Row 0 of the bitmap is the top of the screen.</summary>
    public static SKBitmap Take(DrawList list)
    {
        var bitmap = new SKBitmap(list.Size.X, list.Size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Unpack(Vertex.Pack(list.Background)));
        // The scale applies to points first, then the shift, so y becomes height - y: at height
        // 1280, y 0 lands on 1280 and y 1280 on 0.
        canvas.Translate(0, list.Size.Y);
        canvas.Scale(1, -1);
        // Reading Batches paints new art into the textures, which must happen before Draw takes
        // their images.
        foreach (var batch in list.Batches)
        {
            Draw(canvas, batch, list.Vertices.Slice(batch.FirstQuad * 4, batch.QuadCount * 4));
        }

        return bitmap;
    }

    private static void Draw(SKCanvas canvas, DrawBatch batch, ReadOnlySpan<Vertex> corners)
    {
        var positions = new SKPoint[corners.Length];
        var texels = new SKPoint[corners.Length];
        var tints = new SKColor[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            positions[i] = new SKPoint(corners[i].Position.X, corners[i].Position.Y);
            // Skia samples shaders in texels, not fractions: 0.25 across a 1024-wide texture
            // becomes 256.
            texels[i] = new SKPoint(corners[i].Uv.X * batch.Texture.Width, corners[i].Uv.Y * batch.Texture.Height);
            tints[i] = Unpack(corners[i].Tint);
        }

        using var mesh = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, texels, tints, DrawBatch.Indices(batch.QuadCount));
        using var image = batch.Texture.AsImage();
        using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        using var effect = Effect(batch);
        var blend = batch.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        using var paint = new SKPaint { Shader = shader, ColorFilter = effect, BlendMode = blend };
        canvas.Save();
        // The clip passes through the same flip as the corners. Without the Save and Restore
        // around it, it would narrow later batches too.
        canvas.ClipRect(SKRect.Create(batch.Clip.X, batch.Clip.Y, batch.Clip.Width, batch.Clip.Height));
        canvas.DrawVertices(mesh, SKBlendMode.Modulate, paint);
        canvas.Restore();
    }

    private static SKColorFilter? Effect(DrawBatch batch)
    {
        if (batch is { Flash: 0, Greyed: false })
        {
            return null;
        }

        // Four rows of five: the factors for red, green, blue and alpha, then an offset. With
        // Flash 0.25 and no greying, red becomes 0.75 * red + 0.25.
        var matrix = new float[20];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                matrix[row * 5 + column] = (batch.Greyed ? DrawBatch.Luminance[column] : row == column ? 1 : 0) * (1 - batch.Flash);
            }

            matrix[row * 5 + 4] = batch.Flash;
        }

        // Row 3, column 3 passes alpha through unchanged.
        matrix[18] = 1;
        return SKColorFilter.CreateColorMatrix(matrix);
    }

    private static SKColor Unpack(uint tint) => new((byte)tint, (byte)(tint >> 8), (byte)(tint >> 16), (byte)(tint >> 24));
}
