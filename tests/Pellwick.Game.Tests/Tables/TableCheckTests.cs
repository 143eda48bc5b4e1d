/*
 * Covers the two stages at which a table can be turned down. TableSource.Read refuses a file whose
 * cells do not fit the row type, and a TableCheck applies rules to tables that were read and
 * published in a TableCatalog. Both report to the Errors of the ContentBuild with file, line and
 * column, which is what the tests compare.
 */
using Pellwick.Content;
using Pellwick.Content.Tables;

namespace Pellwick.Game.Tests.Tables;

public sealed class TableCheckTests : IDisposable
{
    /// <summary>
    /// The note column belongs to no field and is accepted. It moves ID to column 2 and crop_type
    /// to column 3, as the expected places show.
    /// </summary>
    private const string CROP_CYCLE = "note,ID,crop_type,grade\n";

    private readonly DirectoryInfo mFolder = Directory.CreateTempSubdirectory("pellwick-tables");
    private readonly ContentBuild mContent;

    public TableCheckTests() => mContent = new ContentBuild(mFolder.FullName, mFolder.FullName);

    public void Dispose() => mFolder.Delete(recursive: true);

    [Theory]
    [InlineData("ID,crop_type\n", "(1,1)", "grade is missing")]
    [InlineData(CROP_CYCLE + ",1,0,1\n\n,2,0,x", "(4,4)", "'x'")]
    [InlineData(CROP_CYCLE + ",1,0,1\n,1,0,1", "(3,2)", "1 is used twice")]
    [InlineData(CROP_CYCLE + ",1,9,1", "(2,3)", "9 is no FarmType")]
    public void A_bad_table_is_refused_with_file_row_and_column(string text, string place, string message)
    {
        Assert.Null(Read<StageCropCycleProto>("cycle", text));

        var error = Assert.Single(mContent.Errors);
        Assert.Contains($"cycle.csv{place}", error);
        Assert.Contains(message, error);
    }

    [Fact]
    public void Rules_report_each_offending_cell()
    {
        // The IDs 1 and 3 leave a gap, reported at the 3. In the second wheel row item 2 is no
        // level, and one count stands against two items. The 0 among the first row's items passes
        // although no level has that ID.
        mContent.Publish(new TableCatalog([
            Read<GuildRaidDungeonProto>("levels", "ID,hp_multiplier\n1,1\n3,1")!,
            Read<EventRouletteLevelProto>("wheel", "ID,items,counts,percents\n1,0/1/3,1/1/1,\n2,1/2,1,")!]));

        new SampleCheck().Check(mContent);

        Assert.Equal(
            ["levels.csv(3,1)", "wheel.csv(3,2)", "wheel.csv(3,3)"],
            mContent.Errors.Select(error => Path.GetFileName(error.Split(": ")[0])));
    }

    /// <summary>
    /// Null is handed on to the caller, because for the refusal test it is the expected result.
    /// </summary>
    private TableSource? Read<T>(string name, string text)
    {
        var path = Path.Combine(mFolder.FullName, $"{name}.csv");
        File.WriteAllText(path, text);
        return TableSource.Read(mContent, name, path, typeof(T));
    }

    private sealed class SampleCheck : TableCheck
    {
        protected override void Check()
        {
            Table<GuildRaidDungeonProto>().CountsFromOne();
            Table<EventRouletteLevelProto>().In<GuildRaidDungeonProto>("items").SameLength("counts", "items");
        }
    }
}
