namespace Pellwick.Harness;

// The tour plays every scenario in each language, so a test compares with the texts of the language that the game runs in.
public sealed partial class GameHarness
{
    /// <summary>The language in which a new profile starts, unless its options name one: the game's own default is English.</summary>
    public static SupportedLanguage StartLanguage => RequestedLanguage ?? SupportedLanguage.EN;

    private static SupportedLanguage? RequestedLanguage => Environment.GetEnvironmentVariable(LANGUAGE_VARIABLE) is { Length: > 0 } language
        ? Enum.Parse<SupportedLanguage>(language, ignoreCase: true)
        : null;

    /// <summary>A string as the game shows it now.</summary>
    public string Text(int stringId) => Read(() => StringTable.GetString(stringId));

    /// <summary>A string with its "[#Count]" filled in.</summary>
    public string Text(int stringId, object count) => Read(() => StringTable.GetStringFormatKey(stringId, count));

    /// <summary>What the game says when it hands over an item, such as "You got Gems x5!".</summary>
    public string GotItem(int nameId, long count) =>
        Read(() => DescriptionStringHelper.GetRegexStringFormat([StringTable.GetString(nameId), $"{count}"], Strings.GET_ITEM_FORMAT));
}
