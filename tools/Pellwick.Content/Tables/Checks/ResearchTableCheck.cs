/*
 * Checks the artifacts' buffs, the odds of drawing them and the layout of the DNA tree. The grades
 * found among the artifacts are set against the odds in the game settings, so a change to either
 * table can break the rule.
 */
namespace Pellwick.Content.Tables;

/// <summary>The artifacts, and the shape of the DNA tree.</summary>
public sealed class ResearchTableCheck : TableCheck
{
    private const int LEVELS_PER_ENTRY = 10;

    protected override void Check()
    {
        // A maximum level of 50 needs 5 entries, and 51 needs 6.
        var artifacts = Table<ArtifactProto>().Icon("resources_name")
            .SameLength("buff_value", "buff_hurdle_value", "buff_percent", "buff_hurdle_percent")
            .Require("buff_value", row => row.BuffValue.Length * LEVELS_PER_ENTRY >= row.MaxLevel, "needs an entry for every ten levels");
        var grades = artifacts.Rows.Select(row => (int)row.GradeType).ToHashSet();
        // The odds are listed from the highest grade down, so they are reversed to make the index
        // equal the grade's number. A grade with odds of 0 needs no artifact.
        Table<GameSettingProto>().Require("ArtifactDrawPercent",
            settings => Enumerable.Reverse(settings.ArtifactDrawPercent).Index().All(odds => odds.Item <= 0 || grades.Contains(odds.Index)),
            "gives odds to a grade that has no artifact");

        var nodes = Table<DNAProto>().Icon("resources_name");
        // A node in row 3 may only name nodes in row 2. An empty open_id passes, and so does an id
        // that no node has; GrowthTableCheck looks those up.
        nodes.Require("open_id",
            node => nodes.Rows.Where(other => node.OpenID.Contains(other.ID)).All(other => other.Sort == node.Sort - 1),
            "a line can only be drawn to the row above");
    }
}
