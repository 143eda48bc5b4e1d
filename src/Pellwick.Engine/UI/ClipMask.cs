namespace Pellwick.Engine.UI;

/// <summary>Cuts the node's descendants off at its rectangle, for the eye and for the pointer.</summary>
public sealed class ClipMask : Component
{
    /// <summary>Negative insets let the children show a little past the edges.</summary>
    public Insets Padding { get; set; }

    public Rect Area => Padding.Shrink(RectNode.Rect);
}
