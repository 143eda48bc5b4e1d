/*
 * Opens carrots into rabbits and answers the player's updated rabbit collection without saving
 * anything. Open runs the trials of one carrot, Draw adds the legends earned by points, and then
 * all of them are granted to the request's records in one pass.
 */
namespace Pellwick.Backend.Draws;

/// <summary>Carrots give rabbits: independent trials for each grade, and a legend for every 200 legend points.</summary>
internal sealed class CarrotDraw(GameTables tables, Random random)
{
    private const int POINTS_PER_LEGEND = 200;

    public object Draw(Call call)
    {
        var (carrot, count) = CropRequest.Read(call.Args, tables, tables.Carrots, ItemTypes.IsCarrot);
        var pools = tables.Rabbits.Values.Where(rabbit => rabbit.IsShown).GroupBy(rabbit => rabbit.DrawGrade)
            .ToDictionary(grade => grade.Key, grade => grade.ToList());

        var won = Enumerable.Range(0, count).SelectMany(_ => Open(carrot, pools)).ToList();
        // Taken before the point legends are added, so it holds only those won in trials.
        var naturalLegends = won.Where(rabbit => rabbit.DrawGrade == RabbitRow.LEGEND).Select(rabbit => rabbit.Id).ToList();

        // Old points are held to 0 to 199 first. With 190 old points and 3 carrots of 10 points
        // each, the sum is 220: one legend, and 20 points are left.
        var points = Math.Clamp(call.Args.OptionalInt("carrot_legend_point") ?? 0, 0, POINTS_PER_LEGEND - 1) + (carrot.LegendPoint * count);
        for (; points >= POINTS_PER_LEGEND; points -= POINTS_PER_LEGEND)
        {
            won.Add(random.Pick(pools.GetValueOrDefault(RabbitRow.LEGEND, [])));
        }

        var rabbits = new Holdings(call.Args, "rabbitdata");
        won.ForEach(rabbit => rabbits.Grant(rabbit.Id, ("exceed", 0), ("costume", rabbit.CostumeId)));
        return new
        {
            rabbitdata = rabbits.Records,
            getitems = won.Select(rabbit => rabbit.Id),
            natural_legend_ids = naturalLegends,
            carrot_legend_point = points,
        };
    }

    private IEnumerable<RabbitRow> Open(CarrotRow carrot, Dictionary<int, List<RabbitRow>> pools)
    {
        // The position in both arrays is the grade, and Zip stops at the shorter one. A grade
        // without shown rabbits is skipped.
        foreach (var (grade, (trials, percent)) in carrot.DrawCount.Zip(carrot.DrawPercent).Index())
        {
            for (var trial = 0; trial < trials && pools.ContainsKey(grade); trial++)
            {
                if (random.Chance(percent))
                {
                    yield return random.Pick(pools[grade]);
                }
            }
        }
    }
}
