using SkiaSharp;

namespace Pellwick.Engine.Graphics;

/// <summary>
/// Rasterises artworks on demand. Scales come in levels half an octave apart, level 0 being the screen's own, so art at its natural
/// size is pixel-exact and nothing is minified further than plain bilinear filtering can bear.
/// </summary>
internal sealed class SpriteAtlas
{
    private const int PAGE_SIZE = Texture.PAGE_SIZE;
    private const int MAX_SHARED_SIDE = 768;

    // Art this small is painted again on the page that the drawing is on, rather than break the run of quads that one call can draw.
    private const int MAX_COPIED_SIDE = 128;
    private const int MAX_SIDE = 4094;
    private const int GUTTER = 1;
    private const long MIN_PIXEL_BUDGET = 3L * PAGE_SIZE * PAGE_SIZE;
    private const int MIN_LEVEL = -10;
    private const int MAX_LEVEL = 8;
    private const int LOWEST_HALF_OCTAVE = -2;

    // A page drawn from for less than this share of it is emptied when pages are over budget. The art that it still shows is painted
    // again at once, so the share is kept small enough for that to cost a frame little.
    private const int SPARSE_SHARE = 8;

    // Large art is painted in bands of about this many pixels, by as many threads, since one piece of art can take a thread 50 ms.
    private const int BAND_PIXELS = 64 * 1024;
    private const int MAX_BANDS = 16;

    // In levels: art may be magnified by about a tenth before the next level is made.
    private const float MAGNIFY_ALLOWANCE = 0.28f;

    // A streak stretched along one axis is not worth more detail than this.
    private const float MAX_STRETCH_DETAIL = 2;

    // What is blown up past both of these is a glow or a wash, which more pixels would not improve.
    private const float SHARP_ZOOM = 4;
    private const float SHARP_SIDE = 512;

    private readonly Dictionary<Artwork, AtlasRegion?[]> mRegions = new(ReferenceEqualityComparer.Instance);
    private readonly List<ShelfPacker> mPages = [];
    private readonly List<Texture> mTextures = [];
    private readonly List<PaintJob> mUnpainted = [];
    private readonly List<(PaintJob Job, int Top, int Bottom)> mBands = [];
    private readonly Dictionary<(AtlasRegion Region, Texture Page), AtlasRegion> mCopies = [];
    private float mScreenScale;
    private bool mKeepsPixels = true;
    private long mPixelCount;
    private int mFrame;

    /// <summary>
    /// Starts afresh after a resize, or when the pixels are to be kept or no longer. Once too much has piled up, it lets go of the
    /// textures that have gone longest undrawn, but of none that the last frame drew; what is still in use comes back as it is drawn.
    /// A new page then takes the place of an undrawn one, so that the memory of pages is reused rather than left to the collector.
    /// A page that is still drawn from, but only for a sliver of its art, is let go of too, one a frame: what is left of its art then
    /// comes together on the pages that are filling, instead of keeping a page each alive.
    /// </summary>
    /// <param name="keepsPixels">Whether the picture-taker may draw the art, which then stays in memory beside the graphics card's copy.</param>
    public void BeginFrame(float screenScale, bool keepsPixels)
    {
        mFrame++;
        if (screenScale != mScreenScale || keepsPixels != mKeepsPixels)
        {
            Clear();
            (mScreenScale, mKeepsPixels) = (screenScale, keepsPixels);
        }

        while (IsOverBudget(0) && LeastRecentlyDrawn(pagesOnly: false) is { } idle)
        {
            Retire(idle);
        }

        if (IsOverBudget(0) && SparselyDrawnPage() is { } sparse)
        {
            Retire(sparse);
        }
    }

    /// <summary>Lets go of every texture, so that the graphics card can free its copies too.</summary>
    public void Clear()
    {
        foreach (var texture in mTextures)
        {
            texture.IsRetired = true;
        }

        mTextures.Clear();
        mPages.Clear();
        mRegions.Clear();
        mUnpainted.Clear();
        mCopies.Clear();
        mPixelCount = 0;
    }

    /// <summary>
    /// <paramref name="scale"/> is in screen pixels to an art unit, along each axis of the art. Small art comes from
    /// <paramref name="page"/> if it can, so that drawing may go on there.
    /// </summary>
    public AtlasRegion Find(Artwork artwork, Vector2 scale, Texture? page = null)
    {
        if (!mRegions.TryGetValue(artwork, out var levels))
        {
            mRegions[artwork] = levels = new AtlasRegion?[MAX_LEVEL - MIN_LEVEL + 1];
        }

        var level = LevelFor(scale / mScreenScale);
        var region = levels[level - MIN_LEVEL] ??= Make(artwork, level, levels, page);

        // Only the texture that is drawn from is in use: a copy is painted from the art, not from the region that it copies.
        var drawn = page is null || page == region.Texture ? region : CopyOn(page, region);
        drawn.Texture.MarkDrawn(mFrame, drawn);
        return drawn;
    }

