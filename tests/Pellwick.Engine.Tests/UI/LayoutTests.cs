/*
 * Checks where nodes end up, first by anchors and insets alone and then under row, column and grid
 * layouts. Anchored rectangles can be read right after a change, while layouts do their work in a
 * Step or in RebuildLayout. The expected numbers assume a box of the given size in the middle of
 * the canvas, whose centre is at (360, 640).
 */
namespace Pellwick.Engine.Tests.UI;

public sealed class LayoutTests : InterfaceFixture
{
    [Fact]
    public void Rectangles_read_back_at_once_and_follow_their_parent()
    {
        var panel = Box(Root, 400, 200);
        // Insets run left, top, right, bottom. The panel spans 160 to 560 and 540 to 740, so the
        // inner box starts at (160 + 10, 540 + 40) and measures 400 - 40 by 200 - 60.
        var inner = Box(panel).Stretch(new Insets(10, 20, 30, 40));
        var badge = Box(inner).Place(Align.TopRight, new Vector2(-5, -5), new Vector2(50, 20));
        Assert.Equal(new Rect(170, 580, 360, 140), inner.ScreenRect);

        panel.Width = 600;
        Assert.Equal(new Rect(575, 695, 50, 20), badge.ScreenRect);

        // Place has put the pivot in the top right corner, so that corner is what moves to the
        // position.
        badge.Position2D = new Vector2(100, 100);
        AssertNear(new Vector2(100, 100), badge.ScreenRect.Max);

        // Half the screen leaves the canvas at its reference size and halves what is seen of it:
        // 600 by 200 becomes 300 by 100.
        Screen.Resize(360, 640);
        Step();
        Assert.Equal(Canvas.REFERENCE_SIZE, Root.Size);
        AssertNear(new Vector2(300, 100), panel.ScreenRect.Size);
    }

    [Fact]
    public void Flexible_children_share_what_is_left_and_inactive_ones_take_no_room()
    {
        var row = Box(Root, 500, 100, new RowLayout { Spacing = 10, Padding = 20 });
        var icon = Box(row, 80, 40);
        var one = Box(row, 0, 0, new LayoutSize { FlexibleWidth = 1 });
        var two = Box(row, 0, 0, new LayoutSize { FlexibleWidth = 2, FlexibleHeight = 1, MaxWidth = 250 });
        Box(row, 999, 999, new LayoutSize { Ignore = true });
        // Padding, two gaps and the icon leave 500 - 40 - 20 - 80 = 360, shared 1 to 2 as 120 and
        // 240. The ignored box takes neither room nor a gap.
        Step();
        Assert.Equal(new Rect(130, 620, 80, 40), icon.ScreenRect);
        AssertNear(new Vector2(120, 0), one.Size);
        AssertNear(new Vector2(240, 60), two.Size);

        // Without the icon and its gap 450 is left. A share of 300 exceeds the maximum of 250, so
        // the other child gets the remaining 200.
        icon.SetActive(false);
        Step();
        AssertNear(new Vector2(200, 250), new Vector2(one.Width, two.Width));
    }

    [Fact]
    public void Wrapped_text_grows_its_nested_layouts_in_one_frame_and_shrinks_them_again()
    {
        var popup = Box(Root, 400, 0, new ColumnLayout { Padding = 20, Spacing = 10 }, new ContentFitter { FitHeight = true });
        var row = Box(popup, 0, 0, new RowLayout());
        Box(row, 60, 20);
        var value = new Label { Text = "980" };
        var body = new Label { Text = "The rabbits hold the line while the three farms grow the carrots that they throw." };
        Box(row, 0, 0, body);
        Box(row, 0, 0, value);
        Box(popup, 0, 50);
        Step();
        Assert.True(body.LineCount > 2);
        Assert.Equal((28f, 28f), (body.ShownFontSize, value.ShownFontSize));
        // The 100 are twice the padding of 20, one gap of 10 and the last box of 50; the rest is
        // the row, as high as its tallest child.
        Assert.Equal(body.PreferredHeight + 100, popup.Height, 0.01f);

        body.Text = "Hold.";
        popup.RebuildLayout();
        Assert.Equal(value.PreferredHeight + 100, popup.Height, 0.01f);
    }

    [Fact]
    public void A_grid_takes_the_columns_that_fit_and_can_centre_its_last_row()
    {
        var layout = new GridLayout { CellSize = new Vector2(100, 50), Spacing = new Vector2(10), CenterLastRow = true };
        var grid = Box(Root, 330, 0, layout, new ContentFitter { FitHeight = true });
        var last = Enumerable.Range(0, 4).Select(_ => Box(grid)).ToList()[^1];
        Step();
        // Three columns need 320 of the 330, a fourth would need 430. Four cells thus make two
        // rows, 50 + 10 + 50 high, with the last cell alone in the middle.
        Assert.Equal(110, grid.Height);
        Assert.Equal(new Rect(310, 585, 100, 50), last.ScreenRect);
    }

    [Fact]
    public void Only_the_tree_that_changed_is_laid_out()
    {
        var labels = new[] { new Label { Text = "a" }, new Label { Text = "b" } };
        Array.ForEach(labels, label => Box(Box(Box(Root, 200, 200, new ColumnLayout()), 0, 0, new RowLayout()), 0, 0, label));
        Step();
        int runs = LayoutSystem.Current.RunCount;

        // Setting the same text again must not cause a layout run.
        labels[0].Text = "a";
        Step(3);
        Assert.Equal(runs, LayoutSystem.Current.RunCount);

        labels[1].Text = "changed";
        Step(3);
        Assert.Equal(runs + 1, LayoutSystem.Current.RunCount);
    }
}
