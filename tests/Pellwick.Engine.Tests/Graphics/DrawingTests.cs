/*
 * Draws sprites into a DrawList and checks what comes out, either as batches and the texture pages
 * behind them, or as pixels read back through Picture. The tests about pages count how often a
 * painter runs, since a second painting shows that art was moved or had lost its page. Frames
 * matter: Begin starts the next one, while pages and paintings can carry over from the last. The
 * later tests look at colours, where the list counts y upwards and a picture counts rows from the
 * top, so ColorsAt converts between them.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Pellwick.Engine.Tests.Graphics;

public sealed class DrawingTests
{
    private const int SIZE = 100;

    private static readonly Rect sWhole = new(0, 0, SIZE, SIZE);

    private readonly DrawList mList = new();

    /// <summary>
    /// The test framework builds a new instance for each test, so no test sees pages that another
    /// has filled. The first frame is already begun here, and tests call Begin again only for
    /// another frame, size or scale.
    /// </summary>
    public DrawingTests() => mList.Begin(SIZE, SIZE, 1);

    [Fact]
    public void Art_is_painted_once_for_each_size_that_it_is_seen_at()
    {
        // Painters may run on other threads, so whatever they record has to stand being written to
        // by several at once.
        var scales = new ConcurrentQueue<float>();
        var sprite = Sprite.FromPainter(SKRect.Create(10, 10), canvas => scales.Enqueue(canvas.TotalMatrix.ScaleX));

        // The first draw lies wholly to the right of a view 100 wide and the second is fully
        // transparent, so neither may cost a batch or a painting.
        mList.Draw(sprite, new Rect(200, 0, 80, 80), Color.White);
        mList.Draw(sprite, sWhole, Color.Clear);
        Assert.True(mList.Batches.IsEmpty);
        Assert.Empty(scales);

        // The art is 10 wide, so these ask for scales of 1, 1.05, 0.9, 4 and 1. The near sizes
        // make do with the painting at 1, which leaves two paintings, at 1 and 4.
        foreach (var side in (float[])[10, 10.5f, 9, 40, 10])
        {
            mList.Draw(sprite, new Rect(0, 0, side, side), Color.White);
        }

        var page = Assert.Single(mList.Batches.ToArray()).Texture;
        // Sorted, because the order in which paintings finish is not part of what is promised.
        Assert.Equal([1, 4], scales.Order());

        // Beginning at another scale retires the old page and its paintings. The art is then
        // painted afresh, at 13 / 10 = 1.3.
        mList.Begin(SIZE, SIZE, 1.3f);
        mList.Draw(sprite, new Rect(0, 0, 13, 13), Color.White);
        Assert.NotSame(page, mList.Batches[0].Texture);
        Assert.Equal(1.3f, scales.Last());
        Assert.True(page.IsRetired);
    }

    [Fact]
    public void Pages_of_art_that_has_gone_undrawn_are_reused_and_what_is_drawn_every_frame_stays()
    {
        const int ART = 700;
        var paints = new ConcurrentDictionary<int, int>();
        // Each painter draws nothing and only counts its own calls, under the number of its
        // sprite.
        var sprites = Enumerable.Range(0, 40)
            .Select(id => Sprite.FromPainter(SKRect.Create(ART, ART), _ => paints.AddOrUpdate(id, 1, (_, count) => count + 1))).ToArray();
        HashSet<Texture> pages = [];
        Texture? kept = null;
        // Sprite 0 is drawn in every frame and the others in one frame each, until sprite 4
        // returns at the end, long after its page should have gone to other art.
        foreach (var sprite in sprites.Skip(1).Append(sprites[4]))
        {
            mList.Begin(SIZE, SIZE, 1);
            mList.Draw(sprites[0], new Rect(0, 0, ART, ART), Color.White);
            mList.Draw(sprite, new Rect(0, 0, ART, ART), Color.White);
            var batches = mList.Batches.ToArray();
            // Sprite 0 is drawn first, so the first batch of a frame shows which page it lives on.
            // That has to be the same page in all forty frames.
            kept ??= batches[0].Texture;
            Assert.Same(kept, batches[0].Texture);
            pages.UnionWith(batches.Select(batch => batch.Texture));
        }

        // Forty pieces at four to a page would fill ten pages if none were reused.
        Assert.InRange(pages.Count, 2, 3);
        Assert.False(kept!.IsRetired);
        Assert.Equal(1, paints[0]);
        // Once when first drawn, and once more on its return, because its first painting was given
        // up with its page.
        Assert.Equal(2, paints[4]);
    }

    [Fact]
    public void A_page_kept_in_use_by_a_sliver_of_art_is_let_go_of_when_pages_are_over_budget_and_the_sliver_moves()
    {
        const int ART = 700;
        // Seventeen pieces at four to a page take five pages, with one piece alone on the last.
        var large = Enumerable.Range(0, 17).Select(_ => Sprite.FromPainter(SKRect.Create(ART, ART), _ => { })).ToArray();
        var tinyPaints = 0;
        var tiny = Sprite.FromPainter(SKRect.Create(20, 20), _ => Interlocked.Increment(ref tinyPaints));
        Texture? sliverPage = null;
        for (var frame = 0; frame < 5; frame++)
        {
            mList.Begin(SIZE, SIZE, 1);
            if (frame == 0)
            {
                // Four large pieces fill a page, so the thirteenth starts a fourth, and the tiny one joins it there. The last one finds
                // that page full.
                Array.ForEach(large[..13], sprite => mList.Draw(sprite, new Rect(0, 0, ART, ART), Color.White));
                mList.Draw(tiny, new Rect(0, 0, 20, 20), Color.White);
                // Read in the middle of the frame, while the tiny piece is the newest draw, so the
                // last batch is the one that holds it.
                sliverPage = mList.Batches[^1].Texture;
                Array.ForEach(large[13..], sprite => mList.Draw(sprite, new Rect(0, 0, ART, ART), Color.White));
                continue;
            }

            // From the second frame on, only the tiny piece still uses the fourth page, while the
            // twelve large ones keep the first three busy.
            mList.Draw(tiny, new Rect(0, 0, 20, 20), Color.White);
            Array.ForEach(large[..12], sprite => mList.Draw(sprite, new Rect(0, 0, ART, ART), Color.White));
            _ = mList.Batches;
        }

        Assert.True(sliverPage!.IsRetired);
        // The twelve large pieces need three pages by themselves, so the tiny one must now share
        // one of those.
        Assert.Equal(3, mList.Batches.ToArray().Select(batch => batch.Texture).Distinct().Count());
        // One painting on the page that was let go of and one where it moved to. More would mean
        // that it moves again in later frames.
        Assert.Equal(2, tinyPaints);
    }

    [Fact]
    public void A_page_whose_art_is_all_drawn_is_kept_however_little_of_the_page_that_is()
    {
        // Too tall to share a shelf, these need a little more than a page of shelves, and cover little of it. Were the fuller page
        // let go of, they would fill the next one in the same way, and so on every frame.
        var paints = 0;
        // Ten wide and 2026 high in all, the seven pieces cover some 20,000 pixels.
        var narrow = ((int[])[706, 470, 320, 220, 150, 100, 60])
            .Select(height => Sprite.FromPainter(SKRect.Create(10, height), _ => Interlocked.Increment(ref paints))).ToArray();
        // Nine million pixels, which is more than a shared page has room for, so a lot of memory
        // is in use beside the barely covered pages.
        var backdrop = Sprite.FromPainter(SKRect.Create(3000, 3000), _ => { });
        for (var frame = 0; frame < 10; frame++)
        {
            mList.Begin(SIZE, SIZE, 1);
            Array.ForEach(narrow, sprite => mList.Draw(sprite, new Rect(0, 0, 10, sprite.Size.Y), Color.White));
            mList.Draw(backdrop, new Rect(0, 0, 3000, 3000), Color.White);
            _ = mList.Batches;
        }

        // One painting each over ten frames. Pages let go of in turn would push the count towards
        // seven for every frame.
        Assert.Equal(narrow.Length, paints);
    }

    [Fact]
    public void Small_art_on_another_page_is_painted_again_on_the_page_in_use_so_that_one_batch_draws_both()
    {
        var paints = 0;
        // Four of these fill the first page and the fifth opens a second, which the small piece
        // then joins.
        var big = Enumerable.Range(0, 5).Select(_ => Sprite.FromPainter(SKRect.Create(700, 700), _ => { })).ToArray();
        var small = Sprite.FromPainter(SKRect.Create(SIZE, SIZE), canvas =>
        {
            // Counts the paintings, while the red fill lets the end of the test see that the copy
            // holds real pixels and not just a place on the page.
            Interlocked.Increment(ref paints);
            canvas.Clear(SKColors.Red);
        });
        foreach (var sprite in big)
        {
            mList.Draw(sprite, new Rect(0, 0, 700, 700), Color.White);
        }

        mList.Draw(small, sWhole, Color.White);
        var (first, last) = (mList.Batches[0].Texture, mList.Batches[^1].Texture);
        Assert.NotSame(first, last);

        // This frame uses the first page for the large piece, but the small one was painted on the
        // second. Drawn from there, it would need a batch of its own.
        mList.Begin(SIZE, SIZE, 1);
        mList.Draw(big[0], new Rect(0, 0, 700, 700), Color.White);
        mList.Draw(small, sWhole, Color.White);
        Assert.Same(first, Assert.Single(mList.Batches.ToArray()).Texture);
        // The original on the second page and the copy on the first.
        Assert.Equal(2, paints);
        Assert.Equal([SKColors.Red], ColorsAt((50, 50)));
    }

    [Fact]
    public void A_copy_is_painted_once_even_where_its_art_is_also_drawn_from_its_own_page()
    {
        var paints = 0;
        var big = Enumerable.Range(0, 5).Select(_ => Sprite.FromPainter(SKRect.Create(700, 700), _ => { })).ToArray();
        var small = Sprite.FromPainter(SKRect.Create(SIZE, SIZE), _ => Interlocked.Increment(ref paints));
        Array.ForEach(big, sprite => mList.Draw(sprite, new Rect(0, 0, 700, 700), Color.White));
        mList.Draw(small, sWhole, Color.White);
        for (var frame = 0; frame < 5; frame++)
        {
            mList.Begin(SIZE, SIZE, 1);
            // No page is in use yet in this frame, so the small piece comes from its own page.
            // After the large piece has brought in the other page, the second draw takes the copy
            // there, which makes two batches and not three.
            mList.Draw(small, sWhole, Color.White);
            mList.Draw(big[0], new Rect(0, 0, 700, 700), Color.White);
            mList.Draw(small, sWhole, Color.White);
            var page = mList.Batches[^1].Texture;

            // The page counts the copy as drawn from it, as well as the large piece.
            Assert.Equal((2, 702 * 702 + 102 * 102), (mList.Batches.Length, page.DrawnPixels));
        }

        // Five frames with two draws each still come to one original and one copy.
        Assert.Equal(2, paints);
    }

    [Fact]
    public void Large_art_painted_in_bands_by_many_threads_comes_out_as_one_painting_would()
    {
        const int SIDE = 600;
        // A translucent gradient, a blur and a thick curve all reach across wide parts of the
        // picture, so wherever a band ends it cuts through something that could show a seam.
        var scene = $$"""
            <svg width="{{SIDE}}" height="{{SIDE}}"><defs><radialGradient id="glow"><stop offset="0" stop-color="#fe8"/>
            <stop offset="1" stop-color="#a40" stop-opacity="0.2"/></radialGradient><filter id="soft"><feGaussianBlur stdDeviation="9"/></filter></defs>
            <circle cx="300" cy="310" r="270" fill="url(#glow)"/><path d="M40 300 L560 140 L520 470 Z" fill="#3a6" filter="url(#soft)"/>
            <path d="M300 20 C 500 200, 100 400, 300 580" stroke="#226" stroke-width="7" fill="none"/></svg>
            """;
        var sprite = Sprite.FromSvg("Scene", scene, new Vector2(SIDE));
        // A second artwork from the same document, painted in one go on a plain canvas, is the
        // measure for the banded one.
        var whole = new SvgArtwork(scene, new Vector2(SIDE));
        using var alone = new SKBitmap(new SKImageInfo(SIDE, SIDE, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(alone))
        {
            // Black is what a picture shows where nothing is drawn, and the scene has bare and
            // translucent parts that let it through.
            canvas.Clear(SKColors.Black);
            whole.Paint(canvas);
        }

        mList.Begin(SIDE, SIDE, 1);
        mList.Draw(sprite, new Rect(0, 0, SIDE, SIDE), Color.White);
        using var banded = Picture.Take(mList);
        // Edges come out a shade different where a band cuts a path or a blur, which no one can see; a seam would show as far more.
        var (worst, total) = (0, 0L);
        for (var y = 0; y < SIDE; y++)
        {
            for (var x = 0; x < SIDE; x++)
            {
                var (a, b) = (alone.GetPixel(x, y), banded.GetPixel(x, y));
                // The widest gap in red, green or blue stands for the pixel, so that a shift in
                // one colour is not averaged away by the others.
                var difference = Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
                (worst, total) = (Math.Max(worst, difference), total + difference);
            }
        }

        Assert.InRange(worst, 0, 16);
        // Over 360,000 pixels this allows a total of 3600. A seam along a single row of 600 pixels
        // that is off by 7 comes to 4200 and fails, though the limit on the worst pixel would let
        // it pass.
        Assert.InRange(total / (double)(SIDE * SIDE), 0, 0.01);
    }

    [Fact]
    public void Threads_that_paint_bands_of_one_document_at_once_read_it_once()
    {
        const int BANDS = 8;
        var art = new SvgArtwork("""<svg width="40" height="40"><circle cx="20" cy="20" r="15" fill="red"/></svg>""", new Vector2(40));
        // Holds each thread until all eight have arrived, so that their first reads fall together.
        // Without it the first could be done before the last has started, and the test would prove
        // little.
        var start = new Barrier(BANDS);
        var pictures = new SKPicture[BANDS];
        var threads = Enumerable.Range(0, BANDS).Select(band => new Thread(() =>
        {
            start.SignalAndWait();
            // Each thread writes to its own slot, and the joins below make all the slots visible
            // to the test.
            pictures[band] = art.Read();
        })).ToArray();
        Array.ForEach(threads, thread => thread.Start());
        Array.ForEach(threads, thread => thread.Join());

        // Pictures are compared as objects, so a single one means that all the threads got the
        // same reading.
        Assert.Single(pictures.Distinct());
    }

    [Fact]
    public void Art_for_the_graphics_card_alone_is_handed_over_once_with_its_gutter_and_kept_nowhere_else()
    {
        var sprite = Sprite.FromPixels(2, 2, [Color.Red, Color.Red, Color.Blue, Color.Blue]);
        mList.KeepsPixels = false;
        mList.Begin(SIZE, SIZE, 1);
        mList.Draw(sprite, new Rect(0, 0, 2, 2), Color.White);
        var page = Assert.Single(mList.Batches.ToArray()).Texture;

        List<(SKRectI Area, uint[] Pixels)> handed = [];
        // The pixels are copied, so that what is kept here does not depend on the buffer after the
        // call.
        page.TakePainted((area, pixels) => handed.Add((area, pixels.ToArray())));
        // A second handover would add an empty entry and make the list longer than the one that is
        // expected.
        page.TakePainted((area, _) => handed.Add((area, [])));
        var (area, pixels) = Assert.Single(handed);
        // Two pixels of art with a gutter of one on every side make 4 by 4.
        Assert.Equal((4, 4), (area.Width, area.Height));
        Assert.Equal(16, pixels.Length);

        // The gutter repeats the edge: the top two rows are the art's top row, which is the blue one.
        Assert.Equal([pixels[5]], pixels[..8].Distinct());
        // Index 5 is row 1, column 1, the first pixel of the art itself, and 9 is the one below
        // it. Comparing with them avoids any assumption about how a colour is packed.
        Assert.Equal([pixels[9]], pixels[8..].Distinct());
        Assert.NotEqual(pixels[5], pixels[9]);
        // The list kept no pixels, so there is nothing to make a picture from.
        Assert.Throws<InvalidOperationException>(() => Picture.Take(mList));
    }

    [Fact]
    public void Broken_art_reaches_the_graphics_card_as_clear_pixels_rather_than_leave_what_its_memory_held()
    {
        // The failure goes to the run's log, which keeps it here instead of printing it.
        using var runtime = new Runtime();
        List<LogEntry> logged = [];
        runtime.Logger.Written += logged.Add;
        var broken = Sprite.FromPainter(SKRect.Create(10, 10), canvas =>
        {
            // Painting red before the failure shows that a half-done painting is dropped as well,
            // since only zeros may be handed over.
            canvas.Clear(SKColors.Red);
            throw new InvalidDataException("Broken on purpose.");
        });
        mList.KeepsPixels = false;
        mList.Begin(SIZE, SIZE, 1);
        mList.Draw(broken, new Rect(0, 0, 10, 10), Color.White);

        List<uint> handed = [];
        mList.Batches[0].Texture.TakePainted((_, pixels) => handed.AddRange(pixels));
        Assert.Equal([0u], handed.Distinct());
        // The whole area arrives, gutter included: 10 + 2 on each side.
        Assert.Equal(12 * 12, handed.Count);
        var report = Assert.Single(logged);
        Assert.Equal((LogKind.Exception, "InvalidDataException: Broken on purpose."), (report.Kind, report.Message));
    }

    [Fact]
    public void Pixel_rows_run_upwards_and_a_cut_shows_its_own_piece()
    {
        var sprite = Sprite.FromPixels(1, 4, [Color.Red, Color.Red, Color.Blue, Color.Blue]);
        mList.Draw(sprite, new Rect(0, 0, 50, SIZE), Color.White);
        // Row 3 is the top one, which is blue. Stretched over the full height it must be blue at
        // the bottom too, where the uncut sprite is red.
        mList.Draw(sprite.Cut(new Rect(0, 3, 1, 1)), new Rect(50, 0, 50, SIZE), Color.White);

        Assert.Equal([SKColors.Red, SKColors.Blue, SKColors.Blue], ColorsAt((0, 0), (49, 99), (50, 0)));
    }

    [Fact]
    public void Slices_keep_their_border_and_tiles_leave_no_seam()
    {
        const string FRAME =
            """<svg width="30" height="30"><path fill="red" d="M0 0h30v30H0z"/><path fill="blue" d="M5 5h20v20H5z"/></svg>""";
        var sprite = Sprite.FromSvg("Frame", FRAME, new Vector2(30), border: new SpriteBorder(10, 10, 10, 10));
        mList.DrawSliced(sprite, sWhole, Color.White);
        // The red rim is 5 wide inside a border of 10, so it stays 5 wide at any size. Stretched
        // as a whole from 30 to 100, it would reach past 16.
        Assert.Equal([SKColors.Red, SKColors.Blue, SKColors.Blue, SKColors.Red], ColorsAt((4, 50), (5, 50), (50, 94), (50, 95)));

        mList.Begin(SIZE, SIZE, 0.77f);
        // With blue turned to red the tile is one flat colour, and the odd scale and offset put
        // the joints between pixels. A gap or a soft edge there would let the black background
        // through as another colour.
        mList.DrawTiled(sprite.Recolor(("blue", "red")), sWhole.Expanded(3.3f), Color.White, 0.77f);
        using var picture = Picture.Take(mList);
        Assert.Equal([SKColors.Red], picture.Pixels.Distinct());
    }

    [Fact]
    public void A_snapped_glyph_is_crisp_wherever_it_is_put()
    {
        // The bounds are fractional, but the box inside them lies on whole units, 8 by 7 with its
        // foot at 0, so any blur comes from where it is placed.
        var glyph = Sprite.FromPainter(new SKRect(-1.3f, -8.6f, 9.2f, 1.4f), canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawRect(0, -7, 8, 7, paint);
        });
        mList.SnapToPixels = true;
        mList.Transform = Matrix3x2.CreateTranslation(20.4f, 30.7f);
        mList.Draw(glyph, glyph.Rect, Color.White);

        using var picture = Picture.Take(mList);
        // Snapping moves 20.4 to 20 and 30.7 to 31, which gives 56 lit pixels. Unsnapped, the box
        // would touch 9 columns and 8 rows, 72 in all.
        Assert.Equal(8 * 7, picture.Pixels.Count(pixel => pixel != SKColors.Black));
        Assert.Equal([SKColors.White, SKColors.Black], ColorsAt((20, 31), (20, 30)));
    }

    [Fact]
    public void Clips_nest_and_end()
    {
        mList.PushClip(new Rect(0, 0, 60, SIZE));
        mList.PushClip(new Rect(40, 0, 60, 50));
        // Only the overlap of both clips is filled, x from 40 to 60 and y from 0 to 50.
        mList.Fill(sWhole, Color.Red);
        mList.PopClip();
        // Adding blue to what is there turns the red part magenta, so one picture shows both
        // fills. The outer clip is still in force and ends this one at x = 60.
        mList.Additive = true;
        mList.Fill(sWhole, Color.Blue);

        Assert.Equal([SKColors.Blue, SKColors.Magenta, SKColors.Blue, SKColors.Black], ColorsAt((39, 0), (59, 49), (59, 50), (60, 0)));
    }

    /// <summary>
    /// Takes points with y counted from the bottom, as the list does, so (0, 0) reads row 99 of the
    /// picture. This holds only for frames that are SIZE high.
    /// </summary>
    private SKColor[] ColorsAt(params (int X, int Y)[] points)
    {
        using var picture = Picture.Take(mList);
        return [.. points.Select(point => picture.GetPixel(point.X, SIZE - 1 - point.Y))];
    }
}
