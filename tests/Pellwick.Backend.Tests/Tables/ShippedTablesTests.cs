using Pellwick.Backend.Tables;

namespace Pellwick.Backend.Tests.Tables;

/// <summary>The server reads the baked tables for itself, so a change to them can break it without breaking the game.</summary>
public class ShippedTablesTests() : TestServer(CONTENT)
{
    private const string CONTENT = "content";

    private readonly GameTables mTables = new(Path.Combine(AppContext.BaseDirectory, CONTENT, "tables"));

    [Fact]
    public void Every_table_can_be_read()
    {
        Assert.All(typeof(GameTables).GetProperties(), table => Assert.NotNull(table.GetValue(mTables)));
        Assert.True(mTables.Settings.ArtifactDrawPrice > 0);

        // Nicknames and draw highlights are checked against these columns: read as 0, they would refuse everything.
        Assert.InRange(mTables.Settings.NicknameMinLength, 1, mTables.Settings.NicknameMaxLength);
        Assert.All(mTables.Carrots.Values, carrot => Assert.NotEqual(0, carrot.Name));
        Assert.All(mTables.Rabbits.Values, rabbit => Assert.NotEqual(0, rabbit.Name));
    }

    [Fact]
    public async Task Every_crop_yields_something()
    {
        (string Function, bool IsTomato, IEnumerable<int> Ids)[] farms =
        [
            ("DrawCarrot", false, mTables.Carrots.Keys),
            ("DrawLettuce", false, mTables.Lettuces.Keys),
            ("DrawLettuce", true, mTables.Tomatoes.Keys),
            ("DrawBroccoli", false, mTables.Broccolis.Keys),
        ];
        var player = await LogIn();

        foreach (var (function, istomato, id) in farms.SelectMany(farm => farm.Ids, (farm, id) => (farm.Function, farm.IsTomato, id)))
        {
            Assert.NotEmpty((await player.Do(function, new { id, istomato, count = 1 })).Ints("getitems"));
        }
    }
}
