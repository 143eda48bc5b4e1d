/*
 * Ties languages to fonts in two steps: PathOf picks a path for a language, and Find turns that
 * path into a font. Both switches have to know a path, or the language it stands for ends up
 * without a font.
 */
namespace Pellwick.Game.Core;

/// <summary>Font paths are keys, not files: each stands for the installed lettering of a language.</summary>
internal sealed class FontSource : IAssetSource<Font>
{
    public const string KOREAN = "ko";

    private const string LATIN_PATH = "Fonts/Latin";
    private const string TRADITIONAL_CHINESE_PATH = "Fonts/TraditionalChinese";

    /// <summary>
    /// Languages without a case of their own, such as EN and ES, share the Latin path.
    /// </summary>
    public static string PathOf(SupportedLanguage language) => language switch
    {
        SupportedLanguage.KR => StringTable.USER_TEXT_FONT_HANGUL,
        SupportedLanguage.JP => StringTable.USER_TEXT_FONT_JP,
        SupportedLanguage.SC => StringTable.USER_TEXT_FONT_CJK,
        SupportedLanguage.TC => TRADITIONAL_CHINESE_PATH,
        _ => LATIN_PATH,
    };

    /// <summary>
    /// The two parts are joined again and compared as a whole, case included: "Fonts" and "Latin"
    /// give the default font, while an unknown path gives null.
    /// </summary>
    public Font? Find(string bundle, string name) => $"{bundle}/{name}" switch
    {
        StringTable.USER_TEXT_FONT_HANGUL => Font.ForLanguage(KOREAN),
        StringTable.USER_TEXT_FONT_JP => Font.ForLanguage("ja"),
        StringTable.USER_TEXT_FONT_CJK => Font.ForLanguage("zh-Hans"),
        TRADITIONAL_CHINESE_PATH => Font.ForLanguage("zh-Hant"),
        LATIN_PATH => Font.Default,
        _ => null,
    };
}
