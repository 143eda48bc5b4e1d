using Pellwick.Content;

namespace Pellwick.Game.Tests.Core;

public sealed class StringBakerTests : IDisposable
{
    private const string ENGLISH = "# Greetings\n1 HELLO = Hello, [#Name]!\\nDay [#Day].\n2 = {0} = {1}\n3 = Bye\n";

    private readonly string mFolder = Directory.CreateTempSubdirectory("pellwick").FullName;

    public void Dispose() => Directory.Delete(mFolder, recursive: true);

    [Fact]
    public void English_fills_the_gaps_of_a_translation()
    {
        Assert.Empty(Bake("ES", "2 = {1} es {0}"));

        using var runtime = new Runtime(new Host { ContentDirectory = mFolder });
        Assert.Equal(["Hello, [#Name]!\nDay [#Day].", "{1} es {0}", "Bye"], StringTable.GetTable(SupportedLanguage.ES)!.stringList.Values);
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
    public void A_faulty_line_is_reported_with_its_file_and_row(string language, string line, string expected)
    {
        var error = Assert.Single(Bake(language, $"\n{line}"));

        Assert.Contains("more.txt(2,1)", error);
        Assert.Contains(expected, error);
    }

    private IEnumerable<string> Bake(string language, string text)
    {
        WriteSource("EN", "base.txt", ENGLISH);
        WriteSource(language, "more.txt", text);
        var content = new ContentBuild(mFolder, mFolder);
        new StringBaker().Bake(content);
        return content.Errors;
    }

    private void WriteSource(string language, string file, string text) =>
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(mFolder, "strings", language)).FullName, file), text);
}
