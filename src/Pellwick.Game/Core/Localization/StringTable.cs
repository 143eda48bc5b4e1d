using System.Globalization;

namespace Pellwick.Game.Core;

/// <summary>
/// The texts and fonts of one language, and the lookups in the current one. A lookup always answers a text, if only a failure's.
/// </summary>
public sealed partial class StringTable(SupportedLanguage language, StringTableDic texts)
{
    public const string RESOURCE_FOLDER = "StringTables";
    public const string BUNDLE_NAME = "stringtables";

    public const string TABLE_FAILED = "Table Failed";
    public const string KEY_NOT_FOUND = "Key not Found";
    public const string FORMAT_ERROR = "Format Error";

    private static readonly PerRun<Cache> sCache = new(() =>
    {
        Assets.AddSource(new StringTableSource(Runtime.Current.Host.ContentDirectory));
        Assets.AddSource(new FontSource());
        return new Cache();
    });

    public SupportedLanguage langCode => language;
    public StringTableDic stringList => texts;

    /// <summary>Shows each text with its id in front.</summary>
    public static bool Debug_String
    {
        get => sCache.Value.ShowsIds;
        set => sCache.Value.ShowsIds = value;
    }

    public static bool UseAssetBundle
    {
        get => sCache.Value.LoadsFromBundle;
        set
        {
            if (value != UseAssetBundle)
            {
                sCache.Value.LoadsFromBundle = value;
                RefreshAllStringTable();
            }
        }
    }

    public static string GetString(int stringId) => GetString(stringId, LocalizationBase.Language);

    public static string GetString(int stringId, SupportedLanguage language)
    {
        if (stringId == Strings.NO_TEXT)
        {
            return "";
        }

        if (GetTable(language) is not { } table)
        {
            return TABLE_FAILED;
        }

        var text = table.stringList.TryGetValue(stringId, out var found) ? found : KEY_NOT_FOUND;
        return Debug_String ? $"[{stringId}]{text}" : text;
    }

    /// <summary>Fills every "[#Count]".</summary>
    public static string GetStringFormatKey(int stringId, object? content) => GetString(stringId).Replace("[#Count]", TextOf(content));

    /// <summary>Fills every placeholder of the given name.</summary>
    public static string GetStringFormatKey(int stringId, string key, object? content) =>
        GetString(stringId).Replace($"[#{key}]", TextOf(content));

    /// <summary>Fills "{0}", "{1}" and so on.</summary>
    public static string GetStringFormat(int stringId, params object?[] parameters) =>
        GetStringFormat(stringId, LocalizationBase.Language, parameters);

    // The language takes an array only: with a parameter list, a first argument of 0 would be taken for a language.
    public static string GetStringFormat(int stringId, SupportedLanguage language, object?[] parameters)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, GetString(stringId, language), parameters);
        }
        catch (FormatException)
        {
            return FORMAT_ERROR;
        }
    }

    public static bool HasKey(int stringId, SupportedLanguage language) => GetTable(language)?.stringList.ContainsKey(stringId) == true;

    /// <summary>A language without a table gets the English one, and is not looked for again.</summary>
    public static StringTable? GetTable(SupportedLanguage language)
    {
        var tables = sCache.Value.Tables;
        if (!tables.TryGetValue(language, out var table))
        {
            tables[language] = table = LoadStringTable(language);
        }

        return table ?? (language == LocalizationUtility.FallbackLanguage ? null : GetTable(LocalizationUtility.FallbackLanguage));
    }

    public static StringTable? LoadStringTable(SupportedLanguage language) =>
        Assets.Load<StringTable>(UseAssetBundle ? BUNDLE_NAME : RESOURCE_FOLDER, language.ToString());

    public static void RefreshAllStringTable()
    {
        sCache.Value.Tables.Clear();
        LocalizationBase.UpdateEnabledList();
    }

    public static void ToggleDebugString()
    {
        Debug_String = !Debug_String;
        LocalizationBase.UpdateEnabledList();
    }

    private static string? TextOf(object? content) => Convert.ToString(content, CultureInfo.InvariantCulture);

    private sealed class Cache
    {
        public Dictionary<SupportedLanguage, StringTable?> Tables { get; } = [];
        public bool ShowsIds { get; set; }
        public bool LoadsFromBundle { get; set; }
    }
}
