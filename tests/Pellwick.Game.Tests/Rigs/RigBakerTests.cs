/*
 * Bakes a small recipe from text and checks either the rig that comes back or the error that is
 * reported. Bake writes the drawing and the recipe into a temporary folder, runs the baker and
 * returns its errors. A runtime that reads the baked folder may start only after that. Dispose
 * removes the folder, which is new for each test case.
 */
using Pellwick.Content;
using Pellwick.Content.Rigs;

namespace Pellwick.Game.Tests.Rigs;

public sealed class RigBakerTests : IDisposable
{
    private const string PARTS = """
        <svg>
          <rect id="body.box" class="flat" x="-50" y="-100" width="100" height="100" fill="$coat"/>
          <circle id="body.ball" r="20" fill="$coat"/>
        </svg>
        """;

    private const string PLAN = """
        plan box
          colours coat=#102030  # A comment.
          bone body root 100 -100
          slot body body
          wear body.box
          clip attack1 1
            body y 50:-100
            events 50:atk_01
        rig Crate : box

        """;

    private readonly string mFolder = Directory.CreateTempSubdirectory("pellwick-rigs").FullName;

    public void Dispose() => Directory.Delete(mFolder, recursive: true);

    [Fact]
    public void A_recipe_comes_back_from_its_baked_file_in_world_units()
    {
        Assert.Empty(Bake("attach body ball=body.ball\nclip attack1 2 like attack1\nskin red\ncolours coat=#f00"));
        using var runtime = new Runtime(new Host { ContentDirectory = Path.Combine(mFolder, "baked") });
        var rig = RigData.Load("Crate")!;
        var player = new RigPlayer { Data = rig };

        // A plan is a pattern for rigs and cannot be loaded by itself.
        Assert.Null(RigData.Load("box"));
        // Key times are percentages of the clip. The rig stretches attack1 to length 2, so the
        // event at 50 falls at time 1.
        Assert.Equal([new RigEvent("atk_01", 1)], player.Play("attack1", loop: false, startTime: 1)!.Events);
        // A hundred drawing units make one world unit and y is turned upwards: x is 100 / 100 = 1,
        // and y is -100 from the bone and -100 from the clip, which gives 2.
        Assert.Equal(new Vector2(1, 2), player.Pose()!.MatrixOf(0).Translation);
        Assert.Contains("#102030", Shown("default")!.Markup);
        // The colour line follows the skin line and so applies to red alone; the short form #f00
        // is written out in full.
        Assert.Contains("#ff0000", Shown("red")!.Markup);

        Assert.True(player.SetAttachment("body", "ball"));
        Assert.False(player.SetAttachment("body", "missing"));
        // The ball is 40 wide and the box 100; the ranges leave room for a picture slightly larger
        // than its shape.
        Assert.InRange(Shown("red")!.Size.X, 40, 55);
        player.SetToSetupPose();
        Assert.InRange(Shown("red")!.Size.X, 100, 110);

        Assert.Equal(4, RigNeeds.Unit.And(("attack1", "heal_01")).FaultsOf(rig).Count());

        // Poses the player anew at each call, so a changed attachment is seen.
        RigPicture? Shown(string skin) => player.Pose()!.PictureOf(0, rig.FindSkin(skin)!);
    }

    [Theory]
    [InlineData("wear body.cone", "(10,6)", "unknown part 'body.cone'")]
    [InlineData("colours coat=$coat", "(10,14)", "needs the colour")]
    [InlineData("bone arm chest 0 0", "(10,10)", "unknown bone 'chest'")]
    [InlineData("place body 0 up", "(10,14)", "'up' is not a number")]
    [InlineData("clip idle 0", "(10,6)", "above 0")]
    [InlineData("clip idle 1\nbody x 60:1 40:2", "(11,13)", "must rise")]
    [InlineData("clip idle 1\nbody show 0:hat", "(11,13)", "unknown attachment 'hat'")]
    [InlineData("rig Barrel : cask", "(10,14)", "unknown plan 'cask'")]
    public void A_mistake_is_reported_with_its_place(string lines, string place, string message)
    {
        var error = Assert.Single(Bake(lines));

        Assert.Contains($"crate.rig{place}", error);
        Assert.Contains(message, error);
    }

    private IEnumerable<string> Bake(string lines)
    {
        var sources = Directory.CreateDirectory(Path.Combine(mFolder, "rigs")).FullName;
        File.WriteAllText(Path.Combine(sources, "crate.svg"), PARTS);
        File.WriteAllText(Path.Combine(sources, "crate.rig"), PLAN + lines);
        var content = new ContentBuild(mFolder, Path.Combine(mFolder, "baked"));
        new RigBaker().Bake(content);
        return content.Errors;
    }
}
