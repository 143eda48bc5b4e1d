using Raylib_cs;
using SkiaSharp;

namespace Pellwick.Desktop.Window;

/// <summary>Keeps a copy of each atlas page on the graphics card.</summary>
public sealed unsafe class TextureCache : IDisposable
{
    private const PixelFormat FORMAT = PixelFormat.UncompressedR8G8B8A8;
    private const int SPARE_PAGES = 4;

    private readonly Dictionary<Texture, uint> mIds = [];
    private readonly TakePaintedArea mUpload;
    private uint mUploading;

    // Some drivers take several frames to set a page's memory aside, so the first few are ready before the window shows.
    private readonly Stack<uint> mSparePages = new(Enumerable.Range(0, SPARE_PAGES).Select(_ => Allocate(Texture.PAGE_SIZE, Texture.PAGE_SIZE)));

    public TextureCache() => mUpload = Upload;

    /// <summary>Also uploads whatever has been painted on the texture since the last call.</summary>
    public uint IdOf(Texture texture)
    {
        if (!mIds.TryGetValue(texture, out var id))
        {
            var isPage = texture is { Width: Texture.PAGE_SIZE, Height: Texture.PAGE_SIZE };
            mIds[texture] = id = isPage && mSparePages.TryPop(out var spare) ? spare : Allocate(texture.Width, texture.Height);
        }

        mUploading = id;
        texture.TakePainted(mUpload);
        return id;
    }

    /// <summary>A page's worth of memory that the driver lets go of is also handed back to the system.</summary>
    public void FreeRetired()
    {
        var freed = false;
        foreach (var (texture, id) in mIds)
        {
            if (texture.IsRetired)
            {
                Rlgl.UnloadTexture(id);
                mIds.Remove(texture);
                freed = true;
            }
        }

        if (freed)
        {
            NativeHeap.Trim();
        }
    }

    public void Dispose()
    {
        foreach (var id in mIds.Values.Concat(mSparePages))
        {
            Rlgl.UnloadTexture(id);
        }

        mIds.Clear();
        mSparePages.Clear();
    }

    private void Upload(SKRectI area, ReadOnlySpan<uint> pixels)
    {
        fixed (uint* rows = pixels)
        {
            Rlgl.UpdateTexture(mUploading, area.Left, area.Top, area.Width, area.Height, FORMAT, rows);
        }
    }

    // Left blank: only painted areas are ever read.
    private static uint Allocate(int width, int height)
    {
        var id = Rlgl.LoadTexture(null, width, height, FORMAT, 1);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        return id;
    }
}
