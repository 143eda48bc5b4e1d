namespace Pellwick.Content;

/// <summary>The English texts, for the checks of everything that refers to a string id.</summary>
public sealed class StringCatalog(IReadOnlyDictionary<int, StringLine> english)
{
    public IEnumerable<StringLine> Lines => english.Values;

    /// <summary>Id 0 stands for no text and is always known.</summary>
    public bool Contains(int id) => id == 0 || english.ContainsKey(id);

    public string? TextOf(int id) => english.GetValueOrDefault(id)?.Text;
}