    /// <summary>Paints small art again on the page in use, rather than break the run of quads that one call can draw.</summary>
    private AtlasRegion CopyOn(Texture page, AtlasRegion region)
    {
        if (mCopies.TryGetValue((region, page), out var copy))
        {
            return copy;
        }

        var area = region.Area;
        if (Math.Max(area.Width, area.Height) > MAX_COPIED_SIDE || mPages.Find(packer => packer.Texture == page) is not { } packer
            || packer.Place(area.Width + 2 * GUTTER, area.Height + 2 * GUTTER) is not { } corner)
        {
            return region;
        }

        var (dx, dy) = (corner.X + GUTTER - area.Left, corner.Y + GUTTER - area.Top);
        var uv = new Rect(region.Uv.X + dx / (float)page.Width, region.Uv.Y + dy / (float)page.Height, region.Uv.Width, region.Uv.Height);
        var moved = SKRectI.Create(area.Left + dx, area.Top + dy, area.Width, area.Height);
        copy = mCopies[(region, page)] = region with { Texture = page, Uv = uv, Area = moved, DrawnFrame = 0 };
        mUnpainted.Add(new PaintJob(copy));
        return copy;
    }

    /// <summary>Fills the regions handed out since the last call. A window's first frame asks for hundreds, so all cores share them.</summary>
    public void PaintNewRegions()
    {
        if (mUnpainted.Count == 0)
        {
            return;
        }

        mBands.Clear();
        foreach (var job in mUnpainted)
        {
            var rows = job.Region.Area.Height;
            var count = job.Region.Artwork.PaintsInBands ? Math.Clamp(job.Region.Area.Width * rows / BAND_PIXELS, 1, Math.Min(rows, MAX_BANDS)) : 1;
            for (var band = 0; band < count; band++)
            {
                mBands.Add((job, band * rows / count, (band + 1) * rows / count));
            }
        }

        Parallel.ForEach(mBands, static band => band.Job.Run(band.Top, band.Bottom));

        // The bands hold the paintings, which must go as soon as their texture is done with them.
        mBands.Clear();
        foreach (var job in mUnpainted)
        {
            // The empty region is kept, so that broken art is reported once instead of on every frame. It is handed over clear, or
            // the texture would show whatever its memory held there.
            if (job.Failure is { } failure)
            {
                Log.Exception(failure);
                Array.Clear(job.Painting);
            }

            job.Region.Texture.Keep(job.Region.Area, job.Painting);
        }

        mUnpainted.Clear();
    }

    private static int LevelFor(Vector2 zoom)
    {
        var wanted = MathF.Max(MathF.Min(zoom.X, zoom.Y), MathF.Min(MathF.Max(zoom.X, zoom.Y), MAX_STRETCH_DETAIL));
        var level = Math.Clamp((int)MathF.Ceiling(2 * MathF.Log2(wanted) - MAGNIFY_ALLOWANCE), MIN_LEVEL, MAX_LEVEL);

        // Small sizes are mostly passed through by something growing in, so whole octaves do for them.
        return level < LOWEST_HALF_OCTAVE ? level / 2 * 2 : level;
    }

    private bool IsOverBudget(long adding) => mPixelCount + adding > MIN_PIXEL_BUDGET * Math.Max(1, mScreenScale * mScreenScale);

    /// <summary>Of the textures that neither this frame nor the last has drawn from.</summary>
    private Texture? LeastRecentlyDrawn(bool pagesOnly)
    {
        Texture? oldest = null;
        foreach (var texture in mTextures)
        {
            if (texture.LastDrawnFrame < mFrame - 1 && texture.LastDrawnFrame < (oldest?.LastDrawnFrame ?? int.MaxValue)
                && (!pagesOnly || texture is { Width: PAGE_SIZE, Height: PAGE_SIZE }))
            {
                oldest = texture;
            }
        }

        return oldest;
    }

    private void Retire(Texture texture)
    {
        Forget(texture);
        texture.IsRetired = true;
        mTextures.Remove(texture);
        mPixelCount -= (long)texture.Width * texture.Height;
    }

    /// <summary>
    /// Of the full pages that the last frame drew from, the least drawn, if it is hardly drawn. One with room is left alone: the art
    /// that it still shows might be painted straight back onto it. So is one that the frame drew most of its art from, however little
    /// of the page that is: the art would need as much room elsewhere, and might fill another page as thinly, frame after frame.
    /// </summary>
    private Texture? SparselyDrawnPage()
    {
        Texture? sparsest = null;
        foreach (var packer in mPages)
        {
            var page = packer.Texture;
            if (packer.IsFull && page.LastDrawnFrame == mFrame - 1 && page.DrawnPixels < PAGE_SIZE * PAGE_SIZE / SPARSE_SHARE
                && page.DrawnPixels * 2 < packer.PlacedPixels && page.DrawnPixels < (sparsest?.DrawnPixels ?? long.MaxValue))
            {
                sparsest = page;
            }
        }

        return sparsest;
    }

