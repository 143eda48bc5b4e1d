/*
 * Turns the text tables into JSON and publishes the parsed ones for the checks. Bake first matches
 * files to the known names and reports strays, then parses and writes each table, and last
 * publishes the catalogue. Word lists take a shorter path, since they have no row type and stay
 * out of the catalogue.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Pellwick.Content.Tables;

/// <summary>Parses every text table into its row type, and writes it in the form that <see cref="BakedTables"/> describes.</summary>
public sealed class TableBaker : IBaker
{
    private static readonly JsonWriterOptions sJsonOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public void Bake(ContentBuild content)
    {
        // Both the lookup and the name set must use this comparer, or a file that differs from its
        // name only in case would be reported as stray or missing.
        var ignoreCase = StringComparer.OrdinalIgnoreCase;
        var files = content.Sources(BakedTables.FOLDER, "*.csv").ToLookup(path => Path.GetFileNameWithoutExtension(path), ignoreCase);
        var names = BakedTables.RowTypes.Keys.Concat(BakedTables.WordLists).ToHashSet(ignoreCase);
        // A known name keeps its first file and reports the others; an unknown name reports all of
        // its files.
        foreach (var stray in files.SelectMany(named => names.Contains(named.Key) ? named.Skip(1) : named))
        {
            content.Error(stray, 1, 1, "no row type reads this table, or another file has its name");
        }

        var tables = new List<TableSource>();
        foreach (var name in names)
        {
            if (files[name].FirstOrDefault() is not { } path)
            {
                content.Error(Path.Combine(content.SourceDir, BakedTables.FOLDER, $"{name}.csv"), 1, 1, "the table is missing");
            }
            else if (!BakedTables.RowTypes.TryGetValue(name, out var rowType))
            {
                Write(content, name, ProtoDataParserSpecial.ParseBadWords(File.ReadAllText(path)).ToArray());
            }
            else if (TableSource.Read(content, name, path, rowType) is { } table)
            {
                // Read has already reported the faults of a table it rejects, so such a table is
                // neither written nor shown to the checks.
                tables.Add(table);
                // A settings table is written as one bare object; any other is an array, even with
                // a single row.
                Write(content, name, table.IsSettings ? table.Rows[0] : table.Rows.ToArray());
            }
        }

        content.Publish(new TableCatalog(tables));
    }

    private static void Write(ContentBuild content, string name, object value)
    {
        using var stream = new MemoryStream();
        // Disposing the writer flushes it into the stream, so the bytes may be taken only after
        // this block.
        using (var json = new Utf8JsonWriter(stream, sJsonOptions))
        {
            WriteValue(json, value);
        }

        content.Write($"{BakedTables.FOLDER}/{name}.json", stream.ToArray());
    }

    private static void WriteValue(Utf8JsonWriter json, object value)
    {
        switch (value)
        {
            // Enums are stored as their numbers, not their names.
            case int or Enum:
                json.WriteNumberValue(Convert.ToInt32(value));
                break;
            case float number:
                json.WriteNumberValue(number);
                break;
            case bool flag:
                json.WriteBooleanValue(flag);
                break;
            case string text:
                json.WriteStringValue(text);
                break;
            case Array list:
                json.WriteStartArray();
                foreach (var item in list)
                {
                    WriteValue(json, item);
                }

                json.WriteEndArray();
                break;
            // Any type without a case above is written as an object of its columns, so a new kind
            // of plain cell value needs its own case.
            default:
                json.WriteStartObject();
                foreach (var column in SerializationInfo.Of(value.GetType()).Columns)
                {
                    json.WritePropertyName(column.Key);
                    WriteValue(json, column.Member.GetValue(value)!);
                }

                json.WriteEndObject();
                break;
        }
    }
}
