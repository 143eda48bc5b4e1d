/*
 * Draws farm parts from lettuces or skills from tomatoes, as the request's istomato flag decides.
 * Both paths read the crop through CropRequest, make count times DrawCount picks and grant them to
 * collections taken from the request; nothing is saved here. Parts are picked by grade and then by
 * rank, skills evenly from a pool that depends on what the player owns.
 */
namespace Pellwick.Backend.Draws;

/// <summary>Lettuces give farm parts; tomatoes, which share their functions, give skills.</summary>
internal sealed class LettuceDraw(GameTables tables, Random random)
{
    private static readonly PartKind[] sPartKinds =
        [new("turret", ItemTypes.TURRET), new("energy", ItemTypes.ENERGY), new("wall", ItemTypes.WALL), new("radar", ItemTypes.RADAR)];

    // Ranks D to S within a grade. The higher ones are mostly reached by merging.
    private static readonly int[] sRankWeights = [40, 27, 18, 10, 5];

    public object Draw(Call call) => call.Args.Flag("istomato") ? DrawSkills(call.Args) : DrawParts(call.Args);

    private Dictionary<string, object> DrawParts(Args request)
    {
        var (lettuce, count) = CropRequest.Read(request, tables, tables.Lettuces, ItemTypes.IsLettuce);
        // Parts of all kinds are pooled by grade, so a part competes with every other part of its
        // grade. If a grade holds two parts of rank 0 and one of rank 4, their weights are 40, 40
        // and 5, and the last is picked 5 times in 85.
        var grades = sPartKinds.SelectMany(kind => tables.Parts(kind.Table).Values.Select(row => (Kind: kind, Row: row)))
            .GroupBy(part => part.Row.Grade, (grade, parts) =>
                (Percent: lettuce.DrawPercent.ElementAtOrDefault(grade), Parts: parts.ToList()))
            .ToList();

        var won = Enumerable.Range(0, count * lettuce.DrawCount)
            .Select(_ => random.Pick(grades, grade => grade.Percent))
            .Select(grade => random.Pick(grade.Parts, part => sRankWeights.ElementAtOrDefault(part.Row.Rank)))
            .ToList();

        var answer = new Dictionary<string, object>
        {
            ["getitems"] = won.ConvertAll(part => part.Row.Id),
            ["gettypes"] = won.ConvertAll(part => part.Kind.ItemType),
        };
        foreach (var ofKind in won.GroupBy(part => part.Kind.SaveKey, part => part.Row.Id))
        {
            var parts = new Holdings(request, ofKind.Key);
            ofKind.ToList().ForEach(id => parts.Grant(id, ("wear", false)));
            answer[ofKind.Key] = parts.Records;
        }

        return answer;
    }

    private object DrawSkills(Args request)
    {
        var (tomato, count) = CropRequest.Read(request, tables, tables.Tomatoes, ItemTypes.IsTomato);
        var skills = new Holdings(request, "skilldata");

        // A costume's skill comes with the costume; tomatoes only add pieces to it.
        var ofCostumes = tables.Costumes.Values.Select(costume => costume.SkillId).ToHashSet();
        var pool = tables.Skills.Keys.Where(id => skills.Owns(id) || !ofCostumes.Contains(id)).ToList();

        // The guide goes on to upgrade a skill, so the first tomato pays for that before anything is left to chance.
        var isFirstTomato = pool.All(id => skills.Level(id) == 0 && skills.Pieces(id) == 0);
        // 0 means that no skill is guided: either this is not the first tomato, or Find met no
        // owned skill in the pool.
        var guided = isFirstTomato ? pool.Find(skills.Owns) : 0;
        var guidedPieces = tables.Settings.SkillUpgradePiece.FirstOrDefault();

        var won = new List<int>();
        for (var pick = 0; pick < count * tomato.DrawCount; pick++)
        {
            // Checked again for each pick, because the grants below raise the piece count. If 10
            // pieces are needed and a pick grants 4, the picks at 0, 4 and 8 pieces are guided and
            // the fourth is random.
            var id = guided != 0 && skills.Pieces(guided) < guidedPieces ? guided : random.Pick(pool);
            for (var copy = 0; copy < tomato.SkillDupe; copy++)
            {
                skills.Grant(id);
                won.Add(id);
            }
        }

        return new { getitems = won, gettypes = won.ConvertAll(_ => ItemTypes.SKILL), skilldata = skills.Records };
    }

    private sealed record PartKind(string Table, int ItemType)
    {
        /// <summary>
        /// Names the collection in both the request and the answer: "turret" gives "turretdata".
        /// </summary>
        public string SaveKey => $"{Table}data";
    }
}
