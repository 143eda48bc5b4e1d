using System.Globalization;
using System.Reflection;
using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>Stores each field marked <see cref="SaveGameFieldAttribute"/> as JSON under its own preference key.</summary>
public abstract class SaveData<T> : SaveData
    where T : SaveData<T>, new()
{
    private static readonly string sPrefix = typeof(T).IsDefined(typeof(SaveGamePrefixAttribute))
        ? typeof(T).Name + "_"
        : throw new InvalidOperationException($"{typeof(T).Name} lacks the {nameof(SaveGamePrefixAttribute)}.");

    private static readonly (string Key, FieldInfo Field)[] sSaveGameKeys = [.. FindMarkedFields()];

    // Not the save document's dialect: times in the preferences drop their trailing zeros.
    private static readonly JsonSerializerSettings sJson = new()
    {
        Culture = CultureInfo.InvariantCulture,
        DateParseHandling = DateParseHandling.None,
    };

    // For each key whose stored text was unreadable, the text of the initial value that stands in for it.
    private readonly Dictionary<string, string> mStandIns = [];

    public static bool HasSavedData() => sSaveGameKeys is [var first, ..] && Prefs.Has(first.Key);

    public static T Load()
    {
        var record = new T();
        foreach (var (key, field) in sSaveGameKeys)
        {
            if (Prefs.Has(key))
            {
                record.Read(key, field);
            }
        }

        record.OnAfterLoad();
        return record;
    }

    public static void Save(T record) => record.Save();

    /// <summary>Sets the preference texts; writing them to disk is up to the store.</summary>
    public void Save()
    {
        OnBeforeSave();
        foreach (var (key, field) in sSaveGameKeys)
        {
            // An unreadable text stays until there is a real value to replace it.
            var text = ToText(field);
            if (mStandIns.GetValueOrDefault(key) != text)
            {
                mStandIns.Remove(key);
                Prefs.SetString(key, text);
            }
        }
    }

    private static IEnumerable<(string, FieldInfo)> FindMarkedFields() =>
        from field in typeof(T).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        let mark = field.GetCustomAttribute<SaveGameFieldAttribute>()
        where mark is not null
        orderby field.MetadataToken
        select (sPrefix + (mark.UseFieldName ? field.Name : mark.Key), field);

    private string ToText(FieldInfo field) => JsonConvert.SerializeObject(field.GetValue(this), sJson);

    private void Read(string key, FieldInfo field)
    {
        try
        {
            var value = JsonConvert.DeserializeObject(Prefs.GetString(key), field.FieldType, sJson);
            field.SetValue(this, value ?? field.GetValue(this));
        }
        catch (JsonException exception)
        {
            Log.Error($"[SaveData] Cannot read {key}: {exception.Message}");
            mStandIns[key] = ToText(field);
        }
    }
}
