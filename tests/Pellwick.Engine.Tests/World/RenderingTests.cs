/*
 * Checks the order in which sprites are drawn, how a camera maps the world to the screen, and
 * which tiles of a map are drawn. The tests share one camera that shows layer 0 at a size of 14.
 * Place adds white sprites, and Arrange or Draw is then asked directly, without stepping the
 * runtime.
 */
namespace Pellwick.Engine.Tests.World;

public sealed class RenderingTests : IDisposable
{
    private readonly Runtime mRuntime = new();
    private readonly Camera mCamera = Node.Create("Camera").Add(new Camera { OrthographicSize = 14, LayerMask = 1 });

    public void Dispose() => mRuntime.Dispose();

    [Fact]
    public void Things_are_drawn_by_camera_then_order_then_z_and_a_group_stays_together()
    {
        // Layer mask 2 is the bit of layer 1. The overlay's things come last, despite its depth of
        // -1 and the order of -9.
        mCamera.Overlays.Add(Node.Create("Overlay").Add(new Camera { Depth = -1, LayerMask = 2 }));
        Place("over", order: -9).Layer = 1;
        Place("beam", order: 3, z: -0.01f);
        Place("shade", order: 3);
        var unit = Node.Create("unit");
        // The group counts as order 1 as a whole. The orders 50 and -50 only sort hat and body
        // between themselves.
        unit.Add(new SortingGroup { SortingOrder = 1 });
        Place("hat", order: 50).SetParent(unit);
        Place("body", order: -50).SetParent(unit);
        Place("gone", order: 0).SetActive(false);
        Place("ground", order: 0);

        var names = RenderSystem.Current.Arrange().ToArray().Select(entry => entry.Renderer.Node.Name);
        Assert.Equal(["ground", "body", "hat", "shade", "beam", "over"], names);
    }

    [Fact]
    public void The_camera_shows_twice_its_size_in_height_on_any_screen()
    {
        Screen.Resize(540, 960);
        mCamera.Node.Position = new Vector3(1, 2, -10);

        // A height of 28 units on 960 pixels makes the half width 270 * 28 / 960 = 7.875. Added to
        // the camera's place (1, 2), the top right corner is (8.875, 16).
        Assert.Equal(0, Vector2.Distance(new Vector2(540, 960), mCamera.WorldToScreen(new Vector2(8.875f, 16))), 0.001f);
        Assert.Equal(0, Vector3.Distance(new Vector3(-6.875f, -12, 0), mCamera.ScreenToWorld(Vector2.Zero)), 0.001f);
        Assert.Equal(-9, mCamera.ScreenToWorld(Vector2.Zero, depth: 1).Z);
    }

    [Fact]
    public void A_tilemap_counts_cells_from_their_corner_and_draws_only_those_in_view()
    {
        var grid = Node.Create("Grid");
        grid.Add(new TileGrid { CellSize = new Vector2(4) });
        var map = Node.Create("Ground", grid).Add(new Tilemap());
        map.Fill(new CellBounds(-50, -50, 50, 50), new Tile(Sprite.White));

        // Cells are rounded down and not towards zero, so -0.1 belongs to cell -1.
        Assert.Equal(new Vector2Int(-1, 1), map.WorldToCell(new Vector3(-0.1f, 4, 0)));
        Assert.Equal(new Vector3(-4, 4, 0), map.CellToWorld(new Vector2Int(-1, 1)));
        Assert.Equal(new CellBounds(-50, -50, 50, 50), map.CellBounds);
        // The view is 15.75 by 28 units. With cells of 4 it touches columns -2 to 1 and rows -4 to
        // 3, each tile having four vertices.
        Assert.Equal(4 * 8, RenderSystem.Current.Draw().Vertices.Length / 4);
    }

    private static Node Place(string name, int order, float z = 0)
    {
        var node = Node.Create(name);
        node.Position = new Vector3(0, 0, z);
        node.Add(new SpriteRenderer { Sprite = Sprite.White, SortingOrder = order });
        return node;
    }
}
