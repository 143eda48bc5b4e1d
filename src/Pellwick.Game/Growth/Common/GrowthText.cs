namespace Pellwick.Game.Growth;

/// <summary>The ways in which the growth windows write levels and values.</summary>
public static class GrowthText
{
    public const string COLOR_DEF = "#4BFF4B";

    public static string Title(int level, int name, bool isMax = false) =>
        $"{SlotBase.LevelText(level, isMax)} {StringTable.GetString(name)}";

    public static string NowAndNext<T>(T now, T next, string color = COLOR_DEF) => $"{now} <color={color}>▶ {next}</color>";

    /// <summary>The next value is left out when it reads the same.</summary>
    public static string Change(string now, string next) => now == next ? now : NowAndNext(now, next);

    /// <summary>A fraction in hundredths, without the sign.</summary>
    public static string Percent(float fraction) => $"{fraction * 100:F2}";
}
