/*
 * Fills a scene with orbiting sprites and a grid of outlined labels, then times three kinds of
 * frame through FrameCost. Whole frames of the game loop alternate with DrawBare, which sends the
 * same vertices straight to Raylib, so the gap between the two is the engine's share. A last pass
 * steps and builds the draw list without presenting it. The scene must stand before the loop runs.
 */
using Pellwick.Desktop.Window;
using Raylib_cs;
using Color = Pellwick.Engine.Mathematics.Color;

namespace Pellwick.Dev.Benches;

/// <summary>Whole frames of moving sprites and texts, against the window library drawing the same quads by itself.</summary>
internal sealed class EngineBench : IBench
{
    private const int SPRITES = 2000;
    private const int TEXT_COLUMNS = 8;
    private const int TEXT_ROWS = 25;

    public IEnumerable<(string Name, double Value)> Measure(GameWindow window)
    {
        using var runtime = new Runtime(new Host { Seed = 1 });
        AddSprites();
        AddTexts();
        var loop = new GameLoop(window, runtime);

        // The run fills this one list again on every frame.
        var list = RenderSystem.Current.Draw();
        // The order of the two matters: PlayFrame refills the list, and DrawBare in the same round
        // replays what it has just left there.
        var costs = FrameCost.OfEach(loop.PlayFrame, () => DrawBare(list, window.Renderer.Textures));
        var withoutWindow = FrameCost.Of(() =>
        {
            runtime.Step(1f / GameWindow.FRAMES_PER_SECOND);
            RenderSystem.Current.Draw();
        });
        return
        [
            ("engine_frame_ms", costs[0].Milliseconds),
            ("bare_frame_ms", costs[1].Milliseconds),
            ("engine_alloc_bytes_per_frame", costs[0].AllocatedBytes),
            ("engine_step_and_list_ms", withoutWindow.Milliseconds),
            ("engine_quads", list.Vertices.Length / 4),
            ("engine_draw_calls", list.Batches.Length),
        ];
    }

    private static void AddSprites()
    {
        var view = Node.Create("Camera").Add(new Camera { OrthographicSize = 14, Background = Color.Grey }).VisibleRect;
        var sprite = Assets.Load<Sprite>("App", "Icon");
        for (var i = 0; i < SPRITES; i++)
        {
            var node = Node.Create("Sprite");
            node.LocalScale = new Vector2(0.25f);
            // Neighbours in creation order get different sorting orders, 0 to 9 in a cycle, so the
            // renderer can't just keep the order of creation.
            node.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = i % 10 });
            node.Add(new Orbit(view.Min + view.Size * new Vector2(Rng.Value, Rng.Value), Rng.Range(-180f, 180f)));
        }
    }

    private static void AddTexts()
    {
        var canvas = RectNode.Create("Canvas");
        canvas.Add(new Canvas());
        // Whole-number division: on a 720 × 1280 screen a cell is 90 × 51, and the rows fill 1275
        // of the height. Label 10 falls in column 2 of row 1, at (180, 51).
        var cell = new Vector2(Screen.DESIGN_WIDTH / TEXT_COLUMNS, Screen.DESIGN_HEIGHT / TEXT_ROWS);
        for (var i = 0; i < TEXT_COLUMNS * TEXT_ROWS; i++)
        {
            RectNode.Create("Text", canvas)
                .Place(Align.BottomLeft, cell * new Vector2(i % TEXT_COLUMNS, i / TEXT_COLUMNS), cell)
                .Add(new Label { Text = $"Lv.{i}", FontSize = 24, OutlineColor = Color.Black, OutlineWidth = Label.BOLD_OUTLINE });
        }
    }

    private static void DrawBare(DrawList list, TextureCache textures)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Gray);
        foreach (var batch in list.Batches)
        {
            Rlgl.SetTexture(textures.IdOf(batch.Texture));
            Rlgl.Begin(DrawMode.Quads);
            foreach (var (position, uv, tint) in list.Vertices.Slice(batch.FirstQuad * 4, batch.QuadCount * 4))
            {
                // The tint holds red in its lowest byte and alpha in its highest: 0x800000FF is
                // red 255 at alpha 128.
                Rlgl.Color4ub((byte)tint, (byte)(tint >> 8), (byte)(tint >> 16), (byte)(tint >> 24));
                Rlgl.TexCoord2f(uv.X, uv.Y);
                // The list measures y upwards from the bottom and the window downwards from the
                // top, so at a height of 1280 a y of 100 becomes 1180.
                Rlgl.Vertex2f(position.X, list.Size.Y - position.Y);
            }

            Rlgl.End();
        }

        Raylib.EndDrawing();
    }

    private sealed class Orbit(Vector2 center, float degreesPerSecond) : Component
    {
        protected override void OnFrame()
        {
            // Taken from the clock and not added up, so the place depends on the time alone: at 90
            // degrees a second, two seconds give 180.
            Node.LocalAngle = degreesPerSecond * Time.Now;
            Node.LocalPosition = (center + Maths.Direction(Node.LocalAngle)).WithZ(0);
        }
    }
}
