/*
 * Checks the tables behind a player's start and growth. Check runs two independent halves:
 * CheckUnits for costumes, rabbits and skills, and CheckVillage for buildings, DNA and soup. Most
 * rules compare the length of a list with the highest level or with a list beside it, so raising a
 * maximum level in the settings means longer lists here.
 */
namespace Pellwick.Content.Tables;

/// <summary>What a new player is given, and the lists that levels index.</summary>
public sealed class GrowthTableCheck : TableCheck
{
    private const int DEFAULT_ID = 10001;

    protected override void Check()
    {
        CheckUnits();
        CheckVillage();
    }

    private void CheckUnits()
    {
        var costumes = Table<CostumeProto>();
        var first = costumes.Rows.FirstOrDefault();
        // Where narrows the chain to the table's first row, so the rules for all costumes must
        // stand before it. Having a row with DEFAULT_ID is not enough: that row must also come
        // first.
        costumes.OneEach(row => row.ID, DEFAULT_ID)
            .In<SkillProto>("skill_id")
            .Kinds<CostumeStatType>("stat_type")
            .SameLength("stat_type", "stat_value")
            .Where(row => row == first)
            .Require("ID", row => row is { ID: DEFAULT_ID, DisplayType: DisplayType.Show },
                $"the first costume is {DEFAULT_ID}, and shown");

        // One entry more than the maximum level, so that the index RabbitMaxLevel itself exists: a
        // maximum of 50 needs 51 entries.
        Table<RabbitProto>()
            .OneEach(row => row.ID, DEFAULT_ID)
            .MinLength(Settings.RabbitMaxLevel + 1, "damage", "hp")
            .Kinds<RabbitSpecialType>("special_type")
            .SameLength("special_type", "special_value", "need_grade")
            .In<RabbitSkillProto>("skill_id");

        Table<SkillProto>()
            .MinLength((int)Settings.SkillMaxLevel + 1,
                "stat", "cool_down", "range", "splash_range", "skill_count", "pene_count", "duration")
            .Kinds<SkillSpecialType>("special_type")
            .SameLength("special_type", "special_value", "need_level");
    }

    private void CheckVillage()
    {
        // A need is a pair of a part's id and a number of pieces. PartsTableCheck looks inside the
        // pair and accepts exactly two entries.
        Table<SmartFarmProto>().CountsFromOne().MinLength(2, "need_turret", "need_radar", "need_energy", "need_wall");

        // The ids 12, 13 and 14 are refused, while 11 and 15 pass.
        Table<BuildProto>()
            .OneEach(row => row.BuildType, Enum.GetValues<BuildType>())
            .Each<int>("ID", id => id is < 12 or > 14, "is retired: its records are deleted at every login")
            .SameLength("need_wood", "need_time", "need_gold")
            .MinLength(2, "pos");

        // Costs belong to steps and values to levels, so three costs need four values, the first
        // for a node not yet researched. open_id refers back to this same table.
        Table<DNAProto>()
            .In<DNAProto>("open_id")
            .SameLength("need_dna", "need_time")
            .Require("stat_value", row => row.StatValues.Length == row.NeedDna.Length + 1, "needs a value for level 0 and for each step");

        var grades = Enum.GetValues<OptionGradeType>();
        // Pairs each stat type with each grade: 5 types and 4 grades would call for 20 rows.
        var options = Enum.GetValues<SoupStatType>().SelectMany(type => grades.Select(grade => (type, grade)));
        Table<SoupStatProto>().OneEach(row => (row.Type, row.Grade), options);
        Table<SoupSummonProto>()
            .CountsFromOne()
            .MinLength(grades.Length, "percent")
            .Require("percent", row => MathF.Abs(row.Percent.Sum() - 100) < 0.01f, "must add up to 100");
    }
}
