using System.Xml.Linq;

namespace Pellwick.Content.Art;

/// <summary>The classes that every art file may use without defining them. An element's own attributes win over them.</summary>
internal static class HouseStyle
{
    private const string INK = "#3b2417";

    private static readonly (string, string)[] sRound = [("stroke-linejoin", "round"), ("stroke-linecap", "round")];

    private static readonly Dictionary<string, (string Name, string Value)[]> sClasses = new()
    {
        ["o"] = [("stroke", INK), ("stroke-width", "4"), .. sRound],
        ["t"] = [("stroke", INK), ("stroke-width", "2.5"), .. sRound],
        ["l"] = [("fill", "none"), ("stroke", INK), ("stroke-width", "3"), .. sRound],
        ["n"] = [("stroke", "none")],
        ["ink"] = [("fill", INK), ("stroke", "none")],
        ["hi"] = [("fill", "#fff"), ("fill-opacity", ".4"), ("stroke", "none")],
        ["sh"] = [("fill", INK), ("fill-opacity", ".2"), ("stroke", "none")],
    };

    public static void Apply(XElement element)
    {
        // Of two classes that set the same thing, the later one wins.
        foreach (var className in Enumerable.Reverse(((string?)element.Attribute("class") ?? "").Split(' ')))
        {
            foreach (var (name, value) in sClasses.GetValueOrDefault(className, []).Where(rule => element.Attribute(rule.Name) is null))
            {
                element.SetAttributeValue(name, value);
            }
        }
    }
}
