/*
 * Gathers the styles, parts and effects of all sources, then spells out each effect and makes an
 * EffectDraft of it. Reading ends before expanding starts, so a definition may stand after its use
 * or in another file. The first fault ends the work and is reported, but the drafts made until
 * then are still written and published, since EffectCheck asks for the catalog.
 */
namespace Pellwick.Content.Effects;

/// <summary>Bakes effects/*.fx into one file, with every style and part spelled out.</summary>
public sealed class EffectBaker : IBaker
{
    private readonly Dictionary<string, Word[]> mStyles = [];
    private readonly Dictionary<string, List<Word[]>> mParts = [];
    private readonly List<(Word[] Head, List<Word[]> Layers)> mEffects = [];

    public void Bake(ContentBuild content)
    {
        var drafts = new OrderedDictionary<string, EffectDraft>();
        try
        {
            foreach (var file in content.Sources("effects", "*.fx"))
            {
                Read(file);
            }
            foreach (var (head, layers) in mEffects)
            {
                // Spreading the lazy Expand into a list here raises its faults inside the try.
                drafts[head[1].Text] = new EffectDraft(head, [.. Expand(layers, [])]);
            }
        }
        catch (SourceException fault)
        {
            fault.Report(content);
        }

        content.Write(EffectLibrary.FILE, string.Concat(drafts.Values.Select(draft => draft.BakedLine + '\n')));
        content.Publish(new EffectCatalog(drafts));
    }

    private static void Define<T>(Dictionary<string, T> known, Word name, T value)
    {
        if (!known.TryAdd(name.Text, value))
        {
            throw name.Error($"'{name.Text}' is defined twice");
        }
    }

    private void Read(string file)
    {
        List<Word[]>? layers = null;
        foreach (var line in Word.Lines(file))
        {
            switch (line)
            {
                // This case must come first, so that an indented layer may itself be called
                // `style` or `part`.
                case [{ Column: > 1 }, ..] when layers is not null:
                    layers.Add(line);
                    break;
                case [{ Text: "style" }, var name, .. var words]:
                    Define(mStyles, name, words);
                    layers = null;
                    break;
                case [{ Text: "part" }, var name]:
                    Define(mParts, name, layers = []);
                    break;
                case [{ Text: "effect" }, var path, _, ..]:
                    // An effect is also a part under its bare name, with the same list of layers,
                    // so that another effect can take it in. The name must therefore be unique
                    // among the parts and across bundles.
                    Define(mParts, path.Split('/').Right, layers = []);
                    mEffects.Add((line, layers));
                    break;
                default:
                    throw line[0].Error("expected 'style NAME ...', 'part NAME', 'effect BUNDLE/NAME ROLE ...' or an indented layer");
            }
        }
    }

    private IEnumerable<Word[]> Expand(List<Word[]> lines, string[] open) => lines.SelectMany(line =>
    {
        Word[] words = [.. Spell(line[1..], [])];
        if (line[0].Text is not ['+', .. var name])
        {
            return [[line[0], .. words]];
        }

        var part = mParts.GetValueOrDefault(name) ?? throw line[0].Error($"'{name}' is no part or effect");
        // The words after `+name` go behind those of each layer taken in: if part p holds `dot a`,
        // then `+p b` yields `dot a b`.
        return Expand(part, Enter(open, name, line[0])).Select(layer => (Word[])[.. layer, .. words]);
    });

    private IEnumerable<Word> Spell(Word[] words, string[] open) =>
        words.SelectMany(word => mStyles.TryGetValue(word.Text, out var style) ? Spell(style, Enter(open, word.Text, word)) : [word]);

    /// <summary>
    /// The array holds only the chain now being expanded, so a name may be used twice side by side,
    /// and only a circle is refused.
    /// </summary>
    private static string[] Enter(string[] open, string name, Word use) =>
        open.Contains(name) ? throw use.Error($"'{name}' takes in itself") : [.. open, name];
}
