/*
 * Feeds short CSV texts to DataParser and ProtoDataParserSpecial and checks the rows they return,
 * or the line and column in the TableFormatException they throw. The private types at the end are
 * the rows: their attributes tell the parser which columns fill which property. Sample covers
 * plain cells, lists and enumerations, Nested covers numbered columns and records inside a row.
 * Changing a key there means changing the CSV texts too.
 */
using EnumMember = System.Runtime.Serialization.EnumMemberAttribute;

namespace Pellwick.Game.Tests.Tables;

public sealed class TableParserTests
{
    /// <summary>
    /// The blanks around ID and text are deliberate input: the names must match their keys without
    /// them.
    /// </summary>
    private const string HEADER = " ID , text,counts,number_grade,named_grade,flag\r\n";

    private enum Mood
    {
        [EnumMember(Value = "very happy")] Happy,
        Sad,
    }

    [Fact]
    public void Reads_quotes_lists_enumerations_and_empty_cells()
    {
        // The outer quotes go and the comma inside them stays, but doubled quotes are kept
        // doubled. The brackets around a list are dropped, a cell beyond the header is ignored,
        // and a line may even end in \n\r. Empty cells give the default of each type.
        var rows = DataParser<Sample>.ParseCsvToList(HEADER + "1,\"a, \"\"b\"\" c\",[1/2/3],2,Epic,True,a note\n\r2,,,,,");

        Assert.Equal((1, "a, \"\"b\"\" c", GradeType.Rare, GradeType.Epic, true), rows[0].Scalars);
        Assert.Equal([1, 2, 3], rows[0].Counts);
        Assert.Equal((2, "", GradeType.Normal, GradeType.Normal, false), rows[1].Scalars);
        Assert.Empty(rows[1].Counts);
        // With an empty first line there is no header, and the result is empty instead of a fault.
        Assert.Empty(DataParser<Sample>.ParseCsvToList("\n1,2"));
    }

    [Theory]
    [InlineData(HEADER + "\n1.0,a,1,0,Rare,True", 3, "ID")]
    [InlineData(HEADER + "1,a,1//3,0,Rare,True", 2, "counts")]
    [InlineData(HEADER + "1,a,1,Rare,Rare,True", 2, "number_grade")]
    [InlineData(HEADER + "1,a,1,0,rare,True", 2, "named_grade")]
    [InlineData(HEADER + "1,a,1,0,Rare,1", 2, "flag")]
    [InlineData(HEADER + "1,a,1", 2, "number_grade")]
    [InlineData("ID,text\n1,a", 2, "counts")]
    [InlineData("ID,text,ID\n", 1, "ID")]
    public void A_fault_stops_the_parse_and_names_its_place(string text, int line, string column)
    {
        var fault = Assert.Throws<TableFormatException>(() => DataParser<Sample>.ParseCsvToList(text));

        Assert.Equal((line, column), (fault.Line, fault.Column));
    }

    [Fact]
    public void Fills_numbered_columns_and_nested_records()
    {
        var row = DataParser<Nested>.ParseCsvToList("cost1,cost2,boss_mood,slot_hp0,slot_hp1\n5,6,very happy,70,80").Single();

        Assert.Equal([5, 6], row.Costs);
        Assert.Equal(Mood.Happy, row.Boss!.Mood);
        Assert.Equal([70, 80], row.Slots.Select(slot => slot.Hp));
        Assert.True(row.IsComplete);
        Assert.Equal("very happy", SerializationInfo.GetStringOfEnumValue(Mood.Happy));
    }

    [Fact]
    public void A_settings_table_needs_every_key_once()
    {
        const string allButOne =
            "Key,Value\nWinCoin,30\nDefeatCoin,1\nIncreaseCoinPercent,0/0.5\nPlayerHp,1\nEnemyHp,1\nPlayerAtk,1\nEnemyAtk,1\n";
        TableFormatException Fault(string last) =>
            Assert.Throws<TableFormatException>(() => ProtoDataParserSpecial.ParseFightClubs(allButOne + last));

        var settings = ProtoDataParserSpecial.ParseFightClubs(allButOne + "StoreListCount,6");

        Assert.Equal((30, 0.5f, 6), (settings.WinCoin, settings.IncreaseCoinPercent[1], settings.StoreListCount));
        Assert.Equal("StoreListCount", Fault("").Column);
        Assert.Equal("WinCoin", Fault("WinCoin,2").Column);
        Assert.Equal(9, Fault("StoreListCount,many").Line);
    }

    private sealed record Sample : Proto
    {
        [DataKey("text")] public string Text { get; init; } = "";
        [DataSplit("counts")] public int[] Counts { get; init; } = [];
        [DataKey("number_grade"), EnumValue] public GradeType ByNumber { get; init; }
        [DataKey("named_grade")] public GradeType ByName { get; init; }
        [DataKey("flag")] public bool Flag { get; init; }

        public (int, string, GradeType, GradeType, bool) Scalars => (ID, Text, ByNumber, ByName, Flag);
    }

    /// <summary>
    /// This row is no Proto and its table has no ID column, so the parser does not insist on one.
    /// </summary>
    private sealed class Nested : IProtoParseCompleteReceiver
    {
        [DataRange("cost{0}", 1, 2)] public int[] Costs { get; init; } = [];
        /// <summary>
        /// The placeholder takes the key of the inner property: boss_{0} and mood make boss_mood.
        /// </summary>
        [SubData("boss_{0}")] public Boss? Boss { get; init; }
        /// <summary>
        /// Here the number goes into the inner key first, so hp{0} becomes hp0 and hp1, and the
        /// columns are slot_hp0 and slot_hp1.
        /// </summary>
        [SubData("slot_{0}", 0, 1)] public Slot[] Slots { get; init; } = [];

        public bool IsComplete { get; private set; }

        public void OnProtoParsingComplete() => IsComplete = true;
    }

    private sealed record Boss([property: DataKey("mood")] Mood Mood);

    private sealed record Slot([property: DataKey("hp{0}")] int Hp);
}
