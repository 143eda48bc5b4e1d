using System.Collections.Concurrent;
using SkiaSharp;
using Language = HarfBuzzSharp.Language;

namespace Pellwick.Engine.Typography;

/// <summary>
/// The game's lettering for one language: the Latin face, then that language's forms of the East Asian scripts, then whatever
/// the system has. Every font draws every script; they differ in which forms the shared ideographs take.
/// </summary>
public sealed class Font
{
    private static readonly ConcurrentDictionary<string, Font> sByLanguage = new();
    private static readonly Lazy<FontFace> sLatin = new(() =>
        FontFace.Find("Dosis", "ExtraBold") ?? FontFace.Of(SKTypeface.FromFamilyName("sans-serif", SKFontStyle.Bold)));
    private static readonly PerRun<Font> sCurrent = new(() => Default);

    private readonly ConcurrentDictionary<int, FontFace?> mFallbacks = new();
    private readonly Lazy<FontFace?> mEastAsian;

    private Font(string language)
    {
        LanguageTag = language;
        Language = new Language(language);
        string region = language switch { "ko" => "KR", "ja" => "JP", "zh-Hant" => "TC", _ => "SC" };
        mEastAsian = new(() => FontFace.Find("Noto Sans CJK " + region, "Bold"));
    }

    public static Font Default => ForLanguage("en");

    /// <summary>The font of every label that has none of its own.</summary>
    public static Font Current
    {
        get => sCurrent.Value;
        set => sCurrent.Value = value;
    }

    public string LanguageTag { get; }

    internal Language Language { get; }

    internal static FontFace Latin => sLatin.Value;

    /// <summary>By language tag: "ko", "ja", "zh-Hans", "zh-Hant", "en" ...</summary>
    public static Font ForLanguage(string languageTag) => sByLanguage.GetOrAdd(languageTag, static tag => new Font(tag));

    public bool HasGlyph(int codePoint) => FaceFor(codePoint) is not null;

    internal FontFace? FaceFor(int codePoint) =>
        Latin.Has(codePoint) ? Latin : mFallbacks.GetOrAdd(codePoint, static (point, font) => font.FindFallback(point), this);

    private FontFace? FindFallback(int codePoint)
    {
        if (mEastAsian.Value is { } eastAsian && eastAsian.Has(codePoint))
        {
            return eastAsian;
        }
        var typeface = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, [LanguageTag], codePoint);
        return typeface is not null && FontFace.Of(typeface) is var face && face.Has(codePoint) ? face : null;
    }
}
