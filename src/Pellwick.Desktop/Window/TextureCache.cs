using Raylib_cs;

namespace Pellwick.Desktop.Window;

/// <summary>Keeps a copy of each atlas page on the graphics card.</summary>
public sealed unsafe class TextureCache : IDisposable
{
    private const PixelFormat FORMAT = PixelFormat.UncompressedR8G8B8A8;

    private readonly Dictionary<Texture, uint> mIds = [];

    /// <summary>Also uploads whatever has been painted on the page since the last call.</summary>
    public uint IdOf(Texture texture)
    {
        var (top, count) = texture.TakeChangedRows();
        fixed (uint* pixels = texture.Pixels)
        {
            if (!mIds.TryGetValue(texture, out var id))
            {
                mIds[texture] = id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, FORMAT, 1);
                Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
                Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
            }
            else if (count > 0)
            {
                Rlgl.UpdateTexture(id, 0, top, texture.Width, count, FORMAT, pixels + top * texture.Width);
            }

            return id;
        }
    }

    public void FreeRetired()
    {
        foreach (var (texture, id) in mIds)
        {
            if (texture.IsRetired)
            {
                Rlgl.UnloadTexture(id);
                mIds.Remove(texture);
            }
        }
    }

    public void Dispose()
    {
        foreach (var id in mIds.Values)
        {
            Rlgl.UnloadTexture(id);
        }

        mIds.Clear();
    }
}
