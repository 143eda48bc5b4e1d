/*
 * Loads the game's JSON tables and hands them out as rows keyed by id. A property calls Rows,
 * which asks Cached for the table; only on the first request does Cached run the loader, which
 * goes through Read to the file. What was loaded stays for the object's life, so later changes to
 * a file, or a file added after its table was found missing, go unseen.
 */
using System.Text.Json;

namespace Pellwick.Backend.Tables;

/// <summary>The baked tables, each read when it is first needed and kept in table order. A missing file is an empty table.</summary>
internal sealed class GameTables(string directory)
{
    /// <summary>
    /// Maps a property to its column, such as DrawPercent to draw_percent, so renaming a row's
    /// property changes the column it reads.
    /// </summary>
    private static readonly JsonSerializerOptions sColumns = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        PropertyNameCaseInsensitive = true,
    };

    /// <summary>
    /// Keyed by file name and shared by settings, rows and word lists. It is a plain dictionary, so
    /// a first read must not overlap with other calls.
    /// </summary>
    private readonly Dictionary<string, object> mLoaded = [];

    public GameSettings Settings => Cached("gamesetting", () => Read<GameSettings>("gamesetting", JsonSerializerOptions.Default) ?? new());

    public OrderedDictionary<int, StoreRow> Store => Rows<StoreRow>("store");
    public OrderedDictionary<int, ItemRow> Items => Rows<ItemRow>("item");
    public OrderedDictionary<int, RabbitRow> Rabbits => Rows<RabbitRow>("rabbit");
    public OrderedDictionary<int, TableRow> Skills => Rows<TableRow>("skill");
    public OrderedDictionary<int, CostumeRow> Costumes => Rows<CostumeRow>("costume");
    public OrderedDictionary<int, ArtifactRow> Artifacts => Rows<ArtifactRow>("artifact");
    public OrderedDictionary<int, CarrotRow> Carrots => Rows<CarrotRow>("carrot");
    public OrderedDictionary<int, CropRow> Lettuces => Rows<CropRow>("lettuce");
    public OrderedDictionary<int, CropRow> Tomatoes => Rows<CropRow>("tomato");
    public OrderedDictionary<int, CropRow> Broccolis => Rows<CropRow>("broccoli");
    public OrderedDictionary<int, TableRow> Waves => Rows<TableRow>("daily_dungeon");
    public OrderedDictionary<int, GuildLevelRow> GuildLevels => Rows<GuildLevelRow>("guild_exp");
    public OrderedDictionary<int, RaidBossRow> RaidBosses => Rows<RaidBossRow>("guild_raid");
    public OrderedDictionary<int, RaidDifficultyRow> RaidDifficulties => Rows<RaidDifficultyRow>("guild_raid_dungeon");
    public OrderedDictionary<int, RaidRewardRow> RaidRewards => Rows<RaidRewardRow>("guild_raid_reward");

    /// <summary>One of the four tables of farm parts.</summary>
    public OrderedDictionary<int, PartRow> Parts(string table) => Rows<PartRow>(table);

    /// <summary>The item table's one row of this type.</summary>
    public ItemRow Item(int itemType) => Items.Values.FirstOrDefault(item => item.ItemType == itemType)
        ?? throw new InvalidDataException($"The item table has no row of type {itemType}.");

    /// <summary>
    /// Matches case-sensitively and anywhere in the text: the word "ham" hits "Shame" but not
    /// "HAM".
    /// </summary>
    public bool HasBadWord(string text) => Words("bad_words_eng").Concat(Words("bad_words_kor")).Any(text.Contains);

    /// <summary>
    /// Keeps the file's order. Two rows with one id make the constructor throw, and then nothing is
    /// cached.
    /// </summary>
    private OrderedDictionary<int, T> Rows<T>(string name) where T : TableRow => Cached(name, () =>
        new OrderedDictionary<int, T>((Read<T[]>(name, sColumns) ?? []).Select(row => KeyValuePair.Create(row.Id, row))));

    /// <summary>
    /// Drops empty words, because every text contains the empty string and would count as bad.
    /// </summary>
    private string[] Words(string name) => Cached(name, () => Array.FindAll(Read<string[]>(name, sColumns) ?? [], word => word.Length > 0));

    /// <summary>
    /// A name must be asked for with one type only: Parts("item") after Items would fail the cast.
    /// </summary>
    private T Cached<T>(string name, Func<T> load) where T : class => (T)(mLoaded.GetValueOrDefault(name) ?? (mLoaded[name] = load()));

    /// <summary>
    /// Null stands for a missing file or a JSON null, and callers turn it into an empty value.
    /// Malformed JSON throws.
    /// </summary>
    private T? Read<T>(string name, JsonSerializerOptions options) where T : class
    {
        var path = Path.Combine(directory, $"{name}.json");
        return File.Exists(path) ? JsonSerializer.Deserialize<T>(File.ReadAllBytes(path), options) : null;
    }
}
