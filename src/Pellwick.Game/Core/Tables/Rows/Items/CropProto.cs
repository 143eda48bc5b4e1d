namespace Pellwick.Game.Core;

/// <summary>What the crops of all four farms have in common.</summary>
public abstract record CropProto : Proto
{
    [DataKey("name")] public int Name { get; init; }
    [DataKey("need_time")] public float NeedTime { get; init; }
    [DataKey("ads_decrease_time")] public float AdsDecreaseTime { get; init; }
    [DataKey("grade"), EnumValue] public GradeType GradeType { get; init; }

    /// <summary>From 0 to 100, by grade.</summary>
    [DataSplit("draw_percent")] public float[] DrawPercent { get; init; } = [];

    protected float ClampedPercent(int grade) => grade >= 0 && grade < DrawPercent.Length ? Math.Clamp(DrawPercent[grade], 0, 100) : 0;

    /// <summary>A grade that a crop yields at least once on average is common, so the shake starts above the highest such grade.</summary>
    protected static int ShakeMinGrade(Func<int, float> expectedDraws)
    {
        var result = (int)GradeType.Epic;
        for (var grade = (int)GradeType.Epic; grade <= (int)GradeType.Myth; grade++)
        {
            if (expectedDraws(grade) >= 1)
            {
                result = grade + 1;
            }
        }

        return result;
    }
}
