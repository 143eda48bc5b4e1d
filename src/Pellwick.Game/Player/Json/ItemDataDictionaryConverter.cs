/*
 * Converts the player's item map to a JSON object and back. Writing names each property after the
 * record's own ItemID, not after the map key. Reading looks each id up in the item table to find
 * the ItemType key, so the table must be loaded first.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Pellwick.Game.Player;

/// <summary>Item buckets are keyed by type in memory and by item id in JSON; the item table connects the two.</summary>
public sealed class ItemDataDictionaryConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(OrderedDictionary<ItemType, ItemData>);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        foreach (var item in (value as IDictionary<ItemType, ItemData>)?.Values.OfType<ItemData>() ?? [])
        {
            writer.WritePropertyName(item.ItemID.ToString(CultureInfo.InvariantCulture));
            serializer.Serialize(writer, item);
        }

        writer.WriteEndObject();
    }

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var items = new OrderedDictionary<ItemType, ItemData>();
        if (reader.TokenType == JsonToken.Null || reader.Value is "")
        {
            return items;
        }

        // Reading either of these as "no items" would let the next save wipe the inventory.
        if (reader.TokenType != JsonToken.StartObject)
        {
            throw new JsonSerializationException($"The items at '{reader.Path}' are not a JSON object.");
        }

        if (!DataManager.IsLoaded)
        {
            throw new JsonSerializationException("Items cannot be read before the item table is loaded.");
        }

        foreach (var (name, token) in JObject.Load(reader))
        {
            // An entry is skipped when its name is no integer, its value is no object, or the
            // table has no row for its id.
            if (int.TryParse(name, CultureInfo.InvariantCulture, out var id)
                && token is JObject
                && DataManager.Items.TryGetValue(id, out var row))
            {
                var item = token.ToObject<ItemData>(serializer)!;
                // Id and type come from the property name and the table row, whatever the record's
                // own JSON says. If two ids share an ItemType, the later entry replaces the
                // earlier one.
                item.ItemID = id;
                item.ItemType = row.ItemType;
                items[row.ItemType] = item;
            }
        }

        return items;
    }
}
