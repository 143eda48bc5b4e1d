/*
 * Plays clips of a tiny one-bone rig and checks the events they raise, the pose they reach, what
 * they allocate and what a rig looks like after a trip through its file format. Most tests use the
 * player inside a renderer on a node, whose events the constructor collects in mEvents; they start
 * a clip with Play or Queue and move it with Advance. The allocation test has a player and draw
 * list of its own, and the file test compares pixels. The bone's X is read as M31, the horizontal
 * shift in its matrix.
 */
using SkiaSharp;

namespace Pellwick.Engine.Tests.Rigs;

[Collection(MeasuredAlone.NAME)]
public sealed class RigPlayerTests : IDisposable
{
    /// <summary>
    /// Both clips last 1 s. The first has events but moves no bone, so a shift of the root can only
    /// come from the second, which takes X from 0 to 4 and raises its event at 0.25 s.
    /// </summary>
    private static readonly RigData sRig = new()
    {
        Name = "Dummy",
        Bones = [new("root", -1, BonePose.Identity)],
        Slots = [new("body", 0, 0)],
        Attachments = [new(0, "default")],
        Skins = [new(RigData.DEFAULT_SKIN, [new RigPicture("""<rect width="9" height="9"/>""", Vector2.Zero, new Vector2(9))])],
        Clips =
        [
            new("swing", 1, [], [new("start", 0), new("hit", 0.5f), new("end", 1)]),
            new("walk", 1, [new(0, RigChannel.X, [new(0, 0, RigEase.Linear), new(1, 4, RigEase.Linear)])], [new("step", 0.25f)]),
        ],
    };

    private readonly Runtime mRuntime = new();
    private readonly List<string> mEvents = [];
    private readonly RigRenderer mView;

    public RigPlayerTests()
    {
        // Must come before the subscription below, since Player reads mView.
        mView = Node.Create("Unit").Add(new RigRenderer { Data = sRig });
        Player.Event += (_, e) => mEvents.Add(e.Name);
    }

    private RigPlayer Player => mView.Player;

    public void Dispose() => mRuntime.Dispose();

    [Theory]
    [InlineData(false, 0, 1, "start hit end")]
    [InlineData(true, 0, 1, "start hit end start hit end start hit")]
    [InlineData(true, 0.5f, 1, "hit end start hit end start hit end start")]
    [InlineData(true, 0, 0.25f, "start hit")]
    public void Long_and_short_frames_raise_the_same_events(bool loop, float startTime, float timeScale, string expected)
    {
        // Split into 168 frames this is 1/64 s each, which a float holds exactly, so the short
        // frames add up to the long one without drift. Looping from 0.5 ends at 3.125: the event
        // lying on the start time is heard, and so are "end" and "start" together at 3.
        const float SECONDS = 2.625f;
        foreach (var frames in (int[])[1, 168])
        {
            // Both frame counts run on the same player and list, so the first pass must not leave
            // its events to the second.
            mEvents.Clear();
            Player.TimeScale = timeScale;
            Player.Play("swing", loop, startTime);
            for (var frame = 0; frame < frames; frame++)
            {
                Player.Advance(SECONDS / frames);
            }

            Assert.Equal(expected, string.Join(' ', mEvents));
        }
    }

