/*
 * Checks the draw odds of the four crops. The carrot's grades have separate odds, of which one
 * must be certain, while the lettuce and the broccoli share out 100 percent through IsWhole. The
 * tomato is checked for the length of its odds and for holding a skill, but not for their sum.
 */
namespace Pellwick.Content.Tables;

/// <summary>Crops whose odds the windows could not show, or whose harvest could come up empty.</summary>
public sealed class CropTableCheck : TableCheck
{
    /// <summary>
    /// Legend's number plus one, so that a list of this length has an index for Legend.
    /// </summary>
    private const int GRADES = (int)GradeType.Legend + 1;
    private const int BROCCOLI_PRIZES = 2;

    protected override void Check()
    {
        // Odds and count are paired by index, and one pair must pass both tests: 100 percent with
        // a count of 0 does not make a grade certain.
        Table<CarrotProto>().CountsFromOne().SameLength("draw_count", "draw_percent")
            .Require("draw_percent", row => row.DrawPercent.Zip(row.DrawCount).Any(grade => grade is ( >= 100, > 0)),
                "one grade must be certain");
        Table<LettuceProto>().CountsFromOne().MinLength(GRADES, "draw_percent").Require("draw_percent", IsWhole, "must add up to 100");
        Table<BroccoliProto>().CountsFromOne().MinLength(BROCCOLI_PRIZES, "draw_percent")
            .Require("draw_percent", IsWhole, "must add up to 100");
        Table<TomatoProto>().CountsFromOne().MinLength(GRADES, "draw_percent")
            .Require("skill_dupe", row => row.SkillDupe > 0 && row.DrawCount > 0, "a tomato must hold a skill");
    }

    /// <summary>
    /// The tolerance absorbs float rounding: a sum of 99.995 passes and 99.9 does not.
    /// </summary>
    private static bool IsWhole(CropProto row) => Math.Abs(row.DrawPercent.Sum() - 100) < 0.01f;
}
