/*
 * Place tries the existing shelves from the top down, then opens a new one beneath them. Room is
 * never given back, so a reused page gets a new packer. The atlas weighs IsFull and PlacedPixels
 * when it looks for a sparse page to retire.
 */
using System.Runtime.InteropServices;

namespace Pellwick.Engine.Graphics;

/// <summary>Hands out room on a texture in rows of similar height.</summary>
internal sealed class ShelfPacker(Texture texture)
{
    private const int HEIGHT_STEP = 8;
    private const float MAX_SHELF_SLACK = 1.4f;

    private readonly List<(int Top, int Height, int Used)> mShelves = [];
    private int mUsedHeight;

    public Texture Texture => texture;

    /// <summary>Whether it has had to turn art away.</summary>
    public bool IsFull { get; private set; }

    /// <summary>How much room it has handed out, in pixels.</summary>
    public long PlacedPixels { get; private set; }

    public Vector2Int? Place(int width, int height)
    {
        // By reference, so that widening Used changes the list's own entry.
        foreach (ref var shelf in CollectionsMarshal.AsSpan(mShelves))
        {
            // Height 20 takes shelves of 20 to 36 pixels (20 * 1.4 + 8), so low art leaves tall
            // shelves alone.
            if (height <= shelf.Height && shelf.Height <= height * MAX_SHELF_SLACK + HEIGHT_STEP && shelf.Used + width <= texture.Width)
            {
                shelf.Used += width;
                PlacedPixels += (long)width * height;
                return new Vector2Int(shelf.Used - width, shelf.Top);
            }
        }

        var shelfHeight = (height + HEIGHT_STEP - 1) / HEIGHT_STEP * HEIGHT_STEP;
        if (mUsedHeight + shelfHeight > texture.Height)
        {
            // Stays set, though smaller art may still fit later.
            IsFull = true;
            return null;
        }

        mShelves.Add((mUsedHeight, shelfHeight, width));
        mUsedHeight += shelfHeight;
        PlacedPixels += (long)width * height;
        return new Vector2Int(0, mShelves[^1].Top);
    }
}
