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

    // Art this small is copied onto the page that the drawing is on, rather than break the run of quads that one call can draw.
    private const int MAX_COPIED_SIDE = 128;
    private const int MAX_SIDE = 4094;
    private const int GUTTER = 1;
    private const long MIN_PIXEL_BUDGET = 3L * PAGE_SIZE * PAGE_SIZE;
    private const int MIN_LEVEL = -10;
    private const int MAX_LEVEL = 8;
    private const int LOWEST_HALF_OCTAVE = -2;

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
    private readonly Dictionary<(AtlasRegion Region, Texture Page), AtlasRegion> mCopies = [];
    private readonly List<(AtlasRegion From, AtlasRegion To)> mUncopied = [];
    private float mScreenScale;
    private long mPixelCount;
    private int mFrame;

    /// <summary>
    /// Starts afresh after a resize. Once too much has piled up, it lets go of the textures that have gone longest undrawn, but of none
    /// that the last frame drew; what is still in use comes back as it is drawn. A new page then takes the place of an undrawn one,
    /// so that the memory of pages is reused rather than left to the collector.
    /// </summary>
    public void BeginFrame(float screenScale)
    {
        mFrame++;
        if (screenScale != mScreenScale)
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
            mUncopied.Clear();
            mPixelCount = 0;
            mScreenScale = screenScale;
        }

        while (IsOverBudget(0) && LeastRecentlyDrawn(pagesOnly: false) is { } idle)
        {
            Forget(idle);
            idle.IsRetired = true;
            mTextures.Remove(idle);
            mPixelCount -= (long)idle.Width * idle.Height;
        }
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
        var region = levels[level - MIN_LEVEL] ??= Make(artwork, level, levels);
        region.Texture.LastDrawnFrame = mFrame;
        return page is null || page == region.Texture ? region : CopyOn(page, region);
    }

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
        copy = mCopies[(region, page)] = new AtlasRegion(page, uv, region.Scale, SKRectI.Create(area.Left + dx, area.Top + dy, area.Width, area.Height));
        mUncopied.Add((region, copy));
        return copy;
    }

    /// <summary>Fills the regions handed out since the last call. A window's first frame asks for hundreds, so all cores share them.</summary>
    public void PaintNewRegions()
    {
        if (mUnpainted.Count == 0 && mUncopied.Count == 0)
        {
            return;
        }

        Parallel.ForEach(mUnpainted, static job => job.Run());
        foreach (var job in mUnpainted)
        {
            job.Texture.MarkChanged(job.Area);

            // The empty region is kept, so that broken art is reported once instead of on every frame.
            if (job.Failure is { } failure)
            {
                Log.Exception(failure);
            }
        }

        mUnpainted.Clear();

        // After the painting, since a copy may be of art painted in the same frame.
        foreach (var (from, to) in mUncopied)
        {
            to.Texture.CopyFrom(from.Texture, from.Area, new Vector2Int(to.Area.Left, to.Area.Top));
        }

        mUncopied.Clear();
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

    /// <summary>Drops every region on the texture, so that its art is painted anew elsewhere when it is next drawn.</summary>
    private void Forget(Texture texture)
    {
        mPages.RemoveAll(page => page.Texture == texture);
        mUnpainted.RemoveAll(job => job.Texture == texture);
        mUncopied.RemoveAll(copy => copy.From.Texture == texture || copy.To.Texture == texture);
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

    private AtlasRegion Make(Artwork artwork, int level, AtlasRegion?[] levels)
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

        return Rasterise(artwork, scale);
    }

    private AtlasRegion Rasterise(Artwork artwork, float scale)
    {
        var placement = SKMatrix.CreateScale(scale, scale);
        var painted = placement.MapRect(artwork.Bounds);
        var pixels = artwork.KeepsOrigin ? SKRectI.Ceiling(painted, outwards: true) : SKRectI.Round(painted);
        var (width, height) = (Math.Max(1, pixels.Width), Math.Max(1, pixels.Height));
        placement = artwork.KeepsOrigin
            ? placement.PostConcat(SKMatrix.CreateTranslation(-pixels.Left, -pixels.Top))
            : SKMatrix.CreateScale(width / artwork.Bounds.Width, height / artwork.Bounds.Height);

        var (texture, corner) = Allocate(width + 2 * GUTTER, height + 2 * GUTTER);
        var area = SKRectI.Create(corner.X + GUTTER, corner.Y + GUTTER, width, height);
        mUnpainted.Add(new PaintJob(texture, area, placement, artwork));

        painted = placement.MapRect(artwork.Bounds);
        painted.Offset(area.Left, area.Top);
        var uv = new Rect(
            painted.Left / texture.Width, painted.Bottom / texture.Height, painted.Width / texture.Width, -painted.Height / texture.Height);
        return new AtlasRegion(texture, uv, scale, area);
    }

    private (Texture Texture, Vector2Int Corner) Allocate(int width, int height)
    {
        if (Math.Max(width, height) > MAX_SHARED_SIDE)
        {
            return (AddTexture(width, height), default);
        }

        // The newest page first: what appears together is then drawn together.
        for (var i = mPages.Count - 1; i >= 0; i--)
        {
            if (mPages[i].Place(width, height) is { } corner)
            {
                return (mPages[i].Texture, corner);
            }
        }

        mPages.Add(new ShelfPacker(NewPage()));
        return Allocate(width, height);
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
        mTextures.Add(new Texture(width, height));
        return mTextures[^1];
    }

    private sealed record PaintJob(Texture Texture, SKRectI Area, SKMatrix Placement, Artwork Artwork)
    {
        /// <summary>Kept for the run's own thread, the only one that can reach its log.</summary>
        public Exception? Failure { get; private set; }

        public void Run()
        {
            try
            {
                Texture.Paint(Area, Placement, Artwork);
            }
            catch (Exception exception)
            {
                Failure = exception;
            }
        }
    }
}
