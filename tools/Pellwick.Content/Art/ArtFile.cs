/*
 * Turns one SVG source into self-contained sprites. The constructor applies the house style and
 * indexes the ids, which Find later resolves. Sprites picks the symbols, or the root if there are
 * none, and Bake builds a document for each: Group, Copy and Expand produce the body with its uses
 * replaced, then Definitions scans that body for what it still refers to. Malformed art ends in an
 * XmlException that carries the place in the source.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Pellwick.Content.Art;

/// <summary>
/// One SVG source: a single sprite named like the file, or a sheet with a sprite for each symbol whose id does not start with "_".
/// Each sprite becomes a small document of its own, with every use expanded and only the definitions that it needs.
/// </summary>
internal sealed partial class ArtFile
{
    /// <summary>
    /// Counts uses nested in uses, not plain elements. A cycle would otherwise recurse without end.
    /// </summary>
    private const int MAX_USE_DEPTH = 16;

    private static readonly XNamespace sSvg = "http://www.w3.org/2000/svg";
    /// <summary>
    /// Presentation leaves these out, because they name or place one element and must not pass to
    /// the group that stands for it.
    /// </summary>
    private static readonly string[] sPlacementAttributes = ["id", "href", "x", "y", "width", "height", "viewBox", "transform"];
    /// <summary>
    /// Children skips these in a body. They come back through Definitions when referred to, or
    /// through Expand when used.
    /// </summary>
    private static readonly string[] sDefinitions =
        ["defs", "symbol", "style", "linearGradient", "radialGradient", "clipPath", "mask", "pattern", "filter"];

    private readonly string mName;
    private readonly XElement mRoot;
    private readonly Dictionary<string, XElement> mById = [];

    private ArtFile(string name, XElement root)
    {
        (mName, mRoot) = (name, root);
        foreach (var element in root.DescendantsAndSelf())
        {
            // The classes become plain attributes here, before anything is copied, so copies and
            // Presentation carry them along.
            HouseStyle.Apply(element);
            if ((string?)element.Attribute("id") is { } id && !mById.TryAdd(id, element))
            {
                throw Fault(element, $"The id '{id}' is used twice.");
            }
        }
    }

    public static ArtFile Load(string path) => new(Path.GetFileNameWithoutExtension(path), XElement.Load(path, LoadOptions.SetLineInfo));

    public static XmlException Fault(IXmlLineInfo place, string message) => new(message, null, place.LineNumber, place.LinePosition);

    public IEnumerable<(BakedSprite Sprite, XElement Source)> Sprites()
    {
        // A sheet whose symbols all start with "_" counts as having none, and its root is baked as
        // a single sprite.
        var symbols = mById.Where(entry => entry.Value.Name.LocalName == "symbol" && !entry.Key.StartsWith('_')).ToList();
        return symbols.Count == 0
            ? [(Bake(mName, mRoot), mRoot)]
            : symbols.Select(symbol => (Bake(symbol.Key, symbol.Value), symbol.Value));
    }

    private BakedSprite Bake(string name, XElement source)
    {
        if (Numbers(source, "viewBox") is not [var left, var top, > 0 and var width, > 0 and var height])
        {
            throw Fault(source, $"'{name}' needs a viewBox of four numbers.");
        }

        var body = Group(source, depth: 0);
        // Moves the corner of the viewBox to the origin: "10 20 64 64" gives translate(-10 -20).
        // Subtracting from 0 keeps a zero from being written as "-0".
        body.SetAttributeValue("transform", $"translate({0 - left} {0 - top}) {(string?)source.Attribute("transform")}".Trim());
        // A symbol taken out of its sheet would lose what it inherits from the root. The root
        // itself has these on its own group already, and a second copy would apply an opacity
        // twice.
        var inherited = source == mRoot ? [] : Presentation(mRoot);
        var document = new XElement(
            sSvg + "svg", new XAttribute("width", width), new XAttribute("height", height), Definitions(source, body),
            new XElement(sSvg + "g", inherited, body));

        // SVG counts y downwards and the pivot upwards, hence the 1 - y. In a viewBox of "0 0 64
        // 32", a data-pivot of "16 8" becomes (0.25, 0.75).
        var pivot = Setting(source, "data-pivot") switch
        {
            null => new Vector2(0.5f),
            [var x, var y] => new Vector2((x - left) / width, 1 - (y - top) / height),
            _ => throw Fault(source, "data-pivot takes x and y in the coordinates of the viewBox."),
        };
        var border = Setting(source, "data-slice") switch
        {
            null => default,
            [var all] => new SpriteBorder(all, all, all, all),
            [var vertical, var horizontal] => new SpriteBorder(horizontal, vertical, horizontal, vertical),
            [var upper, var right, var lower, var leftSide] => new SpriteBorder(leftSide, lower, right, upper),
            _ => throw Fault(source, "data-slice takes one number, two (top and bottom, sides) or four (top, right, bottom, left)."),
        };
        // Opposite slices may meet but not overlap: "20" on a sprite 32 wide needs 40 and is
        // refused.
        if (border.Left + border.Right > width || border.Bottom + border.Top > height)
        {
            throw Fault(source, $"The slices of '{name}' are larger than the sprite.");
        }

        var pixelsPerUnit = Setting(source, "data-ppu") switch
        {
            null => Sprite.DEFAULT_PIXELS_PER_UNIT,
            [> 0 and var value] => value,
            _ => throw Fault(source, "data-ppu takes one number above 0."),
        };
        var svg = document.ToString(SaveOptions.DisableFormatting);
        return new BakedSprite(name, svg, new Vector2(width, height), pivot, border, pixelsPerUnit);
    }

    /// <summary>The gradients, clips and the like that the body refers to, directly or through each other.</summary>
    private XElement Definitions(XElement source, XElement body)
    {
        var styles = mRoot.Descendants().Where(element => element.Name.LocalName == "style");
        var definitions = new XElement(sSvg + "defs", styles.Select(style => new XElement(sSvg + "style", style.Value)));
        // The style sheets are searched too, since a rule in them can refer to a gradient. Every
        // definition found joins the queue, and the set of taken ids adds it once and ends
        // circular references.
        var pending = new Queue<XElement>([body, .. definitions.Elements()]);
        var taken = new HashSet<string>();
        while (pending.TryDequeue(out var user))
        {
            foreach (var id in Reference().Matches(user.ToString()).Select(match => match.Groups["id"].Value).Where(taken.Add))
            {
                var definition = Copy(Find(id, source), depth: 0);
                // Copy drops ids so that a piece used twice does not repeat one; a definition
                // needs its id back to be found.
                definition.SetAttributeValue("id", id);
                definitions.Add(definition);
                pending.Enqueue(definition);
            }
        }

        return definitions;
    }

    /// <summary>
    /// Text is kept only in an element without child elements; beside children it is dropped.
    /// </summary>
    private XElement Copy(XElement element, int depth) => element.Name.LocalName switch
    {
        "use" => Expand(element, depth + 1),
        var tag => new XElement(
            sSvg + tag,
            element.Attributes().Where(attribute => !attribute.IsNamespaceDeclaration && attribute.Name != "id"),
            Children(element, depth),
            element.HasElements || element.Value.Length == 0 ? null : element.Value),
    };

    private XElement Group(XElement element, int depth) => new(sSvg + "g", Presentation(element), Children(element, depth));

    private IEnumerable<XElement> Children(XElement element, int depth) =>
        element.Elements().Where(child => !sDefinitions.Contains(child.Name.LocalName)).Select(child => Copy(child, depth));

    /// <summary>A used symbol keeps its own coordinates unless the use gives a width or height to fit its viewBox into.</summary>
    private XElement Expand(XElement use, int depth)
    {
        if (depth > MAX_USE_DEPTH)
        {
            throw Fault(use, "This use refers to itself.");
        }

        var target =
            Find(use.Attributes().FirstOrDefault(attribute => attribute.Name.LocalName == "href")?.Value.TrimStart('#') ?? "", use);
        var transform = $"translate({Number(use, "x") ?? 0} {Number(use, "y") ?? 0})";
        var (width, height) = (Number(use, "width"), Number(use, "height"));
        if (Numbers(target, "viewBox") is [var left, var top, var boxWidth, var boxHeight] && (width ?? height) is not null)
        {
            // The tighter side decides, and a side not given sets no limit. A viewBox of 20 by 20
            // in a use of 100 by 50 gets min(5, 2.5) = 2.5, which leaves 50 across and so a margin
            // of 25 at the left.
            var scale = Math.Min(width / boxWidth ?? float.MaxValue, height / boxHeight ?? float.MaxValue);
            var margin = new Vector2(width - boxWidth * scale ?? 0, height - boxHeight * scale ?? 0) / 2;
            transform += $" translate({margin.X} {margin.Y}) scale({scale}) translate({0 - left} {0 - top})";
        }

        // A symbol is not drawn by itself, so its contents go into a group. Other targets keep
        // their tag.
        var piece = target.Name.LocalName == "symbol" ? Group(target, depth) : Copy(target, depth);
        // The target's own transform goes last, so it acts first on the shape. It must be repeated
        // here because the attribute is overwritten below.
        transform += $" {(string?)target.Attribute("transform")}";

        // A clip path may hold shapes only, and takes nothing from them but their outline.
        var isInClip = use.Parent?.Name.LocalName == "clipPath";
        piece.SetAttributeValue("transform", (isInClip ? $"{(string?)use.Attribute("transform")} {transform}" : transform).Trim());
        return isInClip ? piece : new XElement(sSvg + "g", Presentation(use), use.Attribute("transform"), piece);
    }

    /// <summary>
    /// The user serves only to place the fault.
    /// </summary>
    private XElement Find(string id, XElement user) =>
        mById.GetValueOrDefault(id) ?? throw Fault(user, $"Nothing in this file has the id '{id}'.");

    /// <summary>A sprite's own setting, or else the one that its sheet gives to all.</summary>
    private float[]? Setting(XElement source, string name) => Numbers(source, name) ?? Numbers(mRoot, name);

    private static IEnumerable<XAttribute> Presentation(XElement element) => element.Attributes().Where(attribute =>
        !attribute.IsNamespaceDeclaration && !sPlacementAttributes.Contains(attribute.Name.LocalName)
        && !attribute.Name.LocalName.StartsWith("data-", StringComparison.Ordinal));

    private static float? Number(XElement element, string name) => Numbers(element, name) is [var value] ? value : null;

    /// <summary>
    /// Null means that the attribute is absent; an empty one gives an empty array, so it does not
    /// fall back to the sheet's setting. Units are refused: "10px" is a fault.
    /// </summary>
    private static float[]? Numbers(XElement element, string name) => ((string?)element.Attribute(name))?
        .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
        .Select(text => float.TryParse(text, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Fault(element, $"{name} takes numbers."))
        .ToArray();

    [GeneratedRegex("""url\(['"]?#(?<id>[^)'"]+)|href="#(?<id>[^"]+)""")]
    private static partial Regex Reference();
}
