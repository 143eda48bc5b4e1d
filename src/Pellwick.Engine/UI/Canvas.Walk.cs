/*
 * Draws one layer's tree of nodes and finds the node under a point in it. Draw brings the layout
 * up to date, then DrawTree paints each node before its children, handing view, tint and alpha
 * down by value so that siblings do not affect each other. HitTree goes through the children in
 * reverse and asks the node itself last, through TakesHit. Both leave out the branches of nested
 * canvases that Includes rejects.
 */
namespace Pellwick.Engine.UI;

// Drawing and hit testing walk the same tree by the same rules: the one from back to front, the other from front to back.
public sealed partial class Canvas
{
    protected internal override void Draw(DrawList list)
    {
        if (IsLayer && IsShown)
        {
            // The camera may have moved since the late hooks.
            Root.CoverScreen();
            LayoutSystem.Current.Flush();
            // The walk starts below the parent, so what the groups above have set is fetched here.
            DrawTree(Node, list, list.View, Color.White, GroupState.Of(Node.Parent).Alpha);
        }
    }

    /// <summary>The front-most node of this layer that takes a hit at the point.</summary>
    internal Node? HitTest(Vector2 worldPoint) =>
        IsLayer && IsShown ? HitTree(Node, worldPoint, GroupState.Of(Node.Parent).BlocksTouches) : null;

    /// <summary>
    /// A nested canvas that is disabled or sorts itself takes its whole branch out of this walk.
    /// </summary>
    private bool Includes(Canvas? nested) => nested is null || nested == this || (nested.Enabled && !nested.OverrideSorting);

    private void DrawTree(Node node, DrawList list, Matrix3x2 view, Color tint, float alpha)
    {
        ClipMask? mask = null;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas nested when !Includes(nested):
                    return;
                case InputGroup { Enabled: true } group:
                    // Under an alpha of 0.5, a group of 0.4 gives 0.2, or 0.4 when it ignores its
                    // parents.
                    alpha = group.IgnoreParents ? group.Alpha : alpha * group.Alpha;
                    break;
                case ClipMask { Enabled: true } found:
                    mask = found;
                    break;
                case Control control when node is RectNode box:
                    tint *= control.Tint;
                    if (control.PressScale(box.Size) is var scale and not 1)
                    {
                        // Scales about the centre of the box in world space, ahead of the view, so
                        // the children shrink or grow with it. Hit testing does not apply this
                        // scale.
                        view = Matrix3x2.CreateScale(scale, box.ToWorld(box.Rect.Center)) * view;
                    }
                    break;
            }
        }

        var toScreen = node.LocalToWorld * view;
        // At alpha 0 only the node's own graphics are skipped. The children are still walked,
        // since a group among them may ignore its parents.
        for (int i = 0; alpha > 0 && i < components.Count; i++)
        {
            if (components[i] is Graphic { IsRunning: true } graphic)
            {
                graphic.Render(list, toScreen, tint.WithAlpha(tint.A * alpha));
            }
        }

        // Pushed after the node's own graphics, so the mask clips only the children.
        if (mask is not null)
        {
            list.Transform = toScreen;
            list.PushClip(mask.Area);
        }
        for (int i = 0; i < node.ChildCount; i++)
        {
            if (node.Child(i) is { ActiveSelf: true } child)
            {
                DrawTree(child, list, view, tint, alpha);
            }
        }
        if (mask is not null)
        {
            list.PopClip();
        }
    }

    private Node? HitTree(Node node, Vector2 worldPoint, bool blocksTouches)
    {
        var canvas = node.Get<Canvas>();
        if (!node.ActiveSelf || !Includes(canvas) || canvas?.ReceivesInput == false)
        {
            return null;
        }
        if (node.GetEnabled<InputGroup>() is { } group)
        {
            // Once touches are off, only a group that both blocks touches and ignores its parents
            // turns them on again for its branch.
            blocksTouches = group.BlocksTouches && (blocksTouches || group.IgnoreParents);
        }

        var box = node as RectNode;
        // Outside the mask the children cannot be hit, but the node itself still can.
        if (node.GetEnabled<ClipMask>() is not { } mask || box?.Covers(mask.Area, worldPoint) == true)
        {
            // The last child is drawn on top, so it is asked first.
            for (int i = node.ChildCount - 1; i >= 0; i--)
            {
                if (HitTree(node.Child(i), worldPoint, blocksTouches) is { } hit)
                {
                    return hit;
                }
            }
        }
        return blocksTouches && box is not null && TakesHit(box, worldPoint) ? node : null;
    }

    private static bool TakesHit(RectNode node, Vector2 worldPoint)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            bool isHit = node.Components[i] switch
            {
                Graphic { Enabled: true, TakesHits: true } graphic => node.Covers(node.Rect.Expanded(graphic.HitPadding), worldPoint),
                ScrollView => node.Covers(node.Rect, worldPoint),
                _ => false,
            };
            if (isHit)
            {
                return true;
            }
        }
        return false;
    }
}
