/*
 * Lays sprites out in rows and saves them as one captioned picture. The constructor does all the
 * measuring and fixes the cells and the sheet's size; Save then draws panels and sprites through a
 * DrawList, and writes the names over the resulting bitmap.
 */
using SkiaSharp;

namespace Pellwick.Dev.Sheets;

/// <summary>Sprites in rows over their names, each on a faint panel that shows its bounds. A nine-slice is shown stretched.</summary>
internal sealed class ContactSheet
{
    private const int WIDTH = 1440;
    private const int GAP = 10;
    private const int CAPTION_HEIGHT = 18;
    private const float CAPTION_SIZE = 13;

    private static readonly Vector2 sSliceStretch = new(80, 16);
    private static readonly Color sPanel = Color.White.WithAlpha(0.14f);

    private readonly SKFont mFont = new(SKTypeface.Default, CAPTION_SIZE);
    private readonly List<(Sprite Sprite, float Scale, Rect Place)> mCells = [];
    private readonly Vector2 mSize;

    // Places are measured from the top here, and turned over when the height is known.
    public ContactSheet(IEnumerable<Sprite> sprites, Func<Sprite, float> scaleOf)
    {
        var pen = new Vector2(GAP);
        foreach (var sprite in sprites)
        {
            var scale = scaleOf(sprite);
            // A nine-slice gets the extra size before scaling: 40 × 40 at scale 2 becomes (120 ×
            // 56) × 2, or 240 × 112.
            var size = (sprite.Size + (sprite.Border.IsEmpty ? Vector2.Zero : sSliceStretch)) * scale;
            var width = MathF.Ceiling(Math.Max(size.X, mFont.MeasureText(sprite.Name)));
            // The first test keeps a cell wider than the sheet from wrapping out of an empty row;
            // it widens the picture instead.
            if (pen.X > GAP && pen.X + width + GAP > WIDTH)
            {
                // The height so far already covers the tallest cell, its caption and a gap, so the
                // new row can't overlap the last.
                pen = new Vector2(GAP, mSize.Y);
            }

            mCells.Add((sprite, scale, new Rect(MathF.Round(pen.X + (width - size.X) / 2), pen.Y, size.X, size.Y)));
            pen.X += width + GAP;
            mSize = Vector2.Max(mSize, new Vector2(pen.X, MathF.Ceiling(pen.Y + size.Y + CAPTION_HEIGHT + GAP)));
        }
    }

    public void Save(string path, Color background)
    {
        var list = new DrawList();
        // Takes the first cell's scale for the whole list, so there must be at least one sprite.
        list.Begin((int)mSize.X, (int)mSize.Y, mCells[0].Scale);
        list.Background = background;
        foreach (var (sprite, scale, place) in mCells)
        {
            // Turns the place over for a list that measures from the bottom: in a sheet 300 high,
            // a cell from 10 to 60 gets a Y of 240.
            var rect = place with { Y = mSize.Y - place.YMax };
            list.Fill(rect, sPanel);
            list.DrawSliced(sprite, rect, Color.White, scale);
        }

        using var bitmap = Picture.Take(list);
        using var canvas = new SKCanvas(bitmap);
        using var ink = new SKPaint { Color = background.G > 0.5f ? SKColors.Black : SKColors.White, IsAntialias = true };
        foreach (var (sprite, _, place) in mCells)
        {
            // Skia measures from the top, so the place is used here as it was laid out.
            canvas.DrawText(sprite.Name, place.Center.X, place.YMax + CAPTION_SIZE, SKTextAlign.Center, mFont, ink);
        }

        Picture.Save(bitmap, path);
    }
}
