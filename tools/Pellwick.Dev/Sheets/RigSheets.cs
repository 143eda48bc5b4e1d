/*
 * Draws rigs into PNG sheets: the cast at two sizes, the portraits, and one sheet of clip strips
 * for each rig. Draw turns the rigs into cells, each with a label, a size in pixels and a drawing
 * action that runs only later. Save has Wrap lay the cells out in rows, makes a canvas tall enough
 * for them, and runs each action at its place. Paint keeps the parsed SVGs for as long as the
 * instance lives, so the sheets share them.
 */
using Pellwick.Content.Rigs;
using SkiaSharp;
using Svg.Skia;

namespace Pellwick.Dev.Sheets;

/// <summary>For judging rigs by eye: the cast large and at play size, their portraits, and their clips frame by frame.</summary>
internal sealed class RigSheets(string directory)
{
    private const float PLAY_SCALE = 0.457f;
    private const int SHEET_WIDTH = 1800;
    private const int LABEL_HEIGHT = 20;
    private const int STRIP_FRAMES = 12;

    private static readonly SKColor sGrass = SKColor.Parse("#86c555");

    private readonly Dictionary<RigPicture, SKSvg> mPictures = [];

    public void Draw(ICollection<CompiledRig> rigs)
    {
        Directory.CreateDirectory(directory);
        var figures = rigs.Select(rig => rig.Data).SelectMany(rig => rig.Skins.Select(skin => (Rig: rig, Skin: skin))).ToArray();
        Save("cast", figures.Select(figure => Standing(figure.Rig, figure.Skin, 1)));
        Save("cast-play-size", figures.Select(figure => Standing(figure.Rig, figure.Skin, PLAY_SCALE)));
        Save("portraits", rigs.Where(rig => rig.Portrait != null).Select(Portrait));
        foreach (var rig in rigs)
        {
            Save($"clips-{rig.Data.Name}", rig.Data.Clips.SelectMany(clip => Strip(rig.Data, clip)));
        }
    }

    private Cell Standing(RigData rig, RigSkin skin, float scale)
    {
        var clip = rig.FindClip("idle") ?? rig.Clips.FirstOrDefault();
        var pose = RigDrawing.Posed(rig, clip, 0);
        var label = skin.Name == RigData.DEFAULT_SKIN ? rig.Name : $"{rig.Name} {skin.Name}";
        return Figure(label, rig, skin, pose, pose.Measure(skin), scale);
    }

    private IEnumerable<Cell> Strip(RigData rig, RigClip clip)
    {
        // Twelve frames have eleven steps between them, so the first shows the clip's start and
        // the last its very end: 1.1 s gives steps of 0.1 s.
        var step = clip.Duration / (STRIP_FRAMES - 1);
        // The same room serves every frame, so movement shows against a fixed frame; it leaves 0.5
        // free on the left, 0.2 on the right and 0.4 above.
        var room = new Rect(rig.Bounds.Min.X - 0.5f, rig.Bounds.Min.Y, rig.Bounds.Width + 0.7f, rig.Bounds.Height + 0.4f);
        // At most 149 pixels a frame, so twelve take 1788 of the 1800 and Wrap never breaks a
        // strip.
        var scale = MathF.Min(0.7f, (SHEET_WIDTH / STRIP_FRAMES - 1) / (room.Width * RigPicture.UNITS));
        for (var frame = 0; frame < STRIP_FRAMES; frame++)
        {
            // An event is named under the nearest frame: with steps of 0.1 s, one at 0.34 s goes
            // to frame 3.
            var events = clip.Events.Where(e => (int)MathF.Round(e.Time / step) == frame).Select(e => e.Name);
            var label = string.Join(' ', frame == 0 ? events.Prepend($"{clip.Name} {clip.Duration} s") : events);
            var pose = RigDrawing.Posed(rig, clip, frame * step);
            yield return Figure(label, rig, rig.Skins[0], pose, room, scale) with { StartsRow = frame == 0 };
        }
    }

