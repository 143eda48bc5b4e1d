/*
 * Draws a sheet with one strip for each effect whose path matches the filter, two strips to a row.
 * Draw sets up a single runtime and camera, which the strips share, and gives each its corner.
 * DrawStrip builds the effect, steps the runtime to each moment in turn, and copies the middle of
 * the rendered screen into the sheet. Without a match nothing is written and the exit code is 1.
 */
using System.CommandLine;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Pellwick.Dev.Sheets;

/// <summary>Plays each baked effect on a patch of road and draws it at a few moments, as large as it is in a battle.</summary>
internal sealed class EffectsCommand : IDevCommand
{
    private const int CELL = 200;
    private const int COLUMNS = 2;
    private const float FRAME = 1 / 60f;
    private const float FLIGHT_SPEED = 14;
    private const float BEAM_STRETCH = 7;

    private static readonly float[] sMoments = [0.07f, 0.17f, 0.3f, 0.48f, 0.7f];
    private static readonly Color sRoad = Color.Hex(0xe3bd87);

    public Command Describe()
    {
        var output = new Argument<string>("OUT.png");
        var filter = new Argument<string>("FILTER") { Description = "A pattern for BUNDLE/NAME.", DefaultValueFactory = _ => "" };
        var command = new Command("effects", "Draws the effects, each at five moments.") { output, filter };
        command.SetAction(line => Draw(line.GetRequiredValue(output), new Regex(line.GetRequiredValue(filter))) ? 0 : 1);
        return command;
    }

    private static bool Draw(string output, Regex filter)
    {
        using var runtime = new Runtime();
        var library = new EffectLibrary(runtime.Host.ContentDirectory);
        var paths = library.Paths.Where(path => filter.IsMatch(path)).ToArray();
        if (paths.Length == 0)
        {
            Console.Error.WriteLine("No effect matches.");
            return false;
        }

        var camera = Node.Create("Camera").Add(new Camera { OrthographicSize = 14, Background = sRoad });
        camera.Node.Position = new Vector3(0, 0, -10);
        var stripWidth = CELL * sMoments.Length;
        // The row count is rounded up: 5 effects in 2 columns need (5 + 1) / 2 = 3 rows, so the
        // sheet is 2000 × 600.
        using var sheet = new SKBitmap(stripWidth * COLUMNS, CELL * ((paths.Length + COLUMNS - 1) / COLUMNS));
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(SKTypeface.Default, 16);
        using var ink = new SKPaint { IsAntialias = true };
        foreach (var (index, path) in paths.Index())
        {
            // Effect 3 goes to column 1 of row 1, with its corner at (1000, 200).
            var corner = new SKPointI(index % COLUMNS * stripWidth, index / COLUMNS * CELL);
            DrawStrip(canvas, corner, library.Read(Path.GetDirectoryName(path)!, Path.GetFileName(path))!, camera);
            canvas.DrawText(path, corner.X + 4, corner.Y + font.Size, SKTextAlign.Left, font, ink);
        }

        Picture.Save(sheet, output);
        Console.WriteLine($"{output}: {paths.Length} effects");
        return true;
    }

    // Only the layers are built: the components that aim, hit and return need a battle around them.
    private static void DrawStrip(SKCanvas canvas, SKPointI corner, EffectRecipe recipe, Camera camera)
    {
        var isBeam = recipe.Role == EffectRole.Beam;
        var effect = Node.Create(recipe.Name);
        effect.LocalScale = new Vector2(1, isBeam ? BEAM_STRETCH : 1);
        recipe.Layers.ForEach(layer => Node.Create(layer.Name, effect).Add(layer.CreateSystem()));

        // Only a recipe with a box that isn't a beam flies, by 14 / 60 or about 0.23 units a
        // frame; the others stay where they are.
        var step = Vector2.UnitY * (recipe.Box is null || isBeam ? 0 : FLIGHT_SPEED * FRAME);
        var focus = Vector2.UnitY * (isBeam ? -13 : recipe.Box is null ? 0.6f : -0.5f);
        var time = 0f;
        foreach (var (index, moment) in sMoments.Index())
        {
            // Time runs on from one moment to the next, so the moments must be in rising order. A
            // frame is never cut short: 0.07 is reached after 5 steps, at about 0.083.
            for (; time < moment; time += FRAME)
            {
                effect.Position2D += step;
                Runtime.Current.Step(FRAME);
            }

            // The camera is moved after the steps, so a flying effect keeps its place in the cell
            // while its trail can stretch behind it.
            camera.Node.Position2D = effect.Position2D + focus;
            using var screen = Picture.Take(RenderSystem.Current.Draw());
            // Cut out at its own size, without scaling. The missing pixel on each side leaves a
            // thin line between the cells.
            var middle = SKRect.Create((screen.Width - CELL) / 2, (screen.Height - CELL) / 2, CELL - 1, CELL - 1);
            using var image = SKImage.FromBitmap(screen);
            var cell = SKRect.Create(corner.X + index * CELL, corner.Y, middle.Width, middle.Height);
            canvas.DrawImage(image, middle, cell, SKSamplingOptions.Default);
        }
        // The next strip uses the same runtime and camera, so an effect left alive would be
        // stepped and could be drawn there too.
        effect.DestroyNow();
    }
}
