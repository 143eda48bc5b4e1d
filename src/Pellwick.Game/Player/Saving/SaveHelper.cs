using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>Turns the player's state into the texts of the cloud save document, and those texts back into a state.</summary>
public static partial class SaveHelper
{
    // Maps in which a null entry means "empty" and is handled where it is read.
    private static readonly string[] sSparseKeys =
    [
        SaveKeys.BLOCK_LIST, SaveKeys.CURRENT_PACKAGE_DATA, SaveKeys.LETTUCE_FARM_DATA, SaveKeys.TOMATO_FARM_DATA,
    ];

    /// <summary>Every save key: what a login asks the storage for.</summary>
    public static IReadOnlyList<string> AllKeys { get; } = [.. SaveField.All.Select(saved => saved.Key)];

    /// <summary>The current values of the keys, and of the keys that must travel with them.</summary>
    public static MultiSaveParam MultiSaveParam(params IEnumerable<string?> keys)
    {
        var named = keys.ToList();
        if (named.Contains(SaveKeys.WEEKLY_QUEST_DATA))
        {
            named.Add(SaveKeys.WEEKLY_QUEST_WEEK);
        }

        if (UserManager.RouletteQuestDirty)
        {
            named.Add(SaveKeys.ROULETTE_QUEST);
        }

        var param = new MultiSaveParam();
        foreach (var key in named.Distinct())
        {
            if (!string.IsNullOrEmpty(key))
            {
                param.Items.Add(new MultiSaveParamValue { StorageKey = key, StorageValue = GetValueText(key), IsPrivate = true });
            }
        }

        return param;
    }

    /// <summary>
    /// Reads the text of <see cref="ResponseMultiDataLoad.Apply"/>. Any damaged field fails the whole load, so that it is never
    /// overwritten with an empty value; so does reading before the tables are loaded.
    /// </summary>
    public static bool TryReadUserData(string json, [NotNullWhen(true)] out UserData? user)
    {
        try
        {
            user = GameJson.Deserialize<UserData>(json) ?? throw new JsonSerializationException("The document is empty.");
            ThrowIfRecordIsMissing(user);
            return true;
        }
        catch (JsonException exception)
        {
            Log.Error($"[Login] UserData 역직렬화 실패: {exception.Message} (payloadLength={json.Length})");
            user = null;
            return false;
        }
    }

    // The rules take every entry of a map or deck for granted, so a null among them is damage like any other.
    private static void ThrowIfRecordIsMissing(UserData user)
    {
        if (SaveField.All.FirstOrDefault(field => !sSparseKeys.Contains(field.Key) && HoldsNull(field.Get(user))) is { } damaged)
        {
            throw new JsonSerializationException($"'{damaged.Key}' holds a null record.");
        }

        static bool HoldsNull(object? value) =>
            ((value as IDictionary)?.Values ?? value as IList) is { } entries
            && entries.Cast<object?>().Any(entry => entry is null || HoldsNull(entry));
    }

    private static string GetValueText(string key)
    {
        var user = UserManager.UserData;
        return key switch
        {
            SaveKeys.ITEM_DATA => JsonConvert.SerializeObject(user.ItemData ?? [], new ItemDataDictionaryConverter()),
            SaveKeys.RABBIT_DATA => GameJson.Serialize(user.SetAside.WithHeld(key, DailyWaveSeasonContext.GetPersistentRabbitData())),
            SaveKeys.TUTORIAL => user.Tutorial.ToString(CultureInfo.InvariantCulture),
            SaveKeys.LAST_LOGIN_TIME => LenientDateTimeConverter.ToText(GameInstanceManager.ServerTime),
            SaveKeys.RABBIT_PACKAGE_DATA or SaveKeys.STAMINA_GEM_PACKAGE_BUY_COUNT => "",
            _ => SaveField.Find(key) is { } field ? ToText(field, user.SetAside.WithHeld(key, field.Get(user))) : "",
        };
    }

    private static string ToText(SaveField field, object? value) => value switch
    {
        _ when field.IsContainer => GameJson.Serialize(value),
        _ when field.IsFlagText => ExtensionComponents.GetBoolean((string?)value).ToString(),
        DateTime time => LenientDateTimeConverter.ToText(time),
        Enum kind => kind.ToString("D"),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };
}
