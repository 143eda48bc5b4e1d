namespace Pellwick.Game.Core;

public static class LocalizationUtility
{
    public const SupportedLanguage FallbackLanguage = SupportedLanguage.EN;

    /// <summary>The device's language. It may be one that is not <see cref="IsAvailable"/>.</summary>
    public static SupportedLanguage GetSystemDefaultLanguage() =>
        (Runtime.Current.Host.Find<DeviceLocale>()?.Tag ?? "").ToLowerInvariant().Split('-', '_', '.', '@') switch
        {
            ["ar", ..] => SupportedLanguage.AR,
            ["fr", ..] => SupportedLanguage.FR,
            ["de", ..] => SupportedLanguage.DE,
            ["id", ..] => SupportedLanguage.ID,
            ["ja", ..] => SupportedLanguage.JP,
            ["ko", ..] => SupportedLanguage.KR,
            ["pt", ..] => SupportedLanguage.PT,
            ["ru", ..] => SupportedLanguage.RU,
            ["es", ..] => SupportedLanguage.ES,
            ["th", ..] => SupportedLanguage.TH,
            ["tr", ..] => SupportedLanguage.TU,
            ["vi", ..] => SupportedLanguage.VT,
            ["zh", "hans" or "cn" or "sg", ..] => SupportedLanguage.SC,
            ["zh", "hant" or "tw" or "hk" or "mo", ..] => SupportedLanguage.TC,
            _ => FallbackLanguage,
        };

    /// <summary>The device's language if the game offers it, else English: what a first start shows.</summary>
    public static SupportedLanguage GetInitialLanguage() =>
        GetSystemDefaultLanguage() is var language && IsAvailable(language) ? language : FallbackLanguage;

    public static bool IsAvailable(SupportedLanguage language) => language is SupportedLanguage.KR or SupportedLanguage.JP
        or SupportedLanguage.ES or SupportedLanguage.EN or SupportedLanguage.SC or SupportedLanguage.TC;

    /// <summary>The language's name for itself, which is the same in every table.</summary>
    public static string GetLangaugeWord(SupportedLanguage language) => language switch
    {
        SupportedLanguage.KR => "한국어",
        SupportedLanguage.JP => "日本語",
        SupportedLanguage.ES => "Español",
        SupportedLanguage.SC => "简体中文",
        SupportedLanguage.TC => "繁體中文",
        _ => "English",
    };
}
