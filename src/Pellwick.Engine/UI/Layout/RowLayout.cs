namespace Pellwick.Engine.UI;

/// <summary>Lays its children out from left to right.</summary>
public sealed class RowLayout() : LinearLayout(Axis.X);
