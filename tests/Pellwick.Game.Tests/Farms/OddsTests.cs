/*
 * Draws a fixed number of times from each crop and from the artifacts, then compares how often
 * each prize came with the percentages in the game's own tables. The crop test gathers gains over
 * eight batches and hands carrots to ExpectRabbits, because their guaranteed legends have to be
 * split from the lucky ones. Every comparison with a percentage ends in ExpectNear, which allows
 * for chance.
 */
namespace Pellwick.Game.Tests.Farms;

/// <summary>The game and the backend each read the tables for themselves, and must come to the same odds.</summary>
public sealed class OddsTests
{
    private const int BATCH = 50, BATCHES = 8, DRAWS = BATCH * BATCHES;

    [Fact]
    public void Every_crop_gives_what_its_window_shows()
    {
        using var game = GameHarness.Start(CropPlayers.Farmer);
        var crops = game.Read(() =>
            DataManager.Items.Values.Where(item => ItemCategoryHelper.IsFarmCrop(item.ItemType)).Select(item => Crop.Of(item.ID)).ToList());

        Assert.NotEmpty(crops);
        foreach (var crop in crops)
        {
            var (gains, lucky) = (new DrawGains(), new List<int>());
            // The exact legend count in ExpectRabbits holds only if the points start from zero for
            // each crop.
            game.Player.CarrotLegendPoint = 0;
            for (var batch = 0; batch < BATCHES; batch++)
            {
                var draw = new CropDraw(crop, DrawPayment.Gem, BATCH) { IsStorePurchase = true };
                var request = draw.Send();
                game.Until(() => !request.KeepWaiting);
                draw.Settle(gains, lucky);
            }

            if (crop.Row is CarrotProto carrot)
            {
                ExpectRabbits(carrot, gains.GetIDs, lucky.Count);
                continue;
            }

            Assert.Equal(DRAWS * crop.Rolls, gains.GetIDs.Count);
            var lines = gains.GetIDs.Zip(gains.GetTypes, (id, type) => LineOf(id, (ItemType)type)).ToList();
            foreach (var (line, percent) in crop.Row.DrawPercent.Index())
            {
                ExpectNear($"{crop.Item.ItemType}, line {line}", lines.Count(won => won == line), lines.Count, percent);
            }
        }
    }

    [Fact]
    public void Artifacts_come_as_often_as_the_help_says()
    {
        const int ROUNDS = 60;
        using var game = GameHarness.Start(CropPlayers.Farmer + Players.With(ItemType.ArtifactGem, int.MaxValue));

        // The query is lazy, so each request goes out only after the one before it has been
        // awaited and its items read.
        var grades = Enumerable.Range(0, ROUNDS)
            .Select(_ => NetworkManager.Instance.SendRequest<RequestDrawArtifact, ResponseDrawArtifact>(new RequestDrawArtifact(BATCH)))
            .SelectMany(request => game.Await(request).GetItems, (_, id) => DataManager.Artifacts[id].GradeType)
            .ToList();

        // The percentages are stored with the highest grade first. Reversed, the index of each one
        // equals the number of its grade.
        foreach (var (grade, percent) in Enumerable.Reverse(DataManager.GameSettings.ArtifactDrawPercent).Index())
        {
            ExpectNear($"{(GradeType)grade}", grades.Count(won => (int)won == grade), ROUNDS * BATCH, percent);
        }
    }

    private static void ExpectRabbits(CarrotProto carrot, List<int> ids, int luckyLegends)
    {
        var grades = ids.ConvertAll(id => DataManager.Rabbits[id].Grade.ChangeGrade());
        // Legends bought with points are certain, so their number must match exactly. What is left
        // after taking off the lucky ones is 400 draws times the points per draw, divided by the
        // threshold.
        Assert.Equal(
            DRAWS * carrot.LegendPoint / CarrotProto.LegendPityThreshold, grades.Count(won => won == GradeType.Legend) - luckyLegends);
        for (var grade = GradeType.Normal; grade <= GradeType.Legend; grade++)
        {
            var (tries, percent) = carrot.GetEffectiveDrawInfo((int)grade);
            var count = grade == GradeType.Legend ? luckyLegends : grades.Count(won => won == grade);
            ExpectNear($"Carrot {carrot.ID}, {grade}", count, DRAWS * tries, percent);
        }
    }

    /// <summary>The line of the odds that a prize counts towards. Skills show as Magic.</summary>
    private static int LineOf(int id, ItemType type) => type switch
    {
        ItemType.Antidote => 0,
        ItemType.SoupPowder => 1,
        ItemType.Skill => (int)GradeType.Magic,
        _ => (int)DataManager.PartsOf(type.PartsKind!.Value)[id].Grade,
    };

    /// <summary>
    /// Allows 4.5 standard deviations of a binomial count. At 10% of 400 tries, 40 are expected
    /// with a deviation of 6, so 13 to 67 pass. At 0% or 100% the deviation is zero and the count
    /// must be exact.
    /// </summary>
    private static void ExpectNear(string what, int count, int tries, float percent)
    {
        var chance = percent / 100.0;
        var (expected, deviation) = (tries * chance, Math.Sqrt(tries * chance * (1 - chance)));
        Assert.True(Math.Abs(count - expected) <= 4.5 * deviation, $"{what}: {count} of {tries} at {percent}%");
    }
}
