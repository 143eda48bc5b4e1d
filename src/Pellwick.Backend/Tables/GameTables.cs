using System.Text.Json;

namespace Pellwick.Backend.Tables;

/// <summary>The baked tables, each read when it is first needed and kept in table order. A missing file is an empty table.</summary>
internal sealed class GameTables(string directory)
{
    private static readonly JsonSerializerOptions sColumns = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        PropertyNameCaseInsensitive = true,
    };

    private readonly Dictionary<string, object> mLoaded = [];

    public GameSettings Settings => Cached("gamesetting", () => Read<GameSettings>("gamesetting", JsonSerializerOptions.Default) ?? new());

    public OrderedDictionary<int, StoreRow> Store => Rows<StoreRow>("store");

    public bool HasBadWord(string text) => Words("bad_words_eng").Concat(Words("bad_words_kor")).Any(text.Contains);

    /// <summary>Hidden rows are left out.</summary>
    private OrderedDictionary<int, T> Rows<T>(string name) where T : TableRow => Cached(name, () =>
        new OrderedDictionary<int, T>((Read<T[]>(name, sColumns) ?? []).Where(row => row.IsShown).Select(row => KeyValuePair.Create(row.Id, row))));

    private string[] Words(string name) => Cached(name, () => Array.FindAll(Read<string[]>(name, sColumns) ?? [], word => word.Length > 0));

    private T Cached<T>(string name, Func<T> load) where T : class => (T)(mLoaded.GetValueOrDefault(name) ?? (mLoaded[name] = load()));

    private T? Read<T>(string name, JsonSerializerOptions options) where T : class
    {
        var path = Path.Combine(directory, $"{name}.json");
        return File.Exists(path) ? JsonSerializer.Deserialize<T>(File.ReadAllBytes(path), options) : null;
    }
}
