/*
 * Checks the life of nodes and components: when hooks run, what happens when one switches its node
 * off or throws, how a node leaves its parent and how scenes change. Probes write their hooks into
 * mTrace, which is compared as one line of words. Changes made between frames either act at once,
 * as activation does, or wait for Step, as destruction and scene loading do, so the place of each
 * Step in a test matters.
 */
namespace Pellwick.Engine.Tests.SceneGraph;

public sealed class NodeTests : IDisposable
{
    private readonly Runtime mRuntime = new();
    private readonly List<string> mTrace = [];

    private string Trace => string.Join(' ', mTrace);

    public void Dispose() => mRuntime.Dispose();

    [Fact]
    public void Hooks_wait_for_the_first_activation_and_destruction_waits_for_the_end_of_the_frame()
    {
        var parent = Node.Create("Parent");
        parent.SetActive(false);
        var probe = Node.Create("Child", parent).Add(new Probe(mTrace));
        Step();
        Assert.Empty(mTrace);

        parent.SetActive(true);
        Assert.Equal("create enable", Trace);
        // Only asks for destruction: the probe still goes through a whole frame, its first, before
        // it is disabled and destroyed.
        parent.Destroy();
        Assert.True(probe.Exists());
        Step();
        Assert.Equal("create enable start physics frame late disable destroy", Trace);
        Assert.False(probe.Exists());
    }

    [Theory]
    [InlineData("create", "create")]
    [InlineData("enable", "create enable disable")]
    [InlineData("start", "create enable start disable")]
    [InlineData("frame", "create enable start physics frame disable")]
    public void A_component_may_switch_its_node_off_in_any_hook(string hook, string expected)
    {
        // Switched off in "create", the probe is never enabled and so never disabled either. The
        // second step shows that no hook follows once the node is off.
        Node.Create("Unit").Add(new Probe(mTrace, hook, probe => probe.SetActive(false)));
        Step();
        Step();
        Assert.Equal(expected, Trace);
    }

    [Fact]
    public void A_hook_that_throws_is_logged_with_its_path_and_the_others_still_run()
    {
        var logged = new List<LogEntry>();
        mRuntime.Logger.Written += logged.Add;
        // This probe gets a list of its own, so a "frame" in mTrace can only come from the other
        // node.
        Node.Create("Broken", Node.Create("Field")).Add(new Probe([], "frame", _ => throw new InvalidOperationException()));
        Node.Create("Sound").Add(new Probe(mTrace));
        Step();
        Assert.Contains("Field/Broken", Assert.Single(logged).Message);
        Assert.Contains("frame", mTrace);
    }

    [Theory]
    [InlineData(-2, false)]
    [InlineData(2, true)]
    public void A_missile_taken_from_a_mirrored_shooter_keeps_its_place_and_its_aim(float scaleX, bool halfTurned)
    {
        var shooter = Node.Create("Shooter");
        (shooter.Position2D, shooter.LocalScale, shooter.IsHalfTurned) = (new Vector2(10, 0), new Vector2(scaleX, 2), halfTurned);
        var missile = Node.Create("Missile", shooter);
        (missile.LocalPosition, missile.LocalAngle) = (new Vector3(1, 1, 0), 30);
        var aim = missile.Right;

        missile.SetParent(null, keepWorldPlace: true);
        // Both cases put the missile at 10 − 2 × 1 = 8 across and 2 × 1 = 2 up: a negative scale
        // and a half turn mirror X alike.
        Assert.Equal(0, Vector2.Distance(new Vector2(8, 2), missile.Position2D), 3);
        Assert.Equal(0, Vector2.Distance(aim, missile.Right), 3);
    }

    [Fact]
    public void A_scene_loads_in_the_next_frame_and_spares_only_the_survivors()
    {
        var (doomed, survivor) = (Node.Create("Doomed"), Node.Create("Survivor"));
        survivor.SurvivesSceneChange = true;
        Scenes.Register("Next", () => [new Node("Fresh")]);
        Scenes.Load("Next");
        // Loading only leaves a request; the scene is built, and the old nodes go, in the step
        // below.
        Assert.Null(Scenes.Find("Fresh"));

        Step();
        Assert.Equal((false, true, true), (doomed.Exists(), survivor.Exists(), Scenes.Find("Fresh").Exists()));
    }

    /// <summary>
    /// The expected traces count on one physics step in a first frame of this length.
    /// </summary>
    private void Step() => mRuntime.Step(0.021f);
}
