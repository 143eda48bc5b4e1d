/*
 * Draws one sprite at its own size, sliced or tiled, mirrored if asked. LocalBounds and Draw both
 * build on Unflipped and Flip, so the reported area and the picture stay together.
 */
namespace Pellwick.Engine.World;

/// <summary>A sprite in the world, with its pivot on the node.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public bool Additive { get; set; }

    /// <inheritdoc cref="DrawList.Flash"/>
    public float Flash { get; set; }

    public bool Greyed { get; set; }
    public SpriteDrawMode Mode { get; set; }

    /// <summary>In world units, for the sliced and tiled modes.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public override Rect LocalBounds => Unflipped.Transformed(Flip);

    /// <summary>
    /// Without a sprite both branches give null, and the bounds are the default rectangle.
    /// </summary>
    private Rect Unflipped => (Mode == SpriteDrawMode.Simple ? Sprite?.Bounds : Sprite?.AroundPivot(Size)) ?? default;
    /// <summary>
    /// Mirrors about the pivot, not the middle: x from -1 to 3 becomes -3 to 1.
    /// </summary>
    private Matrix3x2 Flip => Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);

    protected internal override void Draw(DrawList list)
    {
        if (Sprite is null)
        {
            return;
        }

        if (FlipX || FlipY)
        {
            // The left factor applies first, so the sprite is mirrored in its node's coordinates
            // before the node turns or moves it.
            list.Transform = Flip * list.Transform;
        }

        (list.Additive, list.Flash, list.Greyed) = (Additive, Flash, Greyed);
        switch (Mode)
        {
            case SpriteDrawMode.Sliced:
                list.DrawSliced(Sprite, Unflipped, Color, 1 / Sprite.PixelsPerUnit);
                break;
            case SpriteDrawMode.Tiled:
                list.DrawTiled(Sprite, Unflipped, Color, 1 / Sprite.PixelsPerUnit);
                break;
            default:
                list.Draw(Sprite, Sprite.Bounds, Color);
                break;
        }
    }
}
