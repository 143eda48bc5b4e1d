/*
 * Drives particle systems by stepping an engine runtime by hand, then reads what they leave
 * behind: whether they live, how many particles they hold, the vertices they draw and the bytes
 * they allocate. The test framework makes a new instance of the class for each case, so each
 * starts with its own runtime and Dispose ends it. Nodes find that runtime without being handed
 * it, and time moves only through Play.
 */
namespace Pellwick.Engine.Tests.Particles;

[Collection(MeasuredAlone.NAME)]
public sealed class ParticleTests : IDisposable
{
    private const float FRAME = 0.02f;

    /// <summary>
    /// Tests vary this shared style through "with", which makes a copy and leaves the one here
    /// unchanged.
    /// </summary>
    private static readonly ParticleStyle sDot = new() { Sprite = Sprite.White, Burst = 1 };

    private readonly Runtime mRuntime = new(new Host { Seed = 1 });

    public void Dispose() => mRuntime.Dispose();

    [Fact]
    public void A_system_lives_through_the_delay_duration_and_lifetime_of_its_children_and_starts_anew_when_enabled()
    {
        var root = Node.Create("Root").Add(new ParticleSystem(new ParticleStyle()));
        // The child's time runs out at 0.5 + 1 + 0.5 = 2 s. At 1.3 s it emits 20 a second that
        // live 0.5 s each, hence about 10 particles; the root still lives at 1.9 s and is dead at
        // 2.1 s.
        var child = Node.Create("Child", root.Node)
            .Add(new ParticleSystem(new() { StartDelay = 0.5f, Duration = 1, Rate = 20, Lifetime = 0.5f }));
        for (int round = 0; round < 2; round++)
        {
            Play(0.4f);
            Assert.Equal((true, 0), (root.IsAlive(), child.ParticleCount));
            Play(0.9f);
            Assert.InRange(child.ParticleCount, 9, 11);
            Play(0.6f);
            Assert.True(root.IsAlive());
            Play(0.2f);
            Assert.False(root.IsAlive());
            // Switching off and on rewinds the delay too, or the second round would not find 0
            // particles at 0.4 s.
            root.SetActive(false);
            root.SetActive(true);
        }
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void Only_an_unscaled_system_that_is_not_paused_runs_while_time_stands(bool isUnscaled, bool isPaused, bool staysAlive)
    {
        var system = Node.Create("Dot").Add(new ParticleSystem(sDot) { UnscaledTime = isUnscaled });
        system.IsPaused = isPaused;
        Time.Scale = 0;
        Play(2);
        Assert.Equal(staysAlive, system.IsAlive());
    }

    [Fact]
    public void A_trail_stays_behind_and_a_held_particle_comes_along()
    {
        Node.Create("Camera").Add(new Camera { OrthographicSize = 14 }).Node.Position = new Vector3(0, 0, -10);
        var missile = Node.Create("Missile");
        Node.Create("Trail", missile).Add(new ParticleSystem(sDot with { LeavesBehind = true, Lifetime = 5 }));
        Node.Create("Body", missile).Add(new ParticleSystem(sDot with { Holds = true }));
        // Both bursts must be out before the missile moves; the trail's lifetime of 5 s keeps its
        // particle there to be drawn.
        Play(2);
        missile.Position2D = new Vector2(0, 7);

        var vertices = RenderSystem.Current.Draw().Vertices;
        Assert.Equal(8, vertices.Length);
        // Size 14 is half the height of the view, so 7 units out of 28 make a quarter of the
        // screen between the two quads of four vertices.
        Assert.Equal(Screen.Height / 4f, vertices[4].Position.Y - vertices[0].Position.Y, 0.01f);
    }

    [Fact]
    public void Particles_leave_the_games_dice_alone_and_allocate_nothing()
    {
        Rng.Seed(5);
        var expected = Rng.Value;
        // Seeding again rewinds the dice, so the last assertion gets the same first value only if
        // nothing drew from them in between.
        Rng.Seed(5);
        Node.Create("Fountain").Add(new ParticleSystem(sDot with { Loops = true, Rate = 200, Speed = new FloatRange(1, 5) }));
        Play(2);

        // A round in a few can take a one-off charge from the runtime; garbage of the particles' own would show in every round.
        var fewest = Enumerable.Range(0, 3).Min(_ =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Play(2);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
        Assert.Equal(0, fewest);
        Assert.Equal(expected, Rng.Value);
    }

    private void Play(float seconds)
    {
        // Rounds because a float quotient such as 0.9 / 0.02 can fall just short of 45, and
        // cutting it off would lose a frame.
        for (int i = 0; i < Maths.RoundToInt(seconds / FRAME); i++)
        {
            mRuntime.Step(FRAME);
        }
    }
}
