/*
 * Tests text lookup, placeholders, live language changes, font choice and the mapping of device
 * languages. Each test has its own Runtime with a content directory that is not meant to exist, so
 * the tables come from AddTable. LocalizedLabel builds a label whose text follows the current
 * language.
 */
namespace Pellwick.Game.Tests.Core;

public sealed class LocalizationTests : IDisposable
{
    private readonly Runtime mRuntime = new(new Host { ContentDirectory = "nowhere" });

    public void Dispose() => mRuntime.Dispose();

    [Fact]
    public void A_missing_language_falls_back_to_English_but_a_missing_id_does_not()
    {
        Assert.Equal(("", "Table Failed"), (StringTable.GetString(0), StringTable.GetString(1)));

        AddTable(SupportedLanguage.EN, "Carrot", "Lettuce");
        AddTable(SupportedLanguage.ES, "Zanahoria");
        // Needed here because lookups were made before the tables were added; the other tests add
        // theirs first.
        StringTable.RefreshAllStringTable();

        Assert.Equal("Carrot", StringTable.GetString(1, SupportedLanguage.KR));
        // English has "Lettuce" under id 2, but the Spanish table exists, so its gap is reported
        // and not filled.
        Assert.Equal("Key not Found", StringTable.GetString(2, SupportedLanguage.ES));

        StringTable.ToggleDebugString();
        Assert.Equal("[1]Carrot", StringTable.GetString(1));
    }

    [Fact]
    public void Placeholders_are_filled_by_name_by_order_or_by_number()
    {
        AddTable(SupportedLanguage.EN, "[#Count] [#] [#Name] [#Count]", "{1} {0}");

        // A lone value goes to the first name, Count, wherever it stands; the other placeholders
        // stay as they are.
        Assert.Equal("1.5 [#] [#Name] 1.5", StringTable.GetStringFormatKey(1, 1.5f));
        Assert.Equal("[#Count] [#] Pip [#Count]", StringTable.GetStringFormatKey(1, "Name", "Pip"));
        // Fills by position: the fourth placeholder has no value and becomes empty, which leaves
        // the space at the end. Inserted text is neither searched for placeholders nor read as a
        // regex reference.
        Assert.Equal("a [#Name] $1 ", DescriptionStringHelper.GetRegexStringFormat(["a", "[#Name]", "$1"], 1));
        Assert.Equal("b 0", StringTable.GetStringFormat(2, 0, "b"));
        Assert.Equal("Format Error", StringTable.GetStringFormat(2, "a"));
    }

    [Fact]
    public void Shown_texts_follow_the_language_at_once_and_hidden_ones_when_they_are_shown()
    {
        AddTable(SupportedLanguage.EN, "Carrot");
        AddTable(SupportedLanguage.JP, "にんじん");
        var (shown, hidden) = (LocalizedLabel(1), LocalizedLabel(1));
        hidden.SetActive(false);

        LocalizationBase.Language = SupportedLanguage.JP;
        // The hidden label keeps the old language until SetActive(true) below.
        Assert.Equal(("> にんじん", "ja", "> Carrot"), (shown.Text, shown.Font?.LanguageTag, hidden.Text));

        hidden.SetActive(true);
        Assert.Equal("> にんじん", hidden.Text);
        Assert.Equal("NONE Text", LocalizedLabel(-1).Text);
    }

    /// <summary>
    /// Hangul decides even beside Han characters. Han with kana gives "ja", while Han alone follows
    /// the language: "ja" for JP, "zh-Hans" for KR. Kana alone under EN leaves the English font.
    /// </summary>
    [Theory]
    [InlineData(SupportedLanguage.EN, "Pip", "en")]
    [InlineData(SupportedLanguage.EN, "Pip토끼", "ko")]
    [InlineData(SupportedLanguage.EN, "うさぎ", "en")]
    [InlineData(SupportedLanguage.JP, "兎", "ja")]
    [InlineData(SupportedLanguage.KR, "兎うさぎ", "ja")]
    [InlineData(SupportedLanguage.KR, "兔", "zh-Hans")]
    [InlineData(SupportedLanguage.KR, "兔토끼", "ko")]
    public void Typed_text_gets_a_font_for_its_script(SupportedLanguage language, string text, string expectedTag)
    {
        AddTable(language);
        LocalizationBase.Language = language;

        Assert.Equal(expectedTag, StringTable.GetFontForText(text, StringFontStyle.Normal).LanguageTag);
    }

    /// <summary>
    /// Both separators and a trailing encoding are accepted. The script outranks the region, so
    /// Hans with HK gives SC, and a bare "zh" or an unknown tag falls back to English.
    /// </summary>
    [Theory]
    [InlineData("ko_KR.UTF-8", SupportedLanguage.KR)]
    [InlineData("de-DE", SupportedLanguage.DE)]
    [InlineData("zh-Hans-HK", SupportedLanguage.SC)]
    [InlineData("zh_TW", SupportedLanguage.TC)]
    [InlineData("zh", SupportedLanguage.EN)]
    [InlineData("C.UTF-8", SupportedLanguage.EN)]
    public void The_device_language_is_mapped(string tag, SupportedLanguage expected)
    {
        mRuntime.Host.Provide(new DeviceLocale(tag));

        Assert.Equal(expected, LocalizationUtility.GetSystemDefaultLanguage());
    }

    /// <summary>The texts take the ids from 1 on.</summary>
    private static void AddTable(SupportedLanguage language, params string[] texts)
    {
        var table = new StringTable(language, []);
        foreach (var (index, text) in texts.Index())
        {
            table.stringList.Add(index + 1, text);
        }

        Assets.Register(StringTable.RESOURCE_FOLDER, language.ToString(), table);
    }

    /// <summary>
    /// The id and prefix are set before the component joins the node, because the tests read the
    /// label straight away, without a step.
    /// </summary>
    private static Label LocalizedLabel(int stringId)
    {
        var label = RectNode.Create("Label").Add<Label>();
        label.Node.Add(new LocalizedText { StringTableId = stringId, Prefix = "> " });
        return label;
    }
}
