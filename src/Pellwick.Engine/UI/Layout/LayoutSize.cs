namespace Pellwick.Engine.UI;

/// <summary>Tells the parent's layout how to size this node.</summary>
public sealed class LayoutSize : LayoutComponent
{
    /// <summary>Null leaves it to the size given to the node, or else to its content.</summary>
    public float? PreferredWidth { get; set => Set(ref field, value); }

    public float? PreferredHeight { get; set => Set(ref field, value); }

    public float MinWidth { get; set => Set(ref field, value); }

    public float MinHeight { get; set => Set(ref field, value); }

    public float MaxWidth { get; set => Set(ref field, value); } = float.PositiveInfinity;

    public float MaxHeight { get; set => Set(ref field, value); } = float.PositiveInfinity;

    /// <summary>Along the layout, this node's weight in sharing the room that the others leave; across it, above 0 stretches.</summary>
    public float FlexibleWidth { get; set => Set(ref field, value); }

    public float FlexibleHeight { get; set => Set(ref field, value); }

    /// <summary>The node takes no room and is placed by its own anchors, like a badge or a backdrop.</summary>
    public bool Ignore { get; set => Set(ref field, value); }
}
