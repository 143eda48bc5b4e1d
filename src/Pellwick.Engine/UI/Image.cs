namespace Pellwick.Engine.UI;

/// <summary>A sprite laid over its node's rectangle; without a sprite, a plain rectangle.</summary>
public class Image : Graphic, ILayoutContent
{
    public Image()
    {
        TakesHits = true;
    }

    public Sprite? Sprite
    {
        get;
        set
        {
            bool resizes = field?.Size != value?.Size;
            field = value;
            if (resizes)
            {
                InvalidateLayout();
            }
        }
    }

    public ImageMode Mode { get; set; }

    /// <summary>The sprite is fitted into the middle of the rectangle instead of being stretched.</summary>
    public bool KeepAspect { get; set; }

    /// <summary>The size of a sliced sprite's border, or of one tile, relative to the art.</summary>
    public float BorderScale { get; set; } = 1;

    public FillMode Fill { get; set; }

    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value); } = 1;

    public bool FillReversed { get; set; }

    public bool Greyed { get; set; }

    public bool Additive { get; set; }

    private bool IsSliced => Mode == ImageMode.Auto && Sprite is { Border.IsEmpty: false };

    public void SetNativeSize() => RectNode.Size = Sprite?.Size ?? RectNode.Size;

    (float Min, float Preferred) ILayoutContent.Measure(Axis axis)
    {
        if (Sprite is null || IsSliced || Mode == ImageMode.Tiled)
        {
            return default;
        }

        var other = axis == Axis.X ? Axis.Y : Axis.X;
        float scale = KeepAspect && RectNode.GivenSize(other) is { } given ? given / Sprite.Size[(int)other] : 1;
        float size = Sprite.Size[(int)axis] * scale;
        return (size, size);
    }

    protected override void OnEnable() => InvalidateLayout();

    protected override void Draw(DrawList list, in Matrix3x2 toScreen, Color tint)
    {
        var sprite = Sprite ?? Sprite.White;
        var rect = RectNode.Rect;
        if (rect.IsEmpty || (Fill != FillMode.None && FillAmount <= 0))
        {
            return;
        }
        if (KeepAspect && !IsSliced)
        {
            rect = Rect.FromCenter(rect.Center, sprite.Size * MathF.Min(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y));
        }

        list.Greyed = Greyed;
        list.Additive = Additive;
        if (Fill == FillMode.Radial && FillAmount < 1)
        {
            DrawRadial(list, sprite, rect, tint);
            return;
        }

        // A sliced bar keeps its round ends at any length; other sprites are cut off.
        var share = FilledShare();
        var filled = rect.Portion(share);
        if (IsSliced)
        {
            list.DrawSliced(sprite, filled, tint, BorderScale);
        }
        else if (Mode == ImageMode.Tiled)
        {
            list.DrawTiled(sprite, filled, tint, BorderScale);
        }
        else
        {
            list.Draw(sprite, filled, share, tint);
        }
    }

    private Rect FilledShare()
    {
        float start = FillReversed ? 1 - FillAmount : 0;
        return Fill switch
        {
            FillMode.Horizontal => new Rect(start, 0, FillAmount, 1),
            FillMode.Vertical => new Rect(0, start, 1, FillAmount),
            _ => new Rect(0, 0, 1, 1),
        };
    }

    // Within an eighth of a turn the rim of a rectangle is straight, so each eighth is one triangle.
    private void DrawRadial(DrawList list, Sprite sprite, Rect rect, Color tint)
    {
        const float EIGHTH = 0.125f;
        for (float turn = 0; turn < FillAmount; turn += EIGHTH)
        {
            var from = RimAt(rect, turn);
            var to = RimAt(rect, MathF.Min(turn + EIGHTH, FillAmount));
            list.DrawQuad(sprite, rect, rect.Center, from, to, to, tint);
        }
    }

    private Vector2 RimAt(Rect rect, float turn)
    {
        var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
        var direction = new Vector2(FillReversed ? -sin : sin, cos) / MathF.Max(MathF.Abs(sin), MathF.Abs(cos));
        return rect.Center + direction * rect.Size / 2;
    }
}