    /// <summary>Drops every region on the texture, so that its art is painted anew elsewhere when it is next drawn.</summary>
    private void Forget(Texture texture)
    {
        mPages.RemoveAll(page => page.Texture == texture);
        mUnpainted.RemoveAll(job => job.Region.Texture == texture);
        texture.ForgetPainted();
        foreach (var (key, copy) in mCopies)
        {
            if (key.Page == texture || key.Region.Texture == texture)
            {
                mCopies.Remove(key);
            }
        }

        foreach (var levels in mRegions.Values)
        {
            for (var i = 0; i < levels.Length; i++)
            {
                if (levels[i]?.Texture == texture)
                {
                    levels[i] = null;
                }
            }
        }
    }

    private AtlasRegion Make(Artwork artwork, int level, AtlasRegion?[] levels, Texture? page)
    {
        var side = MathF.Max(artwork.Bounds.Width, artwork.Bounds.Height);
        var zoom = MathF.Min(MathF.Pow(2, level / 2f), MathF.Max(SHARP_ZOOM, SHARP_SIDE / side));
        var scale = MathF.Min(mScreenScale * zoom, MathF.Min(artwork.MaxScale, (MAX_SIDE - 2) / side));
        foreach (var region in levels)
        {
            if (region?.Scale == scale)
            {
                return region;
            }
        }

        return Rasterise(artwork, scale, page);
    }

    private AtlasRegion Rasterise(Artwork artwork, float scale, Texture? page)
    {
        var placement = SKMatrix.CreateScale(scale, scale);
        var painted = placement.MapRect(artwork.Bounds);
        var pixels = artwork.KeepsOrigin ? SKRectI.Ceiling(painted, outwards: true) : SKRectI.Round(painted);
        var (width, height) = (Math.Max(1, pixels.Width), Math.Max(1, pixels.Height));
        placement = artwork.KeepsOrigin
            ? placement.PostConcat(SKMatrix.CreateTranslation(-pixels.Left, -pixels.Top))
            : SKMatrix.CreateScale(width / artwork.Bounds.Width, height / artwork.Bounds.Height);

        var (texture, corner) = Allocate(width + 2 * GUTTER, height + 2 * GUTTER, page);
        var area = SKRectI.Create(corner.X + GUTTER, corner.Y + GUTTER, width, height);

        painted = placement.MapRect(artwork.Bounds);
        painted.Offset(area.Left, area.Top);
        var uv = new Rect(
            painted.Left / texture.Width, painted.Bottom / texture.Height, painted.Width / texture.Width, -painted.Height / texture.Height);
        var region = new AtlasRegion(texture, uv, scale, area, artwork, placement);
        mUnpainted.Add(new PaintJob(region));
        return region;
    }

    private (Texture Texture, Vector2Int Corner) Allocate(int width, int height, Texture? page)
    {
        if (Math.Max(width, height) > MAX_SHARED_SIDE)
        {
            return (AddTexture(width, height), default);
        }

        // The page in use, then the newest: what appears together is then drawn together.
        if (page is not null && mPages.Find(packer => packer.Texture == page)?.Place(width, height) is { } onPage)
        {
            return (page, onPage);
        }

        for (var i = mPages.Count - 1; i >= 0; i--)
        {
            if (mPages[i].Place(width, height) is { } corner)
            {
                return (mPages[i].Texture, corner);
            }
        }

        mPages.Add(new ShelfPacker(NewPage()));
        return Allocate(width, height, null);
    }

    private Texture NewPage()
    {
        if (!IsOverBudget(PAGE_SIZE * PAGE_SIZE) || LeastRecentlyDrawn(pagesOnly: true) is not { } idle)
        {
            return AddTexture(PAGE_SIZE, PAGE_SIZE);
        }

        // Only painted areas are ever read, so what the page held before does no harm.
        Forget(idle);
        mTextures.Remove(idle);
        mTextures.Add(idle);
        return idle;
    }

    private Texture AddTexture(int width, int height)
    {
        mPixelCount += width * height;
        mTextures.Add(new Texture(width, height, mKeepsPixels));
        return mTextures[^1];
    }

    private sealed record PaintJob(AtlasRegion Region)
    {
        public uint[] Painting { get; } = Texture.NewPainting(Region.Area);

        /// <summary>Kept for the run's own thread, the only one that can reach its log.</summary>
        public Exception? Failure { get; private set; }

        public void Run(int top, int bottom)
        {
            try
            {
                Texture.PaintBand(Painting, Region.Area, Region.Placement, Region.Artwork, top, bottom);
            }
            catch (Exception exception)
            {
                Failure = exception;
            }
        }
    }
}
