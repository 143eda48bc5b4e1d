namespace Pellwick.Game.Core;

/// <summary>A carrot, which draws rabbits: for each grade, <see cref="DrawCount"/> trials at that grade's percent.</summary>
[ProtoCsvSource("carrot")]
public sealed record CarrotProto : CropProto
{
    /// <summary>Every time the legend points reach this, a legend is given.</summary>
    public const int LegendPityThreshold = 200;

    [DataSplit("draw_count")] public int[] DrawCount { get; init; } = [];
    [DataKey("legend_point")] public int LegendPoint { get; init; }

    /// <summary>The trials and odds of a grade; both are 0 when the grade cannot come up or has no rabbit on show.</summary>
    public (int drawCount, float drawPercent) GetEffectiveDrawInfo(int grade)
    {
        var percent = ClampedPercent(grade);
        var canDraw = percent > 0 && grade < DrawCount.Length && DrawCount[grade] >= 1 && HasShownRabbit((GradeType)grade);
        return canDraw ? (DrawCount[grade], percent) : (0, 0);
    }

    /// <summary>The lowest grade whose reveal shakes the window; one past Myth when none does.</summary>
    public int GetShakeMinGrade() => ShakeMinGrade(grade =>
    {
        var (count, percent) = GetEffectiveDrawInfo(grade);
        return percent * count / 100;
    });

    private static bool HasShownRabbit(GradeType grade) =>
        DataManager.Rabbits.Values.Any(rabbit => rabbit.DisplayType == DisplayType.Show && rabbit.Grade.ChangeGrade() == grade);
}
