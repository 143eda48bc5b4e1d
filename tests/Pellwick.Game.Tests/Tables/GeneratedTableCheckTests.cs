/*
 * Compares table files on disk with what TableGenerator produces. The constructor writes a fresh
 * set of generated tables into a temporary folder, a test alters one of them or none, and
 * GeneratedTableCheck then adds its findings to the Errors of the ContentBuild. Dispose deletes
 * the folder with everything in it.
 */
using Pellwick.Content;
using Pellwick.Content.Generation;

namespace Pellwick.Game.Tests.Tables;

public sealed class GeneratedTableCheckTests : IDisposable
{
    private readonly DirectoryInfo mFolder = Directory.CreateTempSubdirectory("pellwick-generated");
    private readonly ContentBuild mContent;

    public GeneratedTableCheckTests()
    {
        mContent = new ContentBuild(mFolder.FullName, Path.Combine(mFolder.FullName, "out"));
        TableGenerator.Write(Tables);
    }

    /// <summary>
    /// CreateDirectory also accepts a folder that exists, so this can be read again and again, and
    /// the folder is there before the generator first writes to it.
    /// </summary>
    private string Tables => Directory.CreateDirectory(Path.Combine(mFolder.FullName, "tables")).FullName;

    public void Dispose() => mFolder.Delete(recursive: true);

    [Fact]
    public void Tables_as_generated_pass()
    {
        new GeneratedTableCheck().Check(mContent);

        Assert.Empty(mContent.Errors);
    }

    [Fact]
    public void A_number_changed_by_hand_is_reported_with_its_place_and_where_to_change_it()
    {
        var lines = File.ReadAllLines(Path.Combine(Tables, "balance.csv"));
        var header = lines[0].Split(',');
        var column = Array.IndexOf(header, "monster_hp_value");
        // Index 4 is the fifth line of the file. The message counts lines and columns from one,
        // hence 5 and column + 1 below.
        var cells = lines[4].Split(',');
        cells[column] = "123";
        lines[4] = string.Join(',', cells);
        File.WriteAllLines(Path.Combine(Tables, "balance.csv"), lines);

        new GeneratedTableCheck().Check(mContent);

        var error = Assert.Single(mContent.Errors);
        Assert.Contains($"balance.csv(5,{column + 1}): error CONTENT: monster_hp_value", error);
        Assert.Contains("123", error);
        Assert.Contains("StageCurve.cs", error);
        Assert.Contains("generate", error);
    }

    [Fact]
    public void A_row_added_by_hand_is_reported_once_the_table_runs_past_the_generator()
    {
        var path = Path.Combine(Tables, "daily_dungeon.csv");
        // The text brings its own line end and relies on the file ending with one too. The new row
        // is then the last line, and the line count is its number.
        File.AppendAllText(path, "31,155,2,0.8,0.8,0.7,0.8\n");

        new GeneratedTableCheck().Check(mContent);

        var error = Assert.Single(mContent.Errors);
        Assert.Contains($"daily_dungeon.csv({File.ReadAllLines(path).Length},1)", error);
    }
}
