/*
 * Checks collisions, area queries, picking and walking on scenes built from named boxes. MoveTo
 * places the missile and runs one physics step, in which the way from its last place counts too.
 * The missile's Recorder notes a + for each contact that begins and a - for each that ends, so the
 * tests compare whole sequences.
 */
namespace Pellwick.Engine.Tests.World;

public sealed class ContactTests : IDisposable
{
    private readonly Runtime mRuntime = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the runtime above exists before this node is
    /// created.
    /// </summary>
    private readonly Recorder mMissile = Box("missile", 0, 0).Add(new Recorder());

    public void Dispose() => mRuntime.Dispose();

    [Fact]
    public void A_fast_box_meets_what_it_passes_in_order_and_once()
    {
        // Far is made before near, so the order heard must come from the path and not from
        // creation. The box at 1.1 stands just too far aside to be touched.
        Box("far", 0, 8);
        Box("near", 0, 4);
        Box("aside", 1.1f, 6);
        Box("end", 0, 12);
        MoveTo(0, 0);
        MoveTo(0, 12);
        // The missile still touches the end box here, which must not be announced a second time.
        MoveTo(0, 12.5f);
        MoveTo(0, 20);

        Assert.Equal(["+near", "+far", "+end", "-far", "-near", "-end"], mMissile.Heard);
    }

    [Fact]
    public void A_box_that_is_put_away_hears_no_more_and_starts_afresh_when_reused()
    {
        var first = Box("first", 0, 4);
        Box("second", 0, 8);
        // Being put away by its first contact, the missile must hear neither the second box in the
        // same step nor the end of the first.
        mMissile.OnBegin = () => mMissile.SetActive(false);
        MoveTo(0, 0);
        MoveTo(0, 12);

        mMissile.OnBegin = null;
        mMissile.SetActive(true);
        // The second box lies between 12 and 4 but is not heard: a reused box does not sweep from
        // where it was put away.
        MoveTo(0, 4);
        // Off and on again between two steps still ends the old contact and begins a new one.
        first.SetActive(false);
        first.SetActive(true);
        MoveTo(0, 4);

        Assert.Equal(["+first", "+first", "-first", "+first"], mMissile.Heard);
    }

    [Fact]
    public void Queries_follow_a_turned_box_and_picking_takes_the_one_in_front()
    {
        var camera = Node.Create("Camera").Add(new Camera());
        camera.Node.Tag = Camera.MAIN_TAG;
        mMissile.Node.LocalScale = new Vector2(0.2f, 6);
        // The long box now lies along the diagonal from bottom left to top right. The first area
        // is inside its upright bounds of about 2.2 each way but off the diagonal, so a test of
        // bounds alone would wrongly find it.
        mMissile.Node.Angle = -45;
        mMissile.Node.Add(new SpriteRenderer { SortingOrder = 2 });
        Box("behind", 1, 1).Add(new SpriteRenderer { SortingOrder = 1 });

        var found = new List<BoxCollider>();
        Contacts.Overlap(new Rect(-2, 1, 1, 1), found);
        Assert.Empty(found);
        Contacts.Overlap(new Rect(-2, -2, 1, 1), found);
        Assert.Single(found);
        Assert.Equal("missile", Contacts.Pick(camera.WorldToScreen(new Vector2(1, 1)))?.Name);
        // This point is in the square box but about 0.57 from the diagonal, beyond the turned
        // box's half width of 0.1.
        Assert.Equal("behind", Contacts.Pick(camera.WorldToScreen(new Vector2(1.4f, 0.6f)))?.Name);
    }

    [Fact]
    public void An_agent_walks_at_its_speed_to_the_edge_of_the_ground_that_was_built()
    {
        var terrain = Node.Create("Terrain");
        var grid = terrain.Add(new TileGrid());
        // Only the small ground counts for the build, so the walkable area ends at 5 although the
        // ignored one reaches 50.
        foreach (var (reach, ignored) in ((int, bool)[])[(5, false), (50, true)])
        {
            var ground = Node.Create("Ground", terrain);
            ground.Add(new Tilemap()).Fill(new CellBounds(-reach, -reach, reach, reach), new Tile(null));
            ground.Add(new NavigationModifier { IgnoreFromBuild = ignored });
        }

        var surface = terrain.Add(new NavigationSurface());
        surface.Build();
        var agent = mMissile.Node.Add(new NavigationAgent { Speed = 12, Acceleration = 1000 });
        agent.SetDestination(new Vector3(0, 30, 0));
        // At 12 a second, a quarter second makes 3. The high acceleration gives full speed within
        // the first step; the second step would reach 6 but ends at the edge.
        mRuntime.Step(0.25f);
        Assert.Equal(3, agent.Node.Position.Y);
        mRuntime.Step(0.25f);
        Assert.Equal((5, false), (agent.Node.Position.Y, agent.HasPath));

        // The neighbour starts on the very spot where the agent stands, and both radii are set to
        // 0.5. They have to push each other apart until their centres are 0.5 + 0.5 apart.
        var neighbour = Box("Neighbour", agent.Node.Position.X, 5).Add(new NavigationAgent { Radius = agent.Radius = 0.5f });
        for (var frame = 0; frame < 10; frame++)
        {
            mRuntime.Step(0.25f);
        }

        Assert.Equal(1, Vector2.Distance(agent.Node.Position2D, neighbour.Node.Position2D), 0.01f);

        grid.Enabled = false;
        Assert.Throws<InvalidOperationException>(surface.Build);
    }

    private static Node Box(string name, float x, float y)
    {
        var node = Node.Create(name);
        node.Position2D = new Vector2(x, y);
        node.Add(new BoxCollider());
        return node;
    }

    private void MoveTo(float x, float y)
    {
        mMissile.Node.Position2D = new Vector2(x, y);
        mRuntime.Step(Time.PHYSICS_STEP);
    }

    private sealed class Recorder : Component, IContactHandler
    {
        public List<string> Heard { get; } = [];
        public Action? OnBegin { get; set; }

        public void OnContactBegin(BoxCollider other)
        {
            // Noted before OnBegin runs, so the entry is there even when the callback puts the
            // missile away.
            Heard.Add($"+{other.Node.Name}");
            OnBegin?.Invoke();
        }

        public void OnContactEnd(BoxCollider other) => Heard.Add($"-{other.Node.Name}");
    }
}
