namespace Pellwick.Game.Core;

// The fonts of the languages, and the choice of one for what a player typed.
// Glyphs are drawn into the atlas as they are first shown, so a font needs no warming up.
partial class StringTable
{
    public const string USER_TEXT_FONT_HANGUL = "Fonts/NanumSquareEB";
    public const string USER_TEXT_FONT_CJK = "Fonts/NotoSansSC-Bold";
    public const string USER_TEXT_FONT_JP = "Fonts/NotoSansJP-Bold";

    private const char FIRST_HANGUL_SYLLABLE = '\uAC00';

    private readonly Dictionary<StringFontStyle, Font?> mLoadedFonts = [];

    /// <summary>The game's lettering is heavy already, so both styles name the same font.</summary>
    public EnumList<StringFontStyle, string> FontPath { get; } = new(_ => FontSource.PathOf(language));

    public static Font GetDefaultFont() => Font.Default;

    public static Font GetFont(StringFontStyle style) => GetFont(LocalizationBase.Language, style);

    public static Font GetFont(SupportedLanguage language, StringFontStyle style) => GetTable(language)?.FontOf(style) ?? GetDefaultFont();

    /// <summary>A font for a nickname or a chat line, which may be in any script whatever the game's language.</summary>
    public static Font GetFontForText(string? text, StringFontStyle style)
    {
        var font = GetFont(style);
        return UserFontPath(text, font) is { } path ? LoadUserFont(path) ?? font : font;
    }

    /// <summary>Any font can borrow Hangul from a fallback face; only the Korean one has it of its own.</summary>
    public static bool CanDrawHangul(Font font) => font.LanguageTag == FontSource.KOREAN && font.HasGlyph(FIRST_HANGUL_SYLLABLE);

    public static bool IsHangulSyllable(char letter) => letter is >= FIRST_HANGUL_SYLLABLE and <= '\uD7A3';

    public static bool IsKana(char letter) => letter is '\u3005' or (>= '\u3040' and <= '\u30FF');

    public static bool IsIdeograph(char letter) =>
        letter is (>= '\u4E00' and <= '\u9EFF') or (>= '\u3400' and <= '\u4DBF') or (>= '\uF900' and <= '\uFAFF');

    /// <summary>Null when the language's own font will do.</summary>
    private static string? UserFontPath(ReadOnlySpan<char> text, Font font)
    {
        var drawsHangul = CanDrawHangul(font);
        bool hasKana = false, hasIdeograph = false, lacksGlyph = false;
        foreach (var letter in text)
        {
            if (IsHangulSyllable(letter))
            {
                return drawsHangul ? null : USER_TEXT_FONT_HANGUL;
            }

            hasKana |= IsKana(letter);
            hasIdeograph |= IsIdeograph(letter);
            lacksGlyph |= !char.IsAscii(letter) && !IsKana(letter) && !IsIdeograph(letter) && !font.HasGlyph(letter);
        }

        if (drawsHangul && hasKana)
        {
            return USER_TEXT_FONT_JP;
        }

        return (drawsHangul && hasIdeograph) || lacksGlyph ? USER_TEXT_FONT_CJK : null;
    }

    private static Font? LoadUserFont(string path)
    {
        var font = Assets.Load<Font>(path);
        if (font is null)
        {
            Log.Error($"[StringTable] 유저 텍스트용 폰트를 못 찾았다. path={path}");
        }

        return font;
    }

    private Font? FontOf(StringFontStyle style) =>
        mLoadedFonts.TryGetValue(style, out var font) ? font : mLoadedFonts[style] = Assets.Load<Font>(FontPath[style]);
}
