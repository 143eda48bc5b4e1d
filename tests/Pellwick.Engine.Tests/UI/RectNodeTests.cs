/*
 * Checks that a node's offsets, size, anchored position and corners describe one rectangle,
 * without a Step in between.
 */
namespace Pellwick.Engine.Tests.UI;

public sealed class RectNodeTests : InterfaceFixture
{
    [Fact]
    public void Offsets_pivot_and_corners_agree_at_once()
    {
        var panel = Box(Root, 400, 200);
        var node = Box(panel);
        node.Pivot = new Vector2(0, 1);
        // The anchors span the right half of the panel, 360 to 560 and 540 to 740, and the offsets
        // are added to those corners.
        node.SetAnchors(new Vector2(0.5f, 0), Vector2.One);
        node.OffsetMin = new Vector2(10, 20);
        node.OffsetMax = new Vector2(-30, -40);
        Assert.Equal((new Vector2(10, 20), new Vector2(-30, -40)), (node.OffsetMin, node.OffsetMax));
        Assert.Equal((new Vector2(-40, -60), new Vector2(10, -40)), (node.SizeDelta, node.AnchoredPosition));
        Assert.Equal(new Rect(370, 560, 160, 140), node.ScreenRect);

        Span<Vector2> corners = stackalloc Vector2[4];
        node.GetWorldCorners(corners);
        Assert.Equal([new(370, 560), new(370, 700), new(530, 700), new(530, 560)], corners.ToArray());

        // The pivot is on the left edge, so only the right edge moves.
        node.Width = 100;
        Assert.Equal(new Rect(370, 560, 100, 140), node.ScreenRect);

        panel.LocalScale = new Vector2(2);
        // The panel doubles around its centre (360, 640): 370 becomes 380 and 560 becomes 480.
        AssertNear(new Vector2(380, 480), node.LocalToScreen(node.Rect.Min));
        AssertNear(new Vector2(5, -40), node.ScreenToLocal(new Vector2(390, 680)));
    }
}
