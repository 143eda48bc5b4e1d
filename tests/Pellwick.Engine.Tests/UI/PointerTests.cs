/*
 * Drives buttons and scroll views with the fixture's pointer and checks who is hit, what counts as
 * a click and how a list moves. AddButton and AddScrollView build the scenes, and buttons made by
 * AddButton share the counter mClicks. Scroll positions are read in two ways: the content's
 * anchored Y grows from 0 as the list moves up, while VerticalPosition goes from 1 at the top to 0
 * at the end.
 */
namespace Pellwick.Engine.Tests.UI;

public sealed class PointerTests : InterfaceFixture
{
    private int mClicks;

    [Fact]
    public void Covers_groups_canvases_and_masks_decide_who_is_clicked()
    {
        var outer = Box(Root, 300, 300).Add(new InputGroup());
        var window = Box(outer.Node, 300, 300, new Canvas(), new InputGroup(), new ClipMask());
        var button = AddButton(window);
        // An image with no opacity still catches the pointer until TakesHits is turned off.
        var cover = Box(Root, 720, 1280).Add(new Image { Alpha = 0 });
        Assert.False(Answers(button));

        cover.TakesHits = false;
        Assert.True(Answers(button));

        outer.Interactable = false;
        Assert.False(Answers(button));

        // A group that is not interactable still stops the pointer; one that does not block lets
        // it through, so that nothing is hit at all.
        outer.BlocksTouches = false;
        Assert.Null(Pointer.HitTest(button.ScreenRect.Center));

        // The outer group is still switched off in both ways here, so the click only works because
        // the inner group stops heeding it.
        window.Require<InputGroup>().IgnoreParents = true;
        Assert.True(Answers(button));

        window.Require<Canvas>().Enabled = false;
        Assert.False(Answers(button));

        window.Require<Canvas>().Enabled = true;
        // The window reaches 150 from its centre and the button now starts there, so the mask
        // hides it entirely.
        button.AnchoredPosition = new Vector2(200, 0);
        Assert.False(Answers(button));
    }

    [Theory]
    [InlineData(CanvasMode.Camera)]
    [InlineData(CanvasMode.World)]
    public void Canvases_under_a_camera_are_hit_where_they_are_seen(CanvasMode mode)
    {
        var camera = Node.Create("Camera").Add(new Camera { OrthographicSize = 640 / 2f });
        camera.Node.Position2D = new Vector2(30, 0);
        var canvas = RectNode.Create("Other");
        canvas.Add(new Canvas { Mode = mode, Camera = camera });
        var button = AddButton(canvas);
        button.AnchoredPosition = new Vector2(100, 0);

        // A canvas in Camera mode moves with its camera, which gives 360 + 100. In World mode it
        // stays put, and 640 units fill a height of 1280, so the button is seen at 360 + (100 -
        // 30) * 2 = 500.
        AssertNear(new Vector2(mode == CanvasMode.Camera ? 460 : 500, 640), button.ScreenRect.Center);
        Assert.True(Answers(button));
    }

    [Fact]
    public void A_slipping_hand_still_clicks_but_one_that_leaves_does_not()
    {
        var center = AddButton(Root).ScreenRect.Center;
        // The button reaches 50 from its centre: a slip of 30 stays on it, one of 200 ends
        // outside.
        Drag(center, new Vector2(30, 0));
        Drag(center, new Vector2(200, 0));
        Assert.Equal(1, mClicks);
    }

    [Fact]
    public void A_drag_cancels_the_click_and_throws_the_list()
    {
        var scroll = AddScrollView(contentHeight: 3000);
        var button = AddButton(scroll.Content).Place(Align.Top, new Vector2(0, -200));
        float reported = 1;
        scroll.Scrolled += position => reported = position.Y;

        Drag(button.ScreenRect.Center, new Vector2(0, 100));
        Assert.Equal(0, mClicks);
        Assert.False(button.Require<Button>().IsPressed);

        Step(300);
        // The hand moved the list by only 100, so going past 200 takes the throw. The list can go
        // no further than 3000 - 400 = 2600.
        Assert.InRange(scroll.Content.AnchoredPosition.Y, 200, 2600);
        Assert.Equal((scroll.VerticalPosition, Vector2.Zero), (reported, scroll.Velocity));
    }

    /// <summary>
    /// The first content is shorter than the view of 400 and the second longer; both must give way
    /// to the pull and return.
    /// </summary>
    [Theory]
    [InlineData(100)]
    [InlineData(1000)]
    public void Content_pulled_past_its_top_springs_back(float contentHeight)
    {
        var scroll = AddScrollView(contentHeight);
        Drag(scroll.RectNode.ScreenRect.Center, new Vector2(0, -150));
        Assert.InRange(scroll.Content.AnchoredPosition.Y, -150, -20);

        Step(90);
        AssertNear(Vector2.Zero, scroll.Content.AnchoredPosition);
        Assert.Equal(1, scroll.VerticalPosition, 0.001f);
    }

    [Fact]
    public void The_wheel_stops_at_the_end_and_a_suspended_view_still_reports_moves()
    {
        var scroll = AddScrollView(contentHeight: 1000);
        Input.Feed.MovePointer(scroll.RectNode.ScreenRect.Center);
        Input.Feed.TurnWheel(-50);
        Step(60);
        // The end is the content's height less the view's, 1000 - 400 = 600, and a hard turn of
        // the wheel must not pass it.
        AssertNear(new Vector2(0, 600), scroll.Content.AnchoredPosition);

        float reported = 0;
        scroll.Scrolled += position => reported = position.Y;
        scroll.Enabled = false;
        // Half of 600 is 300. The move and its report are checked without a Step, so both have to
        // happen in the setter.
        scroll.VerticalPosition = 0.5f;
        Assert.Equal((300f, 0.5f), (scroll.Content.AnchoredPosition.Y, reported));
    }

    private RectNode AddButton(Node parent)
    {
        var button = Box(parent, 100, 100, new Button());
        button.Require<Button>().Clicked += () => mClicks++;
        Box(button, 0, 0, new Image()).Stretch();
        Step();
        return button;
    }

    private ScrollView AddScrollView(float contentHeight)
    {
        var view = Box(Root, 400, 400, new ClipMask());
        // Placed at the top, the content has an anchored position of zero when the list is at its
        // start.
        return view.Add(new ScrollView { Content = Box(view, 400, contentHeight).Place(Align.Top) });
    }

    private bool Answers(RectNode button)
    {
        // Compares counts instead of resetting, as a test may ask several times.
        int before = mClicks;
        Click(button);
        return mClicks > before;
    }
}
