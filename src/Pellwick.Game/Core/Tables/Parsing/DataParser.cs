namespace Pellwick.Game.Core;

/// <summary>Reads a text table into records. A fault stops the whole parse with a <see cref="TableFormatException"/>.</summary>
public static class DataParser<T> where T : class
{
    private static readonly SerializationInfo sInfo = SerializationInfo.Of(typeof(T));

    public static List<T> ParseCsvToList(string text) => CsvUtility.ParseCsvToList(text).ConvertAll(FromDictionary);

    /// <summary>Fails on a repeated key.</summary>
    public static Dictionary<TKey, T> ParseCsvToDictionary<TKey>(string text, Func<T, TKey> keySelector) where TKey : notnull =>
        ParseCsvToList(text).ToDictionary(keySelector);

    public static T FromDictionary(IReadOnlyDictionary<string, string> row) => (T)sInfo.Create(row);
}
