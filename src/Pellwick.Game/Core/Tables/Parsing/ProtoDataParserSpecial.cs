/*
 * Turns a key/value text into one typed record by first gathering its rows into a dictionary, then
 * handing that dictionary to SerializationInfo as if it were a single wide row. Settings and
 * fight-club texts both go through ParseSettings, while the word list is only split into lines. A
 * second dictionary keeps the line of each key so that an error can point at it.
 */
namespace Pellwick.Game.Core;

/// <summary>Reads the texts that are not lists of rows: the key/value settings tables and the word lists.</summary>
public static class ProtoDataParserSpecial
{
    public static GameSettingProto ParseGameSettings(string text) => (GameSettingProto)ParseSettings(typeof(GameSettingProto), text);

    public static FightClubProto ParseFightClubs(string text) => (FightClubProto)ParseSettings(typeof(FightClubProto), text);

    public static List<string> ParseBadWords(string text) => [.. text.Split(['\n', '\r'], StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>Fills one record from a key/value table, where each key stands for a column.</summary>
    public static object ParseSettings(Type type, string text)
    {
        var values = new Dictionary<string, string>();
        var lines = new Dictionary<string, int>();
        foreach (var row in CsvUtility.ParseCsvToList(text))
        {
            var setting = (GameSetting)SerializationInfo.Of(typeof(GameSetting)).Create(row);
            if (!values.TryAdd(setting.key, setting.Value))
            {
                throw new TableFormatException($"the setting {setting.key} appears twice", setting.key) { Line = row.Line };
            }

            lines[setting.key] = row.Line;
        }

        try
        {
            return SerializationInfo.Of(type).Create(values);
        }
        catch (TableFormatException exception)
        {
            exception.Line = lines.GetValueOrDefault(exception.Column ?? "", 1);
            throw;
        }
    }

    public readonly struct GameSetting
    {
        [DataKey("Key")] public string key { get; init; }
        [DataKey("Value")] public string Value { get; init; }
    }
}
