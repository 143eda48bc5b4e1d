/*
 * Turns a content folder's JSON files into typed DataAssets by reflection. Load caches the result
 * per folder, ReadFolder lists the files, and ReadAsset picks the form of each by its name: word
 * list, settings object or array of rows. ReadValue and ReadList then convert the JSON to the type
 * of each column.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace Pellwick.Game.Core;

/// <summary>
/// Reads the baked tables: one JSON file a table, holding an array of objects keyed by column name.
/// A settings table is a single object, and a word list an array of strings.
/// </summary>
public static class BakedTables
{
    public const string FOLDER = "tables";

    /// <summary>
    /// GetOrAdd may run its factory twice when threads race, but only one Lazy is kept, so a folder
    /// is read once. A Lazy also keeps an exception, so a failed read fails again on later calls.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Lazy<DataAsset[]>> sByDirectory = new();

    /// <summary>The row type of every table, by table name.</summary>
    public static IReadOnlyDictionary<string, Type> RowTypes { get; } = typeof(Proto).Assembly.GetTypes()
        .SelectMany(type => type.GetCustomAttribute<ProtoCsvSourceAttribute>()?.FileNames ?? [], (type, name) => (type, name))
        .ToDictionary(table => table.name, table => table.type, StringComparer.OrdinalIgnoreCase);

    public static IReadOnlyList<string> WordLists { get; } = [BadWordsDataAsset.ENGLISH, BadWordsDataAsset.KOREAN];

    public static bool IsSettings(Type rowType) => !rowType.IsAssignableTo(typeof(Proto));

    /// <summary>The assets of a content folder. They are read once and shared by every game in the process.</summary>
    public static IReadOnlyList<DataAsset> Load(string contentDirectory) =>
        sByDirectory.GetOrAdd(Path.Combine(contentDirectory, FOLDER), folder => new(() => ReadFolder(folder))).Value;

    /// <summary>
    /// Ordinal order makes the result independent of the file system's listing order. OfType drops
    /// the nulls of files that match no table.
    /// </summary>
    private static DataAsset[] ReadFolder(string folder) => Directory.Exists(folder)
        ? [.. Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal).Select(ReadAsset).OfType<DataAsset>()]
        : [];

    private static DataAsset? ReadAsset(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        var root = document.RootElement;
        // Has to come before the row handling, which expects objects with columns and not plain
        // strings.
        if (WordLists.Contains(name, StringComparer.OrdinalIgnoreCase))
        {
            return new BadWordsDataAsset(name, (string[])ReadValue(root, typeof(string[])));
        }

        if (!RowTypes.TryGetValue(name, out var rowType))
        {
            return null;
        }

        var columns = SerializationInfo.Of(rowType).Columns;
        // Wrapping the single settings object lets the loop below treat both forms alike.
        JsonElement[] elements = IsSettings(rowType) ? [root] : [.. root.EnumerateArray()];
        // The array must have the real row type, because the container's constructor takes an
        // IReadOnlyList of exactly that type.
        var rows = Array.CreateInstance(rowType, elements.Length);
        for (var i = 0; i < elements.Length; i++)
        {
            var row = Activator.CreateInstance(rowType)!;
            foreach (var column in columns)
            {
                // GetProperty throws when a row lacks a column, whereas surplus JSON keys are
                // ignored.
                column.Member.SetValue(row, ReadValue(elements[i].GetProperty(column.Key), column.Member.PropertyType));
            }

            rows.SetValue(row, i);
        }

        return (DataAsset)Activator.CreateInstance(typeof(ProtoDataContainer<>).MakeGenericType(rowType), name, rows)!;
    }

    /// <summary>
    /// GetTypeCode reports an enum as its underlying type, so int enums arrive under Int32 and need
    /// the IsEnum test. Types not listed are taken to be arrays.
    /// </summary>
    private static object ReadValue(JsonElement element, Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Int32 => type.IsEnum ? Enum.ToObject(type, element.GetInt32()) : element.GetInt32(),
        TypeCode.Single => element.GetSingle(),
        TypeCode.Boolean => element.GetBoolean(),
        TypeCode.String => element.GetString() ?? "",
        _ => ReadList(element, type.GetElementType()!),
    };

    /// <summary>
    /// Calls back into ReadValue, so nested arrays work: [[1,2],[3]] read as int[][] gives two
    /// inner arrays.
    /// </summary>
    private static Array ReadList(JsonElement element, Type elementType)
    {
        var list = Array.CreateInstance(elementType, element.GetArrayLength());
        var index = 0;
        foreach (var item in element.EnumerateArray())
        {
            list.SetValue(ReadValue(item, elementType), index++);
        }

        return list;
    }
}
