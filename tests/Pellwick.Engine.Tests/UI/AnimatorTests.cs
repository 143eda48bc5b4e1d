/*
 * Plays a one-second clip that lifts a node from 100 below its resting place, and checks where the
 * node stands after a number of frames; a last test tries the easing curves alone.
 */
namespace Pellwick.Engine.Tests.UI;

public sealed class AnimatorTests : InterfaceFixture
{
    /// <summary>
    /// The second track names a child that the animated nodes do not have, so each run also shows
    /// that a missing target does no harm.
    /// </summary>
    private static readonly Clip sRise = new Clip("Rise").MoveY("", (0, -100), (1, 0)).Scale("Absent", (0, 0), (0.5f, 1, Ease.OutBack));

    [Fact]
    public void A_clip_runs_while_the_game_is_paused_and_keeps_its_pose_when_switched_off()
    {
        Time.Scale = 0;
        var node = Box(Box(Root, 100, 100, new RowLayout()), 50, 50);
        var animator = node.Add(new Animator { Clip = sRise });
        Step(30);
        animator.Enabled = false;
        Step(10);
        // Halfway through, the node is 50 below its resting 640, and neither the layout nor the 10
        // further frames move it.
        AssertNear(new Vector2(360, 590), node.ScreenRect.Center);

        animator.Play();
        Assert.Equal(0, animator.NormalizedTime);
        Step(70);
        Assert.Equal(1, animator.NormalizedTime);
        AssertNear(new Vector2(360, 640), node.ScreenRect.Center);
    }

    [Fact]
    public void Activation_starts_over_from_the_same_resting_place()
    {
        var node = Node.Create("Mark");
        node.Position2D = new Vector2(5, 7);
        var animator = node.Add(new Animator { Clip = sRise });
        Step(20);
        node.SetActive(false);
        // The node is displaced here. Were this taken as its new resting place, the clip would end
        // below 7.
        node.SetActive(true);
        Assert.Equal(0, animator.NormalizedTime);

        Step(70);
        AssertNear(new Vector2(5, 7), node.Position2D);
    }

    [Fact]
    public void Every_ease_but_the_step_meets_its_ends_without_a_jump()
    {
        foreach (var ease in Enum.GetValues<Ease>().Except([Ease.Step]))
        {
            // This close to the end, a tolerance of 0.01 admits a slope of up to 100, so steep
            // curves pass and a jump does not.
            Assert.Equal(0, ease.Apply(0.0001f), 0.01f);
            Assert.Equal(1, ease.Apply(0.9999f), 0.01f);
        }
    }
}
