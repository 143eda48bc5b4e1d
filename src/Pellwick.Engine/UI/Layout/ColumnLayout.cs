namespace Pellwick.Engine.UI;

/// <summary>Lays its children out from top to bottom; unless told otherwise they fill its width.</summary>
public sealed class ColumnLayout : LinearLayout
{
    public ColumnLayout() : base(Axis.Y)
    {
        StretchChildren = true;
    }
}
