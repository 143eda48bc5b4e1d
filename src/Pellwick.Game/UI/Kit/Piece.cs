namespace Pellwick.Game.UI;

/// <summary>Adjustments that chain onto any piece of a layout.</summary>
public static class Piece
{
    /// <summary>Binds a field to the piece: its node, or the first component of the field's type in it, optionally in a named part.</summary>
    public static RectNode As<T>(this RectNode piece, out T field, string? part = null) where T : class
    {
        var node = part is null ? piece : piece.FindDeep(part);
        field = node as T ?? node?.GetInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"{piece.Name} has no {typeof(T).Name} {part}");
        return piece;
    }

    /// <summary>Like <see cref="As{T}"/>, for a field that lists several pieces.</summary>
    public static RectNode Into<T>(this RectNode piece, ICollection<T> list) where T : class
    {
        piece.As(out T found);
        list.Add(found);
        return piece;
    }

    public static RectNode Named(this RectNode piece, string name) => piece.Do(node => node.Name = name);

    public static RectNode Hidden(this RectNode piece) => piece.Do(node => node.SetActive(false));

    public static RectNode Having(this RectNode piece, Component component) => piece.Do(node => node.Add(component));

    public static RectNode Playing(this RectNode piece, Clip clip, float speed = 1) => piece.Having(new Animator { Clip = clip, Speed = speed });

    public static RectNode Sized(this RectNode piece, float width, float height) => piece.Do(node => node.SizeDelta = new Vector2(width, height));

    public static RectNode Sized(this RectNode piece, float side) => piece.Sized(side, side);

    public static RectNode Wide(this RectNode piece, float width) => piece.Sized(width, piece.SizeDelta.Y);

    public static RectNode Tall(this RectNode piece, float height) => piece.Sized(piece.SizeDelta.X, height);

    public static RectNode AtLeast(this RectNode piece, float width = 0, float height = 0) =>
        piece.Set<LayoutSize>(size => (size.MinWidth, size.MinHeight) = (width, height));

    /// <summary>Takes a share of the width that its row leaves over; in a column, the whole width.</summary>
    public static RectNode Grow(this RectNode piece, float weight = 1) => piece.Set<LayoutSize>(size => size.FlexibleWidth = weight);

    /// <summary>Takes a share of the height that its column leaves over; in a row, the whole height.</summary>
    public static RectNode GrowTall(this RectNode piece, float weight = 1) => piece.Set<LayoutSize>(size => size.FlexibleHeight = weight);

    /// <summary>Leaves the flow of its parent and pins one of its own points to the same point of the parent. y is up.</summary>
    public static RectNode At(this RectNode piece, Align point, float x = 0, float y = 0) =>
        piece.Floating().Do(node => node.Place(point, new Vector2(x, y), node.SizeDelta));

    /// <summary>Leaves the flow of its parent and covers it, less the insets.</summary>
    public static RectNode Fill(this RectNode piece, Insets insets = default) => piece.Floating().Do(node => node.Stretch(insets));

    /// <summary>Lays pieces over this one, in order. One that is not pinned with <see cref="At"/> or <see cref="Fill"/> is centred.</summary>
    public static RectNode With(this RectNode piece, params ReadOnlySpan<RectNode?> overlays)
    {
        foreach (var overlay in overlays)
        {
            piece.Holding(overlay?.Floating());
        }

        return piece;
    }

    /// <summary>Lays a piece under this one's other children, and over its own picture.</summary>
    public static RectNode Over(this RectNode piece, RectNode backdrop) => piece.With(backdrop).Do(_ => backdrop.SetAsFirstSibling());

    /// <summary>Appends children to a row, column or grid. Nulls are skipped, for pieces that only some layouts have.</summary>
    public static RectNode Holding(this RectNode piece, params ReadOnlySpan<RectNode?> children)
    {
        foreach (var child in children)
        {
            if (child?.Get<LayoutSize>() is { Ignore: true })
            {
                FitWhereUnsized(child);
            }

            child?.SetParent(piece);
        }

        return piece;
    }

    public static RectNode Gap(this RectNode piece, float spacing) => piece.Do(node =>
    {
        node.Get<LinearLayout>()?.Spacing = spacing;
        node.Get<GridLayout>()?.Spacing = new Vector2(spacing);
    });

    public static RectNode Pad(this RectNode piece, Insets padding) => piece.Do(node => node.Require<LayoutGroup>().Padding = padding);

    public static RectNode Pad(this RectNode piece, float horizontal, float vertical) => piece.Pad(new Insets(horizontal, vertical));

    /// <summary>Where a row, column or grid puts its children, or a label its text.</summary>
    public static RectNode Aligned(this RectNode piece, Align align) => piece.Do(node =>
    {
        node.Get<LayoutGroup>()?.Align = align;
        node.Get<Label>()?.Align = align;
    });

    public static RectNode Left(this RectNode piece) => piece.Aligned(Align.Left);

    public static RectNode Right(this RectNode piece) => piece.Aligned(Align.Right);

    /// <summary>A column whose children keep their own widths.</summary>
    public static RectNode Loose(this RectNode piece) => piece.Do(node => node.Require<LinearLayout>().StretchChildren = false);

    /// <summary>Of every label in the piece.</summary>
    public static RectNode FontSize(this RectNode piece, float size) =>
        piece.Do(node => node.GetAllInChildren<Label>(includeInactive: true).ForEach(label => label.FontSize = size));

    /// <summary>The label shrinks instead of wrapping.</summary>
    public static RectNode OneLine(this RectNode piece) => piece.Do(node => node.Require<Label>().Wrap = false);

    /// <summary>For text that a player wrote: what still does not fit after a little shrinking ends in dots.</summary>
    public static RectNode Clamped(this RectNode piece) => piece.Set<Label>(label => (label.Ellipsis, label.MinFontSize) = (true, 20));

    public static RectNode Tint(this RectNode piece, Color color) => piece.Do(node => node.Require<Graphic>().Color = color);

    public static RectNode Scaled(this RectNode piece, float scale) => piece.Do(node => node.LocalScale = new Vector2(scale));

    public static RectNode Tilted(this RectNode piece, float degrees) => piece.Do(node => node.LocalAngle = degrees);

    public static RectNode Clipped(this RectNode piece) => piece.Having(new ClipMask());

    /// <summary>Gives a row or column a picture behind it.</summary>
    public static RectNode On(this RectNode piece, Sprite? sprite, Color? tint = null) =>
        piece.Set<Image>(image => (image.Sprite, image.Color, image.TakesHits) = (sprite, tint ?? Color.White, false));

    /// <summary>Stops touches from reaching what lies behind the piece.</summary>
    public static RectNode Solid(this RectNode piece) =>
        piece.Do(node => (node.Get<Graphic>() ?? node.Add(new Image { Color = Color.Clear })).TakesHits = true);

    /// <summary>Makes any piece a button, with the press motion and the click sound. It is named after the handler: OnClickBuy gives "Buy".</summary>
    public static RectNode OnClick(this RectNode piece, Action? handler) =>
        piece.Solid().Do(node => node.GetOrAdd<ButtonSound>()).Set<Button>(button => button.Clicked += handler).NamedAfter(handler);

    /// <summary>Makes any piece a toggle. The parts given are shown only while it is on, or off.</summary>
    public static RectNode AsToggle(this RectNode piece, Action<bool>? onChange, Node? whenOn = null, Node? whenOff = null)
    {
        var toggle = new Toggle { OnGraphic = whenOn, OffGraphic = whenOff };
        toggle.Changed += onChange;
        return piece.Solid().Having(new ButtonSound()).Having(toggle).NamedAfter(onChange);
    }

    /// <summary>For the rare setting that the kit has no word for. The component is added when the piece lacks it.</summary>
    public static RectNode Set<T>(this RectNode piece, Action<T> change) where T : Component, new() => piece.Do(node => change(node.GetOrAdd<T>()));

    public static RectNode Do(this RectNode piece, Action<RectNode> change)
    {
        change(piece);
        return piece;
    }

    private static RectNode NamedAfter(this RectNode piece, Delegate? handler) =>
        handler?.Method.Name is [not '<', ..] name ? piece.Named(name.Replace("OnClick", "").TrimStart('_')) : piece;

    private static RectNode Floating(this RectNode piece) => piece.Set<LayoutSize>(size => size.Ignore = true);

    private static void FitWhereUnsized(RectNode piece)
    {
        var fitWidth = piece.AnchorMin.X == piece.AnchorMax.X && piece.SizeDelta.X == 0;
        var fitHeight = piece.AnchorMin.Y == piece.AnchorMax.Y && piece.SizeDelta.Y == 0;
        if (fitWidth || fitHeight)
        {
            piece.Set<ContentFitter>(fitter => (fitter.FitWidth, fitter.FitHeight) = (fitWidth, fitHeight));
        }
    }
}
