/*
 * Charges artifact gems for a number of draws, rolls the artifacts, and saves the new item counts
 * and artifact records. The counts come from the save, the artifact records from the request. Draw
 * checks the price before it calls Roll, turns copies of fully upgraded artifacts into free gems,
 * and writes only once all results are known.
 */
namespace Pellwick.Backend.Draws;

/// <summary>The one draw that the server charges for and saves; the game only takes over the totals of the answer.</summary>
internal sealed class ArtifactDraw(GameTables tables, Random random, SaveDocuments saves, SettingsFile settings)
{
    private const int MAX_DRAWS = 50;
    private const string ITEMS = "itemdata";
    private const string ARTIFACTS = "artifactdata";
    private const string DAILY_QUESTS = "dailyquest";

    public object Draw(Call call)
    {
        var count = call.Args.Int("count");
        var items = new ItemCounts(new Args(Json.TryParseObject(saves.Read(call.Uid, ITEMS)) ?? []));
        var (artifactGem, freeGem) = (tables.Item(ItemTypes.ARTIFACT_GEM), tables.Item(ItemTypes.FREE_GEM));
        // Widened to long before multiplying, so that a huge count cannot overflow before the next
        // line checks its range.
        var price = (long)count * tables.Settings.ArtifactDrawPrice;
        if (count is < 1 or > MAX_DRAWS || items[artifactGem] < price)
        {
            throw new GameRefusal(StringIds.DRAW_FAILED, "cannot_pay");
        }

        // The request's records, not the saved ones: they hold upgrades that are not saved yet.
        var artifacts = new Holdings(call.Args, ARTIFACTS);
        var won = Roll(count);
        var spareGems = 0;
        foreach (var artifact in won)
        {
            if (artifacts.Owns(artifact.Id) && artifacts.Level(artifact.Id) >= artifact.MaxLevel)
            {
                spareGems += settings.Current.GemsPerSpareArtifact;
            }
            else
            {
                artifacts.Grant(artifact.Id);
            }
        }

        items.Add(artifactGem, -price);
        items.Add(freeGem, spareGems);
        saves.Write(call.Uid, ITEMS, items.ToJson());
        saves.Write(call.Uid, ARTIFACTS, Json.Write(artifacts.Records));
        if (call.Args.OptionalObject(DAILY_QUESTS) is { } quests)
        {
            saves.Write(call.Uid, DAILY_QUESTS, Json.Write(quests.Source));
        }

        return new
        {
            artifactgem = items[artifactGem],
            artifactdata = artifacts.Records,
            getitems = won.Select(artifact => artifact.Id),
            freegem = items[freeGem],
            duplicatefreegem = spareGems,
        };
    }

    private List<ArtifactRow> Roll(int count)
    {
        var percents = tables.Settings.ArtifactDrawPercent;
        // The percents are read from the end: with 4 of them, grade 0 takes index 3 and grade 3
        // takes index 0. A grade beyond the array gets 0 and is never picked.
        var grades = tables.Artifacts.Values
            .GroupBy(row => row.GradeType, (grade, rows) =>
                (Percent: percents.ElementAtOrDefault(percents.Length - 1 - grade), Rows: rows.ToList()))
            .ToList();
        // The grade is picked first and then an artifact evenly within it, so the number of
        // artifacts in a grade does not change the grade's odds.
        return [.. Enumerable.Range(0, count).Select(_ => random.Pick(random.Pick(grades, grade => grade.Percent).Rows))];
    }
}
