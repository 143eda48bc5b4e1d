namespace Pellwick.Content.Rigs;

/// <summary>The colours and parts that one skin sets.</summary>
public sealed class Outfit
{
    public Dictionary<string, Word> Colours { get; } = [];

    /// <summary>By slot and attachment: the ids of parts, joined by '+', or "none".</summary>
    public Dictionary<(string Slot, string Attachment), Word> Parts { get; } = [];

    public Outfit Over(Outfit under)
    {
        var merged = new Outfit();
        foreach (var outfit in (Outfit[])[under, this])
        {
            outfit.Colours.ToList().ForEach(colour => merged.Colours[colour.Key] = colour.Value);
            outfit.Parts.ToList().ForEach(part => merged.Parts[part.Key] = part.Value);
        }

        return merged;
    }
}
