/*
 * Indexes the top-level elements of the SVG files by id, and turns lists of ids into pictures.
 * Every Add has to finish before rigs are painted in parallel, because mSources is a plain
 * dictionary that Paint only reads, while mInked takes concurrent callers. Inking is shared by all
 * who ask for the same ids, and the colours go into the markup afterwards.
 */
using SkiaSharp;
using System.Collections.Concurrent;
using System.Xml;
using System.Xml.Linq;

namespace Pellwick.Content.Rigs;

/// <summary>The elements at the top of the rigs' SVG files, inked once and coloured for each wearer.</summary>
public sealed class PartLibrary
{
    private const float MARGIN = 2;

    private readonly Dictionary<string, XElement> mSources = [];
    private readonly ConcurrentDictionary<string, Lazy<Inker>> mInked = new();

    public void Add(string file)
    {
        try
        {
            // Error reads its place back from this line info and from the file name annotated on
            // the root.
            var root = XDocument.Load(file, LoadOptions.SetLineInfo).Root!;
            root.AddAnnotation(file);
            foreach (var part in root.Elements())
            {
                var id = (string?)part.Attribute("id") ?? throw Error(part, "a part needs an id");
                if (!mSources.TryAdd(id, part))
                {
                    throw Error(part, $"there is a part '{id}' already");
                }
            }
        }
        catch (XmlException exception)
        {
            throw new SourceException(file, exception.LineNumber, exception.LinePosition, exception.Message);
        }
    }

    public static SourceException Error(XElement element, string message) => new(
        element.Document!.Root!.Annotation<string>()!, ((IXmlLineInfo)element).LineNumber, ((IXmlLineInfo)element).LinePosition, message);

    public XElement? Find(string id) => mSources.GetValueOrDefault(id);

    /// <param name="ids">One id, or several joined by '+', back to front.</param>
    public RigPicture Paint(Word ids, Palette palette)
    {
        var layers = ids.Text.Split('+').Select(id => Find(id) ?? throw ids.Error($"unknown part '{id}'")).ToArray();
        // Racing threads may each create a Lazy, but all get the stored one, so one Inker is
        // built.
        var inked = mInked.GetOrAdd(ids.Text, _ => new Lazy<Inker>(() => new Inker(this, layers))).Value;
        // Edges round outwards: 3.4 to 10.2 grows to 1.4 to 12.2, then becomes 1 to 13.
        var box = SKRectI.Ceiling(SKRect.Inflate(inked.Bounds, MARGIN, MARGIN), outwards: true);
        return new RigPicture(palette.Apply(inked.Markup, ids), new Vector2(box.Left, box.Top), new Vector2(box.Width, box.Height));
    }
}
