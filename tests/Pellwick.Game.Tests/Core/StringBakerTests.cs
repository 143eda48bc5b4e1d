/*
 * Tests the baking of text sources into language tables and the errors for faulty lines. Bake
 * writes a full set of files into a temporary folder, runs StringBaker on it and returns the
 * errors. A test varies one language through its translation or through an extra file, more.txt.
 */
using Pellwick.Content;

namespace Pellwick.Game.Tests.Core;

public sealed class StringBakerTests : IDisposable
{
    /// <summary>
    /// Row 1 is a comment, so ids 1 to 3 stand on rows 2 to 4, the rows that the expected errors
    /// name. The doubled backslash keeps \n as two characters within one row, and id 2 has a second
    /// equals sign that belongs to its text.
    /// </summary>
    private const string ENGLISH = "# Greetings\n1 HELLO = Hello, [#Name]!\\nDay [#Day].\n2 = {0} = {1}\n3 = Goodbye\n";
    private const string TRANSLATION = "1 = [#Name], [#Day]\n2 = {0} = {1}\n3 = Adiós\n";
    private static readonly string[] sTranslations = ["KR", "JP", "ES", "SC", "TC"];

    private readonly string mFolder = Directory.CreateTempSubdirectory("pellwick").FullName;

    public void Dispose() => Directory.Delete(mFolder, recursive: true);

    [Fact]
    public void Each_language_bakes_its_own_texts_and_must_have_every_English_one()
    {
        // Numbered placeholders may change places in a translation; named ones may not, as a case
        // of the theory below shows.
        Assert.Empty(Bake("ES", "", TRANSLATION.Replace("2 = {0} = {1}", "2 = {1} es {0}")));

        // The runtime is closed before the next bake writes to the same folder.
        using (var runtime = new Runtime(new Host { ContentDirectory = mFolder }))
        {
            Assert.Equal(["[#Name], [#Day]", "{1} es {0}", "Adiós"], StringTable.GetTable(SupportedLanguage.ES)!.stringList.Values);
        }

        var error = Assert.Single(Bake("JP", "", TRANSLATION.Replace("3 = Adiós\n", "")));
        // A missing text has no row of its own, so the error points to the English one.
        Assert.Contains("base.txt(4,1)", error);
        Assert.Contains("id 3 has no JP text", error);
    }

    [Theory]
    [InlineData("EN", "3 = Again", "id 3 is already used at base.txt(4)")]
    [InlineData("EN", "4 HELLO = Again", "name HELLO is already used at base.txt(2)")]
    [InlineData("EN", "4 lower = Text", "expected")]
    [InlineData("EN", "0 = Text", "expected")]
    [InlineData("ES", "4 = Texto", "no English text")]
    [InlineData("ES", "3 BYE = Adiós", "only English")]
    [InlineData("ES", "2 = {0}", "placeholders")]
    [InlineData("ES", "1 = [#Day], [#Name]", "placeholders")]
    [InlineData("JP", "3 = Goodbye!", "\"Goodbye\" is left in English")]
    [InlineData("KR", "1 = Hello [#Name], [#Day]", "\"Hello\" is left in English")]
    [InlineData("SC", "3 = GOODBYE", "\"GOODBYE\" is left in English")]
    public void A_faulty_line_is_reported_with_its_file_and_row(string language, string line, string expected)
    {
        var id = line.Split(' ')[0];
        // Drops the normal row with the same id, so that the faulty line replaces it and is not
        // reported merely as a duplicate. For EN this has no effect, since Bake uses it for
        // translations only.
        var rest = string.Join('\n', TRANSLATION.Split('\n').Where(text => !text.StartsWith($"{id} ", StringComparison.Ordinal)));

        // The leading line break puts the faulty line on row 2. Other errors may occur beside the
        // expected one.
        Assert.Contains(Bake(language, $"\n{line}", rest), error => error.Contains("more.txt(2,1)") && error.Contains(expected));
    }

    /// <summary>Every language gets the whole set of texts, and <paramref name="language"/> a file more.</summary>
    private IEnumerable<string> Bake(string language, string more, string? translation = null)
    {
        WriteSource("EN", "base.txt", ENGLISH);
        foreach (var other in sTranslations)
        {
            WriteSource(other, "base.txt", other == language ? translation ?? TRANSLATION : TRANSLATION);
        }

        WriteSource(language, "more.txt", more);
        var content = new ContentBuild(mFolder, mFolder);
        new StringBaker().Bake(content);
        return content.Errors;
    }

    /// <summary>
    /// Creating a folder that exists does no harm and files are overwritten, so one test can bake
    /// twice.
    /// </summary>
    private void WriteSource(string language, string file, string text) =>
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(mFolder, "strings", language)).FullName, file), text);
}
