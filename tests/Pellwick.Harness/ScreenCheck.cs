using System.Text.RegularExpressions;

namespace Pellwick.Harness;

/// <summary>What no screen may show: a missing picture or string, a raw placeholder, clipped text, a button out of reach.</summary>
public static partial class ScreenCheck
{
    // Pieces that are meant to keep the player from what lies under them.
    private static readonly string[] sCovers = ["Lock", "Cover", "Done", "Dim", "Backdrop"];

    [GeneratedRegex(@"\[#\w*\]|\{\d[^}]*\}|</?(color|size)|NONE Text|" + StringTable.KEY_NOT_FOUND)]
    private static partial Regex Unfinished { get; }

    public static List<string> Run(WindowBase? top)
    {
        var labels = ScreenSearch.Shown<Label>().Where(IsVisible).Select(label => Report(label, FaultOf(label)));
        var icons = ScreenSearch.Shown<Image>().Where(image => image is { KeepAspect: true, Sprite: null } && IsVisible(image))
            .Select(image => Report(image, "has no picture"));
        var controls = ScreenSearch.Shown<Control>().Where(control => control.IsInteractable && top is not null && control.Node.IsWithin(top.Node))
            .Select(control => Report(control, FaultOf(control, top!)));
        return [.. labels.Concat(icons).Concat(controls).OfType<string>().Distinct()];
    }

    private static string? Report(Component subject, string? fault) => fault is null ? null : $"{subject.Node.Path} {fault}";

    private static bool IsVisible(Graphic graphic) =>
        graphic.Alpha > 0 && graphic.Node.WorldScale.X != 0 && graphic.RectNode.ScreenRect.Overlaps(ScreenSearch.Whole);

    private static string? FaultOf(Label label) =>
        Unfinished.IsMatch(label.PlainText) && label.Node.GetInParent<TextField>() is null && !ShowsTypedText(label)
            ? $"shows \"{label.PlainText}\""
        : label.HasMissingGlyphs ? $"lacks a glyph of \"{label.PlainText}\""
        : label.Overflows ? $"has no room for \"{label.PlainText}\""
        : null;

    // Only a literal span betrays what a player typed; a text that needed none is checked like any other.
    private static bool ShowsTypedText(Label label) =>
        RichText.Literal(label.PlainText) is var literal && literal != label.PlainText && label.Text.Contains(literal);

    private static string? FaultOf(Control control, WindowBase top)
    {
        var area = control.RectNode.ScreenRect;
        if (control.Node.GetInParent<ClipMask>() is not null || area.IsEmpty || sCovers.Contains(control.Node.Name))
        {
            return null;
        }

        // A root panel parks whole bars outside the screen.
        if (!ScreenSearch.Whole.Contains(area.Center))
        {
            return top is RootPanelBase ? null : "is off the screen";
        }

        if (ScreenSearch.PointThatClicks(control.Node) is not null || Pointer.HitTest(area.Center) is not { } cover)
        {
            return null;
        }

        var isMeant = !cover.IsWithin(top.Node) || cover.Path.Split('/').Intersect(sCovers).Any();
        return isMeant ? null : $"is covered by {cover.Path}";
    }
}