    private Cell Figure(string label, RigData rig, RigSkin skin, RigPose pose, Rect room, float scale)
    {
        var units = RigPicture.UNITS * scale;
        return new Cell(label, new SKSize(room.Width * units, room.Height * units), canvas =>
        {
            // Rig space has Y going up and the canvas down, so the room's top edge lands on the
            // cell's top. This comes before the scaling because it is already in pixels.
            canvas.Translate(-room.Min.X * units, room.Max.Y * units);
            canvas.Scale(scale);
            for (var slot = 0; slot < rig.Slots.Length; slot++)
            {
                if (pose.PictureOf(slot, skin) is { } picture)
                {
                    // The corner offset applies first, then the slot's pose. SKMatrix takes its
                    // values row by row with the translation last, hence the swapped M21 and M12.
                    var m = Matrix3x2.CreateTranslation(picture.Corner) * pose.ArtMatrix(slot);
                    Paint(canvas, picture, new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1), pose.AlphaOf(slot));
                }
            }
        });
    }

    private Cell Portrait(CompiledRig rig)
    {
        const float SIZE = 128;
        var scale = SIZE / rig.Portrait!.Size.X;
        var fit = SKMatrix.CreateScale(scale, scale);
        return new Cell(rig.Data.Name, new SKSize(SIZE, SIZE), canvas => Paint(canvas, rig.Portrait, fit, 1));
    }

    private void Paint(SKCanvas canvas, RigPicture picture, SKMatrix matrix, float alpha)
    {
        if (!mPictures.TryGetValue(picture, out var svg))
        {
            mPictures[picture] = svg = SKSvg.CreateFromSvg(picture.ToSvg(picture.Size));
        }

        // Opaque pictures need no paint. Negative alpha is raised to 0, since the cast to byte
        // could not hold it; 0.5 becomes 127.
        using var fade = alpha < 1 ? new SKPaint { Color = SKColors.White.WithAlpha((byte)(MathF.Max(alpha, 0) * 255)) } : null;
        canvas.DrawPicture(svg.Picture, in matrix, fade);
    }

    private void Save(string name, IEnumerable<Cell> cells)
    {
        var rows = Wrap(cells);
        if (rows.Count == 0)
        {
            return;
        }

        // The height must be known before the surface exists. The cast drops the fraction and the
        // 1 makes up for it: 300.4 gives 301.
        using var surface = SKSurface.Create(new SKImageInfo(SHEET_WIDTH, (int)rows.Sum(Height) + 1));
        using var font = new SKFont(SKTypeface.Default, 13);
        using var ink = new SKPaint { Color = SKColor.Parse(Content.Rigs.Palette.INK), IsAntialias = true };
        var (canvas, bottom) = (surface.Canvas, 0f);
        canvas.Clear(sGrass);
        foreach (var row in rows)
        {
            bottom += Height(row);
            var left = 0f;
            foreach (var cell in row)
            {
                canvas.DrawText(cell.Label, left + cell.Size.Width / 2, bottom - 6, SKTextAlign.Center, font, ink);
                canvas.Save();
                // Cells stand on a common line above the labels, so shorter figures in a row leave
                // their gap at the top.
                canvas.Translate(left, bottom - LABEL_HEIGHT - cell.Size.Height);
                cell.Draw(canvas);
                canvas.Restore();
                left += cell.Size.Width;
            }
        }

        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(directory, name + ".png"), png.ToArray());

        static float Height(List<Cell> row) => row.Max(cell => cell.Size.Height) + LABEL_HEIGHT;
    }

    private static List<List<Cell>> Wrap(IEnumerable<Cell> cells)
    {
        List<List<Cell>> rows = [];
        foreach (var cell in cells)
        {
            // A cell that fills the row exactly still fits, and one wider than the sheet gets a
            // row of its own. No row is ever empty, which Height's Max relies on.
            if (rows.Count == 0 || cell.StartsRow || rows[^1].Sum(other => other.Size.Width) + cell.Size.Width > SHEET_WIDTH)
            {
                rows.Add([]);
            }

            rows[^1].Add(cell);
        }

        return rows;
    }

    private sealed record Cell(string Label, SKSize Size, Action<SKCanvas> Draw, bool StartsRow = false);
}
