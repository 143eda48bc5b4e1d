namespace Pellwick.Game.Core;

/// <summary>The arithmetic that the rows' formulas share.</summary>
internal static class TableMaths
{
    /// <summary>A multiplier that is left empty or negative in a table counts as 1.</summary>
    public static float PositiveOrOne(float value) => value > 0 ? value : 1;

    /// <summary>Rounds down, and stops at the ends of the integer range.</summary>
    public static int Floor(float value) => float.ConvertToInteger<int>(MathF.Floor(value));

    public static int Shortest(int first, int second, int third) => Math.Min(first, Math.Min(second, third));
}
