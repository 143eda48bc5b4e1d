using System.Runtime.InteropServices;

namespace Pellwick.Engine.Graphics;

/// <summary>One frame as tinted, textured quads in drawing order, for the window or the picture-taker to put on pixels.</summary>
public sealed partial class DrawList
{
    /// <summary>Keeps a batch within reach of 16-bit vertex indices.</summary>
    public const int MAX_BATCH_QUADS = 8192;

    private readonly SpriteAtlas mAtlas = new();
    private readonly List<DrawBatch> mBatches = [];
    private readonly Stack<Rect> mOuterClips = new();
    private Vertex[] mVertices = new Vertex[4096];
    private int mQuadCount;
    private Rect mClip;

    public Vector2Int Size { get; private set; }
    public Color Background { get; set; }

    /// <summary>From the coordinates that the draw calls are given to screen pixels.</summary>
    public Matrix3x2 Transform { get; set; }

    /// <summary>From the world to screen pixels, for the camera that is drawing.</summary>
    public Matrix3x2 View { get; private set; }

    public bool Additive { get; set; }

    /// <summary>
    /// Whether the picture-taker may draw the list. A list that only the window draws says no, so that its art lies on the graphics card
    /// alone; the window must then draw every frame of it. A change takes effect at the next <see cref="Begin"/>, which paints all anew.
    /// </summary>
    public bool KeepsPixels { get; set; } = true;

    /// <summary>How far the colours are pulled towards white, from 0 to 1.</summary>
    public float Flash { get; set; }

    public bool Greyed { get; set; }

    /// <summary>Lets upright quads move by up to half a pixel to come out crisp. Slow motion then advances in whole pixels.</summary>
    public bool SnapToPixels { get; set; }

    /// <summary>The screen pixels that can be drawn on at present.</summary>
    public Rect Clip => mClip;

    /// <summary>Four to a quad, in order around it.</summary>
    public ReadOnlySpan<Vertex> Vertices => mVertices.AsSpan(0, mQuadCount * 4);

    /// <summary>Asking for them paints the art that is new to their textures.</summary>
    public ReadOnlySpan<DrawBatch> Batches
    {
        get
        {
            mAtlas.PaintNewRegions();
            return CollectionsMarshal.AsSpan(mBatches);
        }
    }

    /// <summary>Lets go of the art painted for the list, as when it will not be drawn again. Drawing more paints it anew.</summary>
    public void ForgetArt() => mAtlas.Clear();

    /// <summary>Empties the list for a frame of the given pixel size, with <paramref name="scale"/> pixels to an interface unit.</summary>
    public void Begin(int width, int height, float scale)
    {
        Size = new Vector2Int(width, height);
        Background = Color.Black;
        mQuadCount = 0;
        mBatches.Clear();
        mAtlas.BeginFrame(scale, KeepsPixels);
        ResetState(Matrix3x2.Identity, Matrix3x2.Identity);
    }

    /// <summary>Drops the clips and effects that the last renderer left behind.</summary>
    public void ResetState(in Matrix3x2 view, in Matrix3x2 transform)
    {
        View = view;
        Transform = transform;
        Additive = Greyed = SnapToPixels = false;
        Flash = 0;
        mOuterClips.Clear();
        mClip = new Rect(0, 0, Size.X, Size.Y);
    }

    /// <summary>Narrows drawing to a rectangle until <see cref="PopClip"/>. A turned rectangle clips to its upright bounds.</summary>
    public void PushClip(Rect rect)
    {
        var pixels = rect.Transformed(Transform);
        mOuterClips.Push(mClip);
        mClip = mClip.Intersect(Rect.FromMinMax(Vector2.Round(pixels.Min), Vector2.Round(pixels.Max)));
    }

    public void PopClip() => mClip = mOuterClips.Pop();

    /// <summary>Whether any of the rectangle would show, so that a caller can skip preparing what lies in it.</summary>
    public bool IsVisible(Rect rect) => !rect.Transformed(Transform).Intersect(mClip).IsEmpty;

    private void AddQuad(Texture texture, Rect rect, Rect uv, in QuadColors colors, in Matrix3x2 transform)
    {
        var origin = Vector2.Transform(rect.Min, transform);
        var across = new Vector2(transform.M11, transform.M12) * rect.Width;
        var up = new Vector2(transform.M21, transform.M22) * rect.Height;
        var quad = Reserve(texture);
        quad[0] = new Vertex(origin, uv.Min, colors.BottomLeft);
        quad[1] = new Vertex(origin + across, new Vector2(uv.XMax, uv.Y), colors.BottomRight);
        quad[2] = new Vertex(origin + across + up, uv.Max, colors.TopRight);
        quad[3] = new Vertex(origin + up, new Vector2(uv.X, uv.YMax), colors.TopLeft);
    }

    private Span<Vertex> Reserve(Texture texture)
    {
        if (mBatches.Count == 0 || !Continues(mBatches[^1], texture))
        {
            mBatches.Add(new DrawBatch(texture, mClip, Additive, Flash, Greyed, mQuadCount, 0));
        }

        if ((mQuadCount + 1) * 4 > mVertices.Length)
        {
            Array.Resize(ref mVertices, mVertices.Length * 2);
        }

        CollectionsMarshal.AsSpan(mBatches)[^1].QuadCount++;
        return mVertices.AsSpan(mQuadCount++ * 4, 4);
    }

    private bool Continues(in DrawBatch batch, Texture texture) =>
        batch.Texture == texture && batch.QuadCount < MAX_BATCH_QUADS
        && batch.Clip == mClip && batch.Additive == Additive && batch.Flash == Flash && batch.Greyed == Greyed;
}
