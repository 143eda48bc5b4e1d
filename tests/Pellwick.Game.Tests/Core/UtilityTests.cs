/*
 * Checks the pure text helpers: countdown and duration formats, shortened numbers, nickname and
 * chat rules, and speed labels. Inputs and expected strings sit in the InlineData rows, and each
 * theory compares related results in one tuple, so a failure shows them side by side. No game is
 * started; a Runtime is created for the class and disposed after each case.
 */
using static Pellwick.Game.Core.ExtensionComponents;

namespace Pellwick.Game.Tests.Core;

public sealed class UtilityTests : IDisposable
{
    private static readonly string[] sBadWords = ["slug"];
    /// <summary>
    /// No test reads this field. xUnit builds a new instance of the class for each case, so a
    /// Runtime exists before the case runs and is disposed after it.
    /// </summary>
    private readonly Runtime mRuntime = new();

    public void Dispose() => mRuntime.Dispose();

    [Theory]
    [InlineData(-5, "00:00", "00:00:00", "0h 0m")]
    [InlineData(3599, "59:59", "00:59:59", "0h 59m")]
    [InlineData(3600, "01:00:00", "01:00:00", "1h 0m")]
    [InlineData(93784, "26:03:04", "1d 02:03:04", "1d 2h")]
    public void Countdowns(int seconds, string plain, string dayClock, string dayHour)
    {
        var span = TimeSpan.FromSeconds(seconds);
        // FormatTime gets slightly less than the whole second: 3600 becomes about 3599.9996 and
        // must still show 01:00:00, so cutting off the fraction would fail.
        Assert.Equal((plain, dayClock, dayHour), (FormatTime(seconds - 0.0004f), FormatRemainDayClock(span), FormatRemainDayHour(span)));
    }

    [Theory]
    [InlineData(45, "45m")]
    [InlineData(120, "2h")]
    [InlineData(135, "2h 15m")]
    public void Durations(int minutes, string expected) => Assert.Equal(expected, FormatMinutesAsHourMinute(minutes));

    /// <summary>
    /// The cast to long selects the overload with letters. The unit form rounds to two decimals, so
    /// 12,345,678 gives 12.35M, and it drops trailing zeros, as in 1K.
    /// </summary>
    [Theory]
    [InlineData(999, "999", "999")]
    [InlineData(1000, "1K", "1.0A")]
    [InlineData(1234, "1.23K", "1.2A")]
    [InlineData(12_345_678, "12.35M", "12.3B")]
    [InlineData(int.MaxValue, "2.15B", "2.1C")]
    public void Short_numbers(int number, string withUnits, string withLetters) =>
        Assert.Equal((withUnits, withLetters), (GetNumberSymbols(number), GetNumberSymbols((long)number)));

    /// <summary>
    /// Powers 27 to 52 take AA to AZ, so 53 is the first with B in front.
    /// </summary>
    [Theory]
    [InlineData(26, "1.0Z")]
    [InlineData(27, "1.0AA")]
    [InlineData(53, "1.0BA")]
    public void Letters_go_on_past_Z(int power, string expected) => Assert.Equal(expected, GetNumberSymbols(BigInteger.Pow(1000, power)));

    /// <summary>
    /// The word check comes before the length check: aslugslugslug has 13 characters, over the 8
    /// passed in, yet reports BAD_WORDS. Forbidden characters are refused with reason 0.
    /// </summary>
    [Theory]
    [InlineData("1234", true, 0)]
    [InlineData("가兔b", true, 0)]
    [InlineData("兔<b>", false, 0)]
    [InlineData("가兔\n", false, 0)]
    [InlineData("abc!", false, 0)]
    [InlineData("aslugslugslug", false, Strings.BAD_WORDS)]
    [InlineData("a", false, Strings.NICKNAME_LENGTH_ERROR)]
    [InlineData("Pip", false, Strings.ALREADY_USE_NICKNAME)]
    public void Nicknames(string text, bool allowed, int reasonId) =>
        Assert.Equal((allowed, reasonId), (UserTextRules.IsNickname(text, "Pip", sBadWords, 2, 8, out var reason), reason));

    [Theory]
    [InlineData("", true)]
    [InlineData("hiㅋ", true)]
    [InlineData("hié", false)]
    [InlineData("a!é", true)]
    [InlineData("a slug", false)]
    public void Chat_lines(string text, bool allowed) => Assert.Equal(allowed, UserTextRules.IsChatLine(text, sBadWords));

    /// <summary>
    /// One value is read in opposite directions, as a speed and as a delay. NaN fails every ordered
    /// comparison and must end at Normal.
    /// </summary>
    [Theory]
    [InlineData(0.69f, "Very Slow", "Very Fast")]
    [InlineData(0.7f, "Very Slow", "Normal")]
    [InlineData(0.99f, "Very Slow", "Fast")]
    [InlineData(1f, "Slow", "Normal")]
    [InlineData(1.5f, "Slow", "Normal")]
    [InlineData(1.6f, "Slow", "Slow")]
    [InlineData(2f, "Normal", "Very Slow")]
    [InlineData(2.5f, "Fast", "Very Slow")]
    [InlineData(3.3f, "Very Fast", "Very Slow")]
    [InlineData(float.NaN, "Normal", "Normal")]
    public void Speed_labels(float value, string asMoveSpeed, string asAttackDelay) =>
        Assert.Equal((asMoveSpeed, asAttackDelay), (StringConstants.MoveSpeedText(value), StringConstants.AtkSpeedText(value)));
}
