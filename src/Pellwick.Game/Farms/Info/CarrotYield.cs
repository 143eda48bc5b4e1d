namespace Pellwick.Game.Farms;

/// <summary>A carrot's tries and odds for each grade of rabbit, and its legend points.</summary>
public sealed class CarrotYield : CropYield
{
    // The line's markup fixes the size of the odds, so the whole line is written small and enlarged.
    private const float LINE_SCALE = 1.7f;

    private static readonly string[] sPortraits = ["R_1_01", "R_2_02", "R_3_02", "R_4_02", "R_5_01"];

    private readonly List<Label> mText_Count = [];
    private Label mText_LegendPoint = null!;

    /// <summary>A rabbit that stands for its grade.</summary>
    public static Sprite? Portrait(GradeType grade) => Skin.Icon(sPortraits[(int)grade]);

    public override RectNode Build(Layout ui) => Table(ui,
    [
        .. ui.Repeat(GRADE_COUNT, grade => GradeLine(ui, Portrait((GradeType)grade), (GradeType)grade,
            ui.Outlined("").FontSize(17).Left().Sized(118, 24).At(Align.Left).Scaled(LINE_SCALE).Into(mText_Count))),
        Line(ui, Skin.Star, Strings.FARM_LEGEND_POINTS, Tone.Orange, out mText_LegendPoint),
    ]);

    public override void Show(Crop crop)
    {
        var row = (CarrotProto)crop.Row;
        for (var grade = 0; grade < mText_Count.Count; grade++)
        {
            // The Legend line is the row's own, even while no Legend rabbit is on show.
            var (count, percent) = grade == (int)GradeType.Legend
                ? (Math.Max(0, row.DrawCount.ElementAtOrDefault(grade)), Math.Clamp(row.DrawPercent.ElementAtOrDefault(grade), 0, 100))
                : row.GetEffectiveDrawInfo(grade);
            mText_Count[grade].Text = FormattableString.Invariant($"<color=#8AFB26>x{count}</color> <size=13>({percent}%)</size>");
        }

        mText_LegendPoint.SetNumber(row.LegendPoint);
    }
}
