/*
 * Records the hooks a component receives, in order, in a list the test supplies. Each hook goes
 * through Note, which can also run an action in the one named by actsIn.
 */
namespace Pellwick.Engine.Tests.SceneGraph;

/// <summary>Writes down its hooks, and may do something in one of them.</summary>
internal sealed class Probe(List<string> trace, string? actsIn = null, Action<Probe>? act = null) : Component
{
    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnPhysicsStep() => Note("physics");

    protected override void OnFrame() => Note("frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string hook)
    {
        // Noted before acting, so hooks that the action sets off come after their cause.
        trace.Add(hook);
        if (hook == actsIn)
        {
            act!(this);
        }
    }
}