    [Fact]
    public void The_follow_up_gets_the_rest_of_the_frame_unless_another_clip_was_played()
    {
        Player.Play("swing", loop: false);
        Player.Queue("walk", loop: true);
        Player.Advance(1.5f);

        // The first clip uses 1 s of the 1.5, and the follow-up gets the other 0.5: it passes its
        // event at 0.25 and stands at X = 4 × 0.5 = 2.
        Assert.Equal(["start", "hit", "end", "step"], mEvents);
        Assert.Equal(("walk", true, 2f), (Player.Clip!.Name, Player.IsLooping, Player.Pose()!.MatrixOf(0).M31));

        Player.Queue("walk", loop: true);
        // Playing a clip drops the one queued before it; otherwise the 5 s below would lead on to
        // "walk".
        Player.Play("swing", loop: false);
        Player.Advance(5);

        Assert.Equal("swing", Player.Clip.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_handler_that_replaces_the_clip_or_hides_the_unit_hears_no_more_of_it(bool hides)
    {
        // Handlers run in the order they were added, so the constructor's has noted the event
        // before this one acts on it.
        Player.Event += (_, _) =>
        {
            if (hides)
            {
                mView.SetActive(false);
            }
            else
            {
                Player.Play("walk", loop: true);
            }
        };
        Player.Play("swing", loop: true);
        Player.Advance(3);

        // The replacing clip's own "step" is missing as well: it does not get what was left of the
        // 3 s.
        Assert.Equal(["start"], mEvents);
    }

    [Fact]
    public void A_clip_that_is_cut_short_fades_out_unless_the_pose_is_reset()
    {
        Player.Play("walk", loop: true);
        Player.Advance(0.5f);
        Player.Play("swing", loop: false);
        // No time has passed since the switch, so the pose is still the one left at 0.5 s, X = 2,
        // although the new clip moves nothing.
        Assert.Equal(2, Player.Pose()!.MatrixOf(0).M31);

        Player.SetToSetupPose();
        Assert.Equal(0, Player.Pose()!.MatrixOf(0).M31);
    }

    [Fact]
    public void Playing_and_drawing_allocate_nothing()
    {
        var (list, player) = (new DrawList(), new RigPlayer { Data = sRig });
        // This round also takes the first-time costs out of the count below. Four vertices after
        // 50 frames show that Begin empties the list each time.
        Assert.True(Allocated() > 0 && list.Vertices.Length == 4, "The first round rasterises and draws the picture.");

        // A round in a few can take a one-off charge from the runtime; garbage of the rig's own would show in every round.
        Assert.Equal(0, Enumerable.Range(0, 3).Min(_ => Allocated()));

        long Allocated()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 50; frame++)
            {
                // Starting at 0.9 and advancing 0.15 crosses the end of the clip, so every frame
                // also takes the path that goes over to the queued one.
                player.Play("walk", loop: false, startTime: 0.9f);
                player.Queue("swing", loop: true);
                player.Advance(0.15f);
                list.Begin(200, 200, 1);
                player.Draw(list, Matrix3x2.CreateScale(20) * Matrix3x2.CreateTranslation(50, 50), Color.White);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Fact]
    public void A_rig_read_from_its_file_brings_its_pictures_recorded_and_draws_them_as_their_documents_do()
    {
        var picture = new RigPicture("""<rect x="1" y="2" width="14" height="9" rx="3" fill="#3a8"/>""", Vector2.Zero, new Vector2(16, 12));
        var rig = RigFile.Read(RigFile.Write(new RigData
        {
            Name = "Recorded",
            Bones = sRig.Bones,
            Slots = sRig.Slots,
            Attachments = sRig.Attachments,
            Clips = [],
            Skins = [new(RigData.DEFAULT_SKIN, [picture])],
        }));
        var read = rig.Skins[0].SpriteOf(0);

        Assert.True(((SvgArtwork)read.Artwork).IsRecorded);
        // The left side draws the picture's own document directly, the right side the recording
        // that came back from the file; both must agree pixel for pixel.
        Assert.Equal(Pixels(Sprite.FromSvg("", picture.ToSvg(picture.Size), picture.Size)), Pixels(read));

        static SKColor[] Pixels(Sprite sprite)
        {
            var list = new DrawList();
            list.Begin(16, 12, 1);
            list.Draw(sprite, new Rect(0, 0, 16, 12), Color.White);
            using var taken = Picture.Take(list);
            // The colours are read out into an array before the bitmap is disposed on return.
            return taken.Pixels;
        }
    }
}
