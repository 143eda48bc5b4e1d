/*
 * Checks how tasks, routines that a component runs across frames, start, wait, stop and fail.
 * CoGuarded leaves a mark on starting, on getting past its wait and on cleaning up, so mTrace
 * tells a finished task from a stopped one. Step advances the runtime in frames of 0.02 s, 50 to
 * the second.
 */
namespace Pellwick.Engine.Tests.SceneGraph;

public sealed class TaskTests : IDisposable
{
    private readonly Runtime mRuntime = new();
    private readonly List<string> mTrace = [];
    private readonly Probe mOwner;

    /// <summary>
    /// The probe writes to a list nobody reads, which keeps its hooks out of mTrace. The parent
    /// gives the tests an ancestor to deactivate and a path to look for in the log.
    /// </summary>
    public TaskTests() => mOwner = Node.Create("Owner", Node.Create("Parent")).Add(new Probe([]));

    private string Trace => string.Join(' ', mTrace);

    public void Dispose() => mRuntime.Dispose();

    [Fact]
    public void A_task_started_inside_a_frame_runs_at_once_and_goes_on_only_in_the_next()
    {
        Node.Create("Starter").Add(new Probe([], "start", probe => probe.StartTask(CoGuarded("a", Wait.Frame))));
        Step();
        Assert.Equal("a", Trace);
        Step();
        Assert.Equal("a a-done a-cleaned", Trace);
    }

    [Fact]
    public void Only_real_seconds_pass_while_time_stands_still()
    {
        Time.Scale = 0;
        var (game, real) = (mOwner.StartTask(CoGuarded("game", Wait.Seconds(0.5f)))!, mOwner.StartTask(CoGuarded("real", Wait.RealSeconds(0.5f)))!);
        // 30 frames make 0.6 real seconds, enough for one wait of 0.5, while game time gains
        // nothing. Later, 10 frames at triple speed give the other its 0.6.
        Step(frames: 30);
        Assert.Equal((false, true), (game.IsFinished, real.IsFinished));

        Time.Scale = 3;
        Step(frames: 10);
        Assert.True(game.IsFinished);
    }

    [Fact]
    public void Stopping_cleans_up_from_the_inside_out_and_strands_whoever_waits()
    {
        var outer = mOwner.StartTask(CoGuarded("outer", Wait.For(CoGuarded("inner", Wait.Seconds(1)))))!;
        var waiter = mOwner.StartTask(CoGuarded("waiter", outer))!;
        outer.Stop();
        // Stopping again does nothing: each cleanup appears once in the trace.
        outer.Stop();
        Step(frames: 100);
        Assert.Equal("outer inner waiter inner-cleaned outer-cleaned", Trace);
        Assert.False(waiter.IsFinished);
    }

    [Fact]
    public void A_task_outlives_its_components_being_disabled_but_not_an_ancestors_deactivation()
    {
        var (brief, lengthy) = (mOwner.StartTask(CoGuarded("brief", Wait.Frame))!, mOwner.StartTask(CoGuarded("long", Wait.Seconds(1)))!);
        mOwner.Enabled = false;
        Step(frames: 2);
        // Deactivation stops the task for good. After reactivation, 100 frames would cover its 1 s
        // twice, yet it is neither running nor finished.
        mOwner.Node.Root.SetActive(false);
        mOwner.Node.Root.SetActive(true);
        Step(frames: 100);
        Assert.Equal((true, false, false), (brief.IsFinished, lengthy.IsFinished, lengthy.IsRunning));
    }

    [Fact]
    public void A_task_that_stops_itself_runs_on_to_its_next_wait()
    {
        mOwner.StartTask(CoStopSelf());
        Step(frames: 4);
        Assert.Equal("after-stop", Trace);

        Routine CoStopSelf()
        {
            yield return Wait.Frame;
            // Stopping can't cut into code that is running, so the line below still executes; the
            // task is dropped at the next yield.
            mOwner.StopAllTasks();
            mTrace.Add("after-stop");
            yield return Wait.Frame;
            mTrace.Add("after-wait");
        }
    }

    [Fact]
    public void An_exception_is_logged_and_cleans_up_the_whole_task()
    {
        var logged = new List<LogEntry>();
        mRuntime.Logger.Written += logged.Add;
        // The inner routine throws one frame in. The outer one never gets its "-done", but its
        // finally block runs, and the log names the owner's node.
        mOwner.StartTask(CoGuarded("outer", Wait.For(CoThrow())));
        Step(frames: 3);
        Assert.Equal("outer outer-cleaned", Trace);
        Assert.Contains("Parent/Owner", Assert.Single(logged).Message);

        static Routine CoThrow()
        {
            yield return Wait.Frame;
            throw new InvalidOperationException();
        }
    }

    private Routine CoGuarded(string name, Wait wait)
    {
        try
        {
            mTrace.Add(name);
            yield return wait;
            mTrace.Add($"{name}-done");
        }
        finally
        {
            // Runs after a normal end and also when the routine is disposed while it waits, which
            // is how a stop shows in the trace.
            mTrace.Add($"{name}-cleaned");
        }
    }

    private void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            mRuntime.Step(0.02f);
        }
    }
}
