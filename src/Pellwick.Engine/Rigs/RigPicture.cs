namespace Pellwick.Engine.Rigs;

/// <summary>A cut-out: SVG elements drawn around their bone, and the box (art units, y down) that holds them.</summary>
public sealed record RigPicture(string Markup, Vector2 Corner, Vector2 Size)
{
    /// <summary>Art units in a world unit, and interface units too when a rig stands in a window.</summary>
    public const float UNITS = 100;

    /// <summary>The picture's box around its bone, in world units with y up.</summary>
    public Rect Bounds { get; } = new(Corner.X / UNITS, -(Corner.Y + Size.Y) / UNITS, Size.X / UNITS, Size.Y / UNITS);

    /// <summary>A document that stands alone, filled by the box.</summary>
    public string ToSvg(Vector2 documentSize) => FormattableString.Invariant($"""
        <svg xmlns="http://www.w3.org/2000/svg" width="{documentSize.X}" height="{documentSize.Y}"
          viewBox="{Corner.X} {Corner.Y} {Size.X} {Size.Y}">{Markup}</svg>
        """);
}
