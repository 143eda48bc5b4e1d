namespace Pellwick.Engine.UI;

/// <summary>Sizes a node to its layout or label, about its pivot. A parent's layout does that without one.</summary>
public sealed class ContentFitter : LayoutComponent
{
    public bool FitWidth { get; set => Set(ref field, value); }

    public bool FitHeight { get; set => Set(ref field, value); }

    internal bool Fits(Axis axis) => axis == Axis.X ? FitWidth : FitHeight;
}
